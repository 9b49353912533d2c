/*
 * Builds the collection panel once as a tree of interface elements and returns the handles needed
 * to fill it in later. The frame comes from InterfaceKit.AddMenuPanel, which leaves the panel
 * hidden, and everything specific to a kind hangs under one plate inside its card. Texts and
 * picture hold only starting values; nothing here reacts to clicks or tracks which kind is shown.
 */
using System.Globalization;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

// "ExplorationBackground", the zombie collection: one kind at a time with its picture (black while not met),
// its name, arrows, and the button that claims its diamonds.
internal static class ExplorationPanelBuilder
{
    public static ExplorationPanelView Build(Transform root)
    {
        var panel = InterfaceKit.AddMenuPanel(root, InterfacePaths.ExplorationPanel, "Zombies", ButtonPictures.Violet);
        var card = panel.Card;
        var view = InterfaceKit.AddImage(card, InterfacePaths.NameOf(InterfacePaths.ExplorationView), Layout.Center(0f, -66f, 900f, 920f), Pictures.Load(Pictures.Plate), InterfaceStyle.plate).Transform;
        // The badge comes back inactive and as a SceneObject, so showing it means activating that
        // object.
        var newText = InterfaceKit.AddNewBadge(view, InterfacePaths.NameOf(InterfacePaths.ExplorationNew), Layout.Center(280f, 390f, 160f, 56f));
        // Starts with no picture and a black tint, which makes a picture a silhouette until the
        // colour is set to white. PreserveAspect keeps kinds of different proportions undistorted
        // within the 390 by 520 box.
        var image = InterfaceKit.AddImage(view, InterfacePaths.NameOf(InterfacePaths.ExplorationPicture), Layout.Center(0f, 140f, 390f, 520f), null, Color.Black, catchesTouches: false);
        image.PreserveAspect = true;
        var left = InterfaceKit.AddArrowButton(view, InterfacePaths.Left, Layout.Center(-350f, 140f, 110f, 110f), left: true);
        var right = InterfaceKit.AddArrowButton(view, InterfacePaths.Right, Layout.Center(350f, 140f, 110f, 110f), left: false);
        // The total is taken from the collected array, so adding a kind there updates it.
        var count = InterfaceKit.AddText(view, InterfacePaths.NameOf(InterfacePaths.ExplorationCount), Layout.TopLeft(130f, -52f, 220f, 64f), "0 / " + ZombieKind.collected.Length.ToString(CultureInfo.InvariantCulture), InterfaceStyle.LabelSize + 4, InterfaceStyle.ink);
        var name = InterfaceKit.AddText(view, InterfacePaths.NameOf(InterfacePaths.ExplorationName), Layout.Center(0f, -190f, 800f, 100f), ZombieKind.Collected(1).collection.name, InterfaceStyle.HeadingSize + 8, InterfaceStyle.ink);
        // Where the claim button stands when there is nothing to claim: the level the kind is met at, or that
        // its diamonds are collected.
        var status = InterfaceKit.AddText(view, InterfacePaths.NameOf(InterfacePaths.ExplorationStatus), Layout.Center(0f, -340f, 800f, 90f), "", InterfaceStyle.CounterSize, InterfaceStyle.open);

        // Occupies the same spot as the status text, so only one of the two should be visible at a
        // time. The caption moves 44 left to make room for the diamond centred at 136.
        var claim = InterfaceKit.AddTextButton(view, InterfacePaths.NameOf(InterfacePaths.Claim), Layout.Center(0f, -340f, 420f, 130f), ButtonPictures.On, "Claim 5", captionShift: -44f);
        var icon = InterfaceKit.AddIcon(claim.Transform, InterfacePaths.ButtonIcon, Layout.Center(136f, 6f, 84f, 84f), Pictures.Diamond);
        // Hidden at first, leaving the still empty status in its place.
        claim.SceneObject.SetActive(false);
        // Name, status and count are all Text, as both arrows are Button, so a swapped argument
        // would compile unnoticed. The claim is passed as its Image; ButtonOn and CaptionOf reach
        // its button and caption.
        return new ExplorationPanelView(panel, InterfaceKit.ButtonOn(left), InterfaceKit.ButtonOn(right), newText, image, name, status, count, claim, icon);
    }
}

using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

// "ExplorationBackground", the zombie collection: one kind at a time with its picture (black while not met),
// its name, arrows, and the button that claims its diamonds.
internal static class ExplorationPanelBuilder
{
    public static void Build(Transform root)
    {
        var card = InterfaceKit.AddMenuPanel(root, "ExplorationBackground", "Zombies", ButtonPictures.Violet);
        var view = InterfaceKit.AddImage(card, "ViewBackground", Layout.Center(0f, -66f, 900f, 920f), Pictures.Load(Pictures.Plate), InterfaceStyle.plate).Transform;
        InterfaceKit.AddNewBadge(view, "NewText", Layout.Center(280f, 390f, 160f, 56f));
        var image = InterfaceKit.AddImage(view, "ExplorationImage", Layout.Center(0f, 140f, 390f, 520f), null, Color.Black, catchesTouches: false);
        image.PreserveAspect = true;
        InterfaceKit.AddArrowButton(view, "LeftButton", Layout.Center(-350f, 140f, 110f, 110f), left: true);
        InterfaceKit.AddArrowButton(view, "RightButton", Layout.Center(350f, 140f, 110f, 110f), left: false);
        InterfaceKit.AddText(view, "NameText", Layout.Center(0f, -190f, 800f, 100f), Data.nameOfExploration[1], InterfaceStyle.HeadingSize + 8, InterfaceStyle.ink);

        var claim = InterfaceKit.AddTextButton(view, "ClaimButton", Layout.Center(0f, -340f, 420f, 130f), ButtonPictures.On, "Claim 5", captionShift: -44f);
        InterfaceKit.AddIcon(claim.Transform, "Image", Layout.Center(136f, 6f, 84f, 84f), Pictures.Diamond);
        claim.SceneObject.SetActive(false);
    }
}

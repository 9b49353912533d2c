using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Content;

// The pieces every part of the interface is made of: plain groups, images, texts, buttons and the menu panel
// frame. Groups draw nothing and catch no touches; images catch them unless told not to.
internal static class InterfaceKit
{
    public static T AddElement<T>(Transform parent, string name, Layout layout)
        where T : RectTransform, new() =>
        RectTransform.AddChild<T>(parent, name, layout.Anchor, layout.Size, layout.Position);

    public static Transform AddGroup(Transform parent, string name, Layout layout) =>
        AddElement<RectTransform>(parent, name, layout).Transform;

    public static Image AddImage(Transform parent, string name, Layout layout, Picture? picture, Color color, bool catchesTouches = true)
    {
        var image = AddElement<Image>(parent, name, layout);
        image.Picture = picture;
        image.Color = color;
        image.RaycastTarget = catchesTouches;
        return image;
    }

    // An icon inside something else: never in the way of the touch meant for what it sits on.
    public static Image AddIcon(Transform parent, string name, Layout layout, string picturePath, Color? color = null) =>
        AddImage(parent, name, layout, Pictures.Load(picturePath), color ?? Color.White, catchesTouches: false);

    public static Text AddText(Transform parent, string name, Layout layout, string value, int fontSize, Color color, float outlineWidth = 0f)
    {
        var text = AddElement<Text>(parent, name, layout);
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.WrapWords = false;
        if (outlineWidth > 0f)
        {
            var outline = text.SceneObject.AddComponent<Outline>();
            outline.Color = InterfaceStyle.outline;
            outline.Width = outlineWidth;
        }
        return text;
    }

    // A white caption with a dark rim, the way every button and counter is labelled.
    public static Text AddCaption(Transform parent, string name, Layout layout, string value, int fontSize) =>
        AddText(parent, name, layout, value, fontSize, Color.White, 4f);

    // An image that takes clicks; its action list stays empty until the controller wires it.
    public static Image AddButton(Transform parent, string name, Layout layout, Picture? picture, Color? color = null)
    {
        var image = AddImage(parent, name, layout, picture, color ?? Color.White);
        image.SceneObject.AddComponent<Button>();
        return image;
    }

    // A raised button from the shared backgrounds with a caption across it, moved aside to leave room for an icon.
    public static Image AddTextButton(Transform parent, string name, Layout layout, int background, string caption, float captionShift = 0f)
    {
        var button = AddButton(parent, name, layout, Pictures.Background(background));
        AddCaption(button.Transform, "Text", Layout.Center(captionShift, 6f, layout.Size.X - 40f, 90f), caption, InterfaceStyle.ButtonSize);
        return button;
    }

    // A round orange button with a chevron; pointing left it is the same button mirrored.
    public static Image AddArrowButton(Transform parent, string name, Layout layout, bool left)
    {
        var button = AddButton(parent, name, layout, Pictures.Load(Pictures.Circle), InterfaceStyle.arrow);
        var outline = button.SceneObject.AddComponent<Outline>();
        outline.Color = InterfaceStyle.outline;
        outline.Width = 4f;
        float icon = layout.Size.X * 0.55f;
        AddIcon(button.Transform, "Icon", Layout.Center(icon * 0.08f, 0f, icon, icon), Pictures.Arrow);
        if (left)
        {
            button.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        return button;
    }

    // The attention rocking of a menu or video button, switched off until the controller wants it.
    public static void AddAttention(SceneObject o)
    {
        o.AddComponent<LocalPauseRotateTo>().Enabled = false;
        o.AddComponent<ShakeEffect>().Enabled = false;
    }

    // The "new" badge, a child named "Text", hidden until there is something new.
    public static SceneObject AddNewBadge(Transform parent, string name, Layout layout)
    {
        var badge = AddText(parent, name, layout, "NEW", InterfaceStyle.BadgeSize, InterfaceStyle.badge, 5f);
        badge.SceneObject.GetComponent<Outline>()!.Color = InterfaceStyle.badgeOutline;
        badge.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, -14f);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    // A ring that turns on real time, so it keeps turning while the game is frozen.
    public static Image AddSpinner(Transform parent, string name, Layout layout)
    {
        var spinner = AddIcon(parent, name, layout, Pictures.Loading);
        spinner.SceneObject.AddComponent<ForeverPauseRotate>().angularVelocity = new Vector3(0f, 0f, -300f);
        return spinner;
    }

    // A menu panel: a shade over the whole screen that keeps touches from the game, a card
    // (InterfacePaths.Card) with a coloured header and a close button. Hidden until opened.
    public static MenuPanelView AddMenuPanel(Transform root, string name, string title, int headerBackground)
    {
        var panel = AddImage(root, name, Layout.Fill(), null, InterfaceStyle.shade);
        var card = AddImage(panel.Transform, InterfacePaths.Card, Layout.Center(0f, -40f, 980f, 1100f), Pictures.Load(Pictures.Panel), InterfaceStyle.card).Transform;
        var header = AddImage(card, "HeaderImage", Layout.Top(0f, -78f, 900f, 120f), Pictures.Background(headerBackground), Color.White, catchesTouches: false);
        AddText(header.Transform, "Text", Layout.Center(0f, 6f, 760f, 100f), title, InterfaceStyle.HeadingSize, Color.White, 5f);
        var close = AddButton(card, InterfacePaths.Close, Layout.TopRight(-26f, -26f, 104f, 104f), Pictures.Load(Pictures.Close));
        panel.SceneObject.SetActive(false);
        return new MenuPanelView(panel.SceneObject, card, ButtonOn(close));
    }

    // The button on a button's face.
    public static Button ButtonOn(Image face) => face.SceneObject.GetComponent<Button>()!;

    // The caption of a button made by AddTextButton.
    public static Text CaptionOf(Image face) => face.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
}

using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

// The dialogs over everything else: "PauseBackground" (a paused run), "QuitBackground" (leaving the game) and
// "NoticeBackground" (something the player should know, dismissed by a click anywhere). Each is a shade that keeps
// touches from the game and a small card with a title; hidden until shown.
internal static class DialogBuilder
{
    public static void Build(Transform root)
    {
        var pause = Dialog(root, InterfacePaths.PausePanel, "Paused", 560f);
        InterfaceKit.AddTextButton(pause, InterfacePaths.NameOf(InterfacePaths.Resume), Layout.Center(0f, 0f, 520f, 140f), ButtonPictures.Equip, "Resume");
        InterfaceKit.AddTextButton(pause, InterfacePaths.QuitButton, Layout.Center(0f, -170f, 520f, 140f), ButtonPictures.Coral, "Quit");

        var quit = Dialog(root, InterfacePaths.QuitPanel, "Quit the game?", 440f);
        InterfaceKit.AddTextButton(quit, InterfacePaths.QuitButton, Layout.Center(-190f, -70f, 340f, 140f), ButtonPictures.Coral, "Quit");
        InterfaceKit.AddTextButton(quit, InterfacePaths.NameOf(InterfacePaths.QuitCancel), Layout.Center(190f, -70f, 340f, 140f), ButtonPictures.Equip, "Cancel");

        var notice = Dialog(root, InterfacePaths.NoticePanel, "Notice", 640f);
        notice.Parent!.SceneObject.AddComponent<Button>();
        var message = InterfaceKit.AddText(notice, InterfacePaths.NameOf(InterfacePaths.NoticeMessage), Layout.Center(0f, 30f, 760f, 300f), "", InterfaceStyle.LabelSize, InterfaceStyle.ink);
        message.WrapWords = true;
        // A long file name has no space to break at.
        message.ShrinkToFit = true;
        InterfaceKit.AddTextButton(notice, InterfacePaths.NameOf(InterfacePaths.NoticeOk), Layout.Center(0f, -210f, 340f, 130f), ButtonPictures.Equip, "OK");
    }

    // The card of a dialog: its title in the upper part, its buttons and text below.
    private static Transform Dialog(Transform root, string name, string title, float height)
    {
        var shade = InterfaceKit.AddImage(root, name, Layout.Fill(), null, InterfaceStyle.shade);
        var card = InterfaceKit.AddImage(shade.Transform, InterfacePaths.DialogCard, Layout.Center(0f, 0f, 860f, height), Pictures.Load(Pictures.Panel), InterfaceStyle.card).Transform;
        InterfaceKit.AddText(card, "TitleText", Layout.Top(0f, -90f, 800f, 110f), title, InterfaceStyle.HeadingSize, InterfaceStyle.ink);
        shade.SceneObject.SetActive(false);
        return card;
    }
}

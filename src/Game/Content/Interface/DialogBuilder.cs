using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

// The dialogs over everything else: "PauseBackground" (a paused run), "QuitBackground" (leaving the game) and
// "NoticeBackground" (something the player should know, dismissed by a click anywhere). Each is a shade that keeps
// touches from the game and a small card with a title; hidden until shown.
internal static class DialogBuilder
{
    public static DialogsView Build(Transform root)
    {
        var pause = Dialog(root, InterfacePaths.PausePanel, "Paused", 560f);
        var resume = InterfaceKit.AddTextButton(pause, "ResumeButton", Layout.Center(0f, 0f, 520f, 140f), ButtonPictures.Equip, "Resume");
        var leave = InterfaceKit.AddTextButton(pause, InterfacePaths.QuitButton, Layout.Center(0f, -170f, 520f, 140f), ButtonPictures.Coral, "Quit");

        var quit = Dialog(root, InterfacePaths.QuitPanel, "Quit the game?", 440f);
        var confirm = InterfaceKit.AddTextButton(quit, InterfacePaths.QuitButton, Layout.Center(-190f, -70f, 340f, 140f), ButtonPictures.Coral, "Quit");
        var cancel = InterfaceKit.AddTextButton(quit, "CancelButton", Layout.Center(190f, -70f, 340f, 140f), ButtonPictures.Equip, "Cancel");

        var notice = Dialog(root, InterfacePaths.NoticePanel, "Notice", 640f);
        var shade = notice.Parent!.SceneObject.AddComponent<Button>();
        var message = InterfaceKit.AddText(notice, "Text", Layout.Center(0f, 30f, 760f, 300f), "", InterfaceStyle.LabelSize, InterfaceStyle.ink);
        message.WrapWords = true;
        // A long file name has no space to break at.
        message.ShrinkToFit = true;
        var ok = InterfaceKit.AddTextButton(notice, "OkButton", Layout.Center(0f, -210f, 340f, 130f), ButtonPictures.Equip, "OK");
        return new DialogsView(
            new PauseDialogView(pause.Parent!.SceneObject, InterfaceKit.ButtonOn(resume), InterfaceKit.ButtonOn(leave)),
            new QuitDialogView(quit.Parent!.SceneObject, InterfaceKit.ButtonOn(confirm), InterfaceKit.ButtonOn(cancel)),
            new NoticeDialogView(notice.Parent!.SceneObject, shade, message, InterfaceKit.ButtonOn(ok)));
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

/*
 * Lays out the settings panel as scene objects and hands back typed handles, without reading or
 * changing a setting itself. Build makes the shared menu panel first, since its Card is the parent
 * of the score plate and of the rows that Switch adds. The returned SettingPanelView carries the
 * button faces and their captions, so a caller can bind and relabel them without searching the
 * tree.
 */
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

// "SettingBackground": the high score and the sound, graphics and resolution switches.
internal static class SettingPanelBuilder
{
    // The high score's own size; the controller drops it to 80 for eight-digit scores.
    public const int HighScoreSize = 100;

    public static SettingPanelView Build(Transform root)
    {
        var panel = InterfaceKit.AddMenuPanel(root, InterfacePaths.SettingPanel, "Settings", ButtonPictures.Navy);
        var card = panel.Card;
        var high = InterfaceKit.AddImage(card, InterfacePaths.NameOf(InterfacePaths.HighScorePlate), Layout.Center(0f, 236f, 860f, 280f), Pictures.Load(Pictures.Plate), InterfaceStyle.plate).Transform;
        InterfaceKit.AddText(high, "TitleText", Layout.Top(0f, -62f, 800f, 70f), "High Score", InterfaceStyle.CounterSize, InterfaceStyle.ink);
        var highScore = InterfaceKit.AddText(high, InterfacePaths.NameOf(InterfacePaths.HighScore), Layout.Center(0f, -36f, 820f, 130f), "0", HighScoreSize, InterfaceStyle.gold, 6f);
        var audio = Switch(card, InterfacePaths.NameOf(InterfacePaths.AudioSetting), -20f, "Sound", "ON");
        var graphic = Switch(card, InterfacePaths.NameOf(InterfacePaths.GraphicSetting), -210f, "Graphics", "HIGH");
        var quality = Switch(card, InterfacePaths.NameOf(InterfacePaths.QualitySetting), -400f, "Resolution", "AUTO");
        // The captions are looked up on the finished buttons, as Switch returns just the face.
        // Face and text alternate by position, so swapping two whole pairs would still compile and
        // link a switch to the wrong setting.
        return new SettingPanelView(
            panel, highScore,
            audio, InterfaceKit.CaptionOf(audio),
            graphic, InterfaceKit.CaptionOf(graphic),
            quality, InterfaceKit.CaptionOf(quality));
    }

    // A setting: its name on the left, its switch "Button" on the right with the state as its text.
    private static Image Switch(Transform card, string name, float y, string title, string state)
    {
        var row = InterfaceKit.AddImage(card, name, Layout.Center(0f, y, 860f, 160f), Pictures.Load(Pictures.Plate), InterfaceStyle.plate).Transform;
        // In the 860-wide row the label spans -390 to 10 and the switch 60 to 380, which leaves 50
        // between them. A longer title needs both boxes changed.
        var label = InterfaceKit.AddText(row, "TitleText", Layout.Center(-190f, 0f, 400f, 80f), title, InterfaceStyle.HeadingSize - 8, InterfaceStyle.ink);
        label.Alignment = TextAlignment.MiddleLeft;
        return InterfaceKit.AddTextButton(row, InterfacePaths.Switch, Layout.Center(220f, 0f, 320f, 130f), ButtonPictures.On, state);
    }
}

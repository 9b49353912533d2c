using System.Globalization;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The settings: the high score and the sound and graphics switches, saved in the profile as they change, and the
/// resolution of the 3D scene, which the host keeps with the window since it belongs to the machine.
/// </summary>
internal sealed class SettingsPanel : MenuPanel
{
    private const int LargeScoreFontSize = 80;
    private const int LargeScore = 10_000_000;

    public SettingsPanel(GameplayManager game, SettingPanelView view)
        : base(game, view.Panel, InterfaceKit.ButtonOn(view.AudioButton))
    {
        View = view;
        Clicks(view.AudioButton).Add(AudioButton);
        Clicks(view.GraphicButton).Add(GraphicButton);
        Clicks(view.QualityButton).Add(QualityButton);
    }

    public SettingPanelView View { get; }

    /// <summary>Shows the profile's high score and settings, the sound and the models following them.</summary>
    public void ShowAll()
    {
        ShowHighScore();
        ShowAudio();
        ShowGraphic();
        ShowQuality();
    }

    /// <summary>Turns the sound on or off, saves, and shows the new state.</summary>
    public void AudioButton()
    {
        var data = Session.PlayerData;
        data.audioOn = !data.audioOn;
        Session.Save();
        ShowAudio();
    }

    /// <summary>Switches between high and low graphics, saves, and shows the new state on every model at once.</summary>
    public void GraphicButton()
    {
        var data = Session.PlayerData;
        data.highGraphic = !data.highGraphic;
        Session.Save();
        ShowGraphic();
    }

    /// <summary>Steps the 3D scene's resolution on: Auto, Sharp, Fast and round again.</summary>
    public void QualityButton()
    {
        var rendering = Game.World().Rendering;
        rendering.Quality = rendering.Quality switch
        {
            RenderQuality.Auto => RenderQuality.Sharp,
            RenderQuality.Sharp => RenderQuality.Fast,
            _ => RenderQuality.Auto,
        };
        ShowQuality();
    }

    /// <summary>Shows the profile's high score, smaller from eight digits.</summary>
    public void ShowHighScore()
    {
        int highScore = Session.PlayerData.highScore;
        var text = View.HighScoreText;
        text.Value = highScore.ToString(CultureInfo.InvariantCulture);
        if (highScore >= LargeScore)
        {
            text.FontSize = LargeScoreFontSize;
        }
    }

    private void ShowAudio()
    {
        bool on = Session.PlayerData.audioOn;
        View.AudioText.Value = on ? "ON" : "OFF";
        ShowSwitch(View.AudioButton, on);
        GameAudio.MasterVolume = on ? 1f : 0f;
    }

    private void ShowGraphic()
    {
        bool high = Session.PlayerData.highGraphic;
        View.GraphicText.Value = high ? "HIGH" : "LOW";
        ShowSwitch(View.GraphicButton, high);
        var shader = Shader.Find(high ? Shader.ToonLitOutlineName : Shader.ToonLitName);
        Game.colorMaterial.Shader = shader;
        // A frozen zombie keeps the outline the setting gives every other model.
        AssetRegistry.LoadResource<Material>(Materials.IcePath).Shader = shader;
    }

    private void ShowQuality()
    {
        View.QualityText.Value = Game.World().Rendering.Quality switch
        {
            RenderQuality.Sharp => "SHARP",
            RenderQuality.Fast => "FAST",
            _ => "AUTO",
        };
    }

    private static void ShowSwitch(Image button, bool on) =>
        button.Picture = Pictures.Background(on ? ButtonPictures.On : ButtonPictures.Off);
}

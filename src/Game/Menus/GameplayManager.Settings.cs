using System.Globalization;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Run;

// The settings: the high score and the sound and graphics switches, saved in the profile as they change, and the
// resolution of the 3D scene, which the host keeps with the window since it belongs to the machine.
public sealed partial class GameplayManager
{
    private const int LargeScoreFontSize = 80;
    private const int LargeScore = 10_000_000;

    public Text highScoreText = null!;
    public Image audioButton = null!;
    public Text audioText = null!;
    public Image graphicButton = null!;
    public Text graphicText = null!;
    public Image qualityButton = null!;
    public Text qualityText = null!;

    private void SetUpSettings(Transform root)
    {
        highScoreText = Bound<Text>(root, InterfacePaths.HighScore);
        audioButton = Bound<Image>(root, InterfacePaths.AudioSwitch);
        audioText = FirstText(audioButton.Transform);
        graphicButton = Bound<Image>(root, InterfacePaths.GraphicSwitch);
        graphicText = FirstText(graphicButton.Transform);
        qualityButton = Bound<Image>(root, InterfacePaths.QualitySwitch);
        qualityText = FirstText(qualityButton.Transform);
        WireMenu(root, InterfacePaths.MenuSetting, InterfacePaths.SettingPanel, InterfacePaths.SettingClose, InterfacePaths.AudioSwitch);
        OnClick(root, InterfacePaths.AudioSwitch, AudioButton);
        OnClick(root, InterfacePaths.GraphicSwitch, GraphicButton);
        OnClick(root, InterfacePaths.QualitySwitch, QualityButton);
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
        var rendering = this.World().Rendering;
        rendering.Quality = rendering.Quality switch
        {
            RenderQuality.Auto => RenderQuality.Sharp,
            RenderQuality.Sharp => RenderQuality.Fast,
            _ => RenderQuality.Auto,
        };
        ShowQuality();
    }

    private void ShowHighScore()
    {
        int highScore = Session.PlayerData.highScore;
        highScoreText.Value = highScore.ToString(CultureInfo.InvariantCulture);
        if (highScore >= LargeScore)
        {
            highScoreText.FontSize = LargeScoreFontSize;
        }
    }

    private void ShowAudio()
    {
        bool on = Session.PlayerData.audioOn;
        audioText.Value = on ? "ON" : "OFF";
        audioButton.Picture = SettingPicture(on);
        GameAudio.MasterVolume = on ? 1f : 0f;
    }

    private void ShowGraphic()
    {
        bool high = Session.PlayerData.highGraphic;
        graphicText.Value = high ? "HIGH" : "LOW";
        graphicButton.Picture = SettingPicture(high);
        var shader = Shader.Find(high ? Shader.ToonLitOutlineName : Shader.ToonLitName);
        colorMaterial.Shader = shader;
        // A frozen zombie keeps the outline the setting gives every other model.
        AssetRegistry.LoadResource<Material>(Materials.IcePath).Shader = shader;
    }

    private void ShowQuality()
    {
        var quality = this.World().Rendering.Quality;
        qualityText.Value = quality switch
        {
            RenderQuality.Sharp => "SHARP",
            RenderQuality.Fast => "FAST",
            _ => "AUTO",
        };
    }

    private static Picture SettingPicture(bool on) =>
        Pictures.Background(on ? ButtonPictures.On : ButtonPictures.Off);
}

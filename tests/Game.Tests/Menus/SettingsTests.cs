/*
 * Checks what the settings panel changes at once, namely sound, labels, button pictures, materials
 * and render quality, and what it writes to the profile. Each test starts a fresh GameSandbox and
 * works the switches by tapping them or by calling their handler. Audio and graphic choices are
 * read back from the saved profile, while the resolution choice is held by the world's rendering
 * and must leave no profile file behind.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Menus;

public class SettingsTests
{
    /// <summary>
    /// Loads the picture from the registry so that it can be compared by reference with the one on
    /// a button. In these tests picture 2 goes with OFF and LOW, and picture 11 with ON.
    /// </summary>
    private static Picture Background(int index) => AssetRegistry.LoadResource<Picture[]>(Pictures.Backgrounds)[index];

    [Fact]
    public void AButtonClicksAsItActs()
    {
        using var game = new GameSandbox();
        var click = game.Manager.playerInterface.SceneObject.GetComponent<AudioSource>()!;
        Assert.False(click.IsPlaying);

        game.TapButton(InterfacePaths.MenuSetting);
        Assert.True(click.IsPlaying);
        // Stopped by hand, because a first click still sounding would make the second check pass
        // without a new one.
        click.Stop();
        game.TapButton(InterfacePaths.SettingClose);
        Assert.True(click.IsPlaying);
        Assert.Equal(Sounds.Click, click.Clip!.Name);
    }

    [Fact]
    public void TheAudioSwitchSilencesAtOnceAndSavesBothWays()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.TapButton(InterfacePaths.MenuSetting);

        game.TapButton(InterfacePaths.AudioSwitch);
        Assert.False(game.SavedProfile().audioOn);
        Assert.Equal(0f, GameAudio.MasterVolume);
        Assert.Equal("OFF", m.Settings.View.AudioText.Value);
        Assert.Same(Background(2), m.Settings.View.AudioButton.Picture);

        game.TapButton(InterfacePaths.AudioSwitch);
        Assert.True(game.SavedProfile().audioOn);
        Assert.Equal(1f, GameAudio.MasterVolume);
        Assert.Equal("ON", m.Settings.View.AudioText.Value);
        Assert.Same(Background(11), m.Settings.View.AudioButton.Picture);
    }

    /// <summary>
    /// The models share one material object, so the switch must change its shader and not put
    /// another material in its place; a model holding the old reference would otherwise keep its
    /// former look. The profile starts on high, so that one press leads to low.
    /// </summary>
    [Fact]
    public void TheGraphicSwitchChangesTheSharedMaterialOfEveryModelInPlace()
    {
        using var game = new GameSandbox(p => p.highGraphic = true);
        var m = game.Manager;
        var material = m.colorMaterial;
        var vehicleLook = m.vehicle.GetComponent<MeshRenderer>()!;
        Assert.Same(material, vehicleLook.SharedMaterial);
        Assert.Equal(Shader.ToonLitOutlineName, vehicleLook.SharedMaterial!.Shader.Name);

        // Calls the handler directly, so the panel need not be open.
        m.Settings.GraphicButton();

        Assert.Same(material, m.colorMaterial);
        Assert.Equal(Shader.ToonLitName, vehicleLook.SharedMaterial.Shader.Name);
        Assert.Equal("LOW", m.Settings.View.GraphicText.Value);
        Assert.Same(Background(2), m.Settings.View.GraphicButton.Picture);
        Assert.False(game.SavedProfile().highGraphic);
    }

    [Fact]
    public void TheResolutionSwitchStepsThroughItsThreeChoicesOutsideTheProfile()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        var rendering = World.Current.Rendering;
        Assert.Equal("AUTO", m.Settings.View.QualityText.Value);
        game.TapButton(InterfacePaths.MenuSetting);
        // A fresh game has saved nothing yet, and the switch saves nothing.
        string profile = Path.Combine(game.Directory, SaveSystem.FileName);
        Assert.False(File.Exists(profile));

        // The order matters, as each tap moves one step on from the last: AUTO to SHARP, to FAST,
        // and back to AUTO.
        foreach (var (quality, text) in (ReadOnlySpan<(RenderQuality, string)>)[(RenderQuality.Sharp, "SHARP"), (RenderQuality.Fast, "FAST"), (RenderQuality.Auto, "AUTO")])
        {
            game.TapButton(InterfacePaths.QualitySwitch);
            Assert.Equal(quality, rendering.Quality);
            Assert.Equal(text, m.Settings.View.QualityText.Value);
        }
        Assert.False(File.Exists(profile));
    }
}

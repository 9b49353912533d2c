using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The game played with a desktop's mouse and keyboard, through the X server.</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopInputTests(WindowFixture window) : IDisposable
{
    private readonly string _oldDataPath = Application.PersistentDataPath;
    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-input-").FullName;

    [Fact]
    public void ClicksOfNoDurationPressAButtonAndStartARun()
    {
        var game = StartGame();
        Assert.True(window.Host.ReadsButtonEvents, "The window reads no button events from the X server.");
        var setting = game.playerInterface.Find(InterfacePaths.SettingPanel)!.SceneObject;

        RealInput.Click(window, InterfacePaths.At(game.playerInterface, InterfacePaths.MenuSetting).SceneObject.GetComponent<Image>()!.ScreenRect.Center);
        Assert.True(setting.ActiveInHierarchy, "A quick click on the settings button did not open the panel.");
        RealInput.Key(window, "Escape");
        Assert.False(setting.ActiveInHierarchy, "Escape did not close the settings panel.");

        RealInput.Click(window, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        Assert.True(game.started, "A quick click on the road did not start the run.");
    }

    [Fact]
    public void EnterStartsARunAndHeldArrowsSteerBothWays()
    {
        var game = StartGame();
        RealInput.Key(window, "Return");
        Assert.True(game.started, "Enter did not start the run.");
        window.RunUntil(() => game.vehicle.Transform.Position.Z > 1f);

        RealInput.HoldKey(window, "Right", frames: 40);
        window.Host.RunFrame();
        float right = game.vehicle.Transform.Position.X;
        RealInput.HoldKey(window, "a", frames: 80);
        window.Host.RunFrame();
        float left = game.vehicle.Transform.Position.X;

        Assert.True(right > 1f, $"Holding Right moved the car only to x = {right}.");
        Assert.True(left < -1f, $"Holding A moved the car only to x = {left}.");
        Assert.True(left >= -game.maxXValue, $"The car left the road at x = {left}.");
    }

    public void Dispose()
    {
        Application.PersistentDataPath = _oldDataPath;
        Directory.Delete(_profile, recursive: true);
    }

    private GameplayManager StartGame()
    {
        window.NewWorld();
        Application.PersistentDataPath = _profile;
        GameRandom.Seed(3);
        var game = GameScene.Create(World.Current, new GameSettings());
        window.Capture(framesFirst: 3);
        return game;
    }
}

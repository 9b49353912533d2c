/*
 * Plays the floating text assets through simulated time and checks when they move, sound and
 * disappear. Each test gets its host from NewHost, starts the label's mover by hand and then runs
 * frames of 0.02 s. The small and large labels must remove themselves after their life, while the
 * counter texts must move under a zero time scale and stay.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Content;

public class TextAssetTests
{
    /// <summary>
    /// The host comes first and the content is registered after it. Tests must call this before
    /// instantiating, since the class has no constructor to register for them.
    /// </summary>
    private static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        ContentSetup.Register();
        return host;
    }

    [Fact]
    public void TheSmallLabelRisesPlaysItsChimeAndGoes()
    {
        var host = NewHost();
        var parent = PlayerInterfaceBuilder.Build().Root;
        host.World.Add(parent);
        var label = AssetRegistry.Instantiate(TextAssets.SmallText, parent.Transform.Find(InterfacePaths.WorldInterface));
        Assert.NotNull(label.GetComponent<Text>());
        var sound = label.GetComponent<AudioSource>()!;
        Assert.Equal(Sounds.Coin, sound.Clip!.Name);
        var rise = label.GetComponent<LocalMoveTo>()!;
        rise.Begin(label.Transform.LocalPosition + new Vector3(0f, 128f, 0f), 0.5f);
        host.RunFrame(0.02);
        Assert.True(sound.IsPlaying);
        // With the first frame this makes 0.52 s, just past the 0.5 s rise, so the label has
        // arrived but is still alive.
        host.RunSeconds(0.5, 0.02);
        Assert.Equal(128f, label.Transform.LocalPosition.Y, 0.01f);
        Assert.False(label.IsDestroyed);
        host.RunSeconds(TextAssets.SmallTextLife, 0.02);
        Assert.True(label.IsDestroyed);
    }

    [Fact]
    public void TheLargeMessageOutlivesItsRiseThenGoes()
    {
        var host = NewHost();
        var label = AssetRegistry.Instantiate(TextAssets.LargeText);
        label.GetComponent<LocalMoveTo>()!.Begin(new Vector3(0f, 128f, 0f), 2f);
        label.GetComponent<Text>()!.Value = "Crash the\nzombies";
        host.RunSeconds(2.1, 0.02);
        Assert.False(label.IsDestroyed);
        Assert.Equal(128f, label.Transform.LocalPosition.Y, 0.01f);
        // Together with the 2.1 s already run, this ends 0.1 s after the label's life.
        host.RunSeconds(TextAssets.LargeTextLife - 2f, 0.02);
        Assert.True(label.IsDestroyed);
    }

    [Theory]
    [InlineData(TextAssets.MoneyText)]
    [InlineData(TextAssets.DiamondText)]
    public void TheCounterTextsFlyWhileTheGameIsFrozenAndStayUntilRemoved(string path)
    {
        var host = NewHost();
        var text = AssetRegistry.Instantiate(path);
        Assert.NotNull(text.GetComponent<Text>());
        // The time scale is static and outlives the test. Without the reset in the finally block,
        // a failed assertion would leave later tests frozen.
        Time.TimeScale = 0f;
        try
        {
            text.GetComponent<PauseMoveTo>()!.Begin(new Vector3(100f, 200f, 0f), 0.5f);
            host.RunSeconds(1.0, 0.02);
            Assert.Equal(new Vector3(100f, 200f, 0f), text.Transform.Position);
            Assert.False(text.IsDestroyed);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }
}

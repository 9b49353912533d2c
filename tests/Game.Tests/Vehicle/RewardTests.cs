/*
 * Checks what each kind of pickup changes on the car, the score or the gun, and the label and
 * sound that announce it. Most of the checks go through Take, which drops a pickup on the car,
 * runs one step and returns the pickup with the label that appeared. The label carries the sound
 * as well, so AssertSound starts from it. The remaining tests cover label colours, the first shot
 * of a new gun, and zombies and bullets that must leave a pickup alone.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Tests.Run;
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Vehicles;

public class RewardTests
{
    /// <summary>
    /// Raises a pickup or bullet a quarter of a unit from the position it is added to.
    /// </summary>
    private static readonly Vector3 aboveRoad = new(0f, 0.25f, 0f);

    // Puts the pickup under the standing car and runs the step in which the car drives into it.
    private static (SceneObject Pickup, Text? Label) Take(GameSandbox game, string path)
    {
        var m = game.Manager;
        // Labels that are already showing are skipped by this count, which works as long as new
        // children are appended and none goes away during the step.
        int before = m.worldInterface.ChildCount;
        var pickup = AssetRegistry.Instantiate(path, m.gameObjects);
        pickup.Transform.Position = m.vehicle.Transform.Position + aboveRoad;
        game.Host.RunFrame(Step);
        // OfType drops the nulls left by new children that have no Text, so only labels remain;
        // with none, the caller gets null.
        var labels = m.worldInterface.Children.Skip(before).Select(c => c.SceneObject.GetComponent<Text>()).OfType<Text>().ToList();
        Assert.True(labels.Count <= 1);
        return (pickup, labels.FirstOrDefault());
    }

    /// <summary>
    /// Checks the volume in every case, but the clip and whether it plays only if a clip name is
    /// given; null is for labels whose clip does not matter to the test.
    /// </summary>
    private static void AssertSound(Text label, string? clip, float volume)
    {
        var sound = label.GetComponent<AudioSource>()!;
        Assert.Equal(volume, sound.Volume);
        if (clip is not null)
        {
            Assert.Equal(clip, sound.Clip!.Name);
            Assert.True(sound.IsPlaying);
        }
    }

    [Fact]
    public void ARepairBringsTheCarBackUpToFullHealthAtMostWithItsChime()
    {
        using var game = StandingCar();
        var car = game.Manager.vehicle;
        // Only a tenth is missing, so a repair worth more than that must be cut off at full
        // health.
        car.UpdateHealth(-0.1f * car.fullHealth);

        var (pickup, label) = Take(game, "Rewards/Repair");

        Assert.False(pickup.Exists());
        Assert.Equal(car.fullHealth, car.Health);
        Assert.All(car.Transform.Find("DamageEffect")!.Children, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.Equal("Recovered", label!.Value);
        Assert.Equal(Color.FromBytes(241, 48, 49, 255), label.Color);
        AssertSound(label, Sounds.Recovery, 1f);
    }

    [Fact]
    public void NitroAddsHalfASecondPerRatingPointAndExtendsABurnWithoutRestartingItsSound()
    {
        using var game = StandingCar();
        var car = game.Manager.vehicle;
        // With a rating of 3 one pickup is worth 3 × 0.5 = 1.5 s, and the second brings it to 3 s.
        car.nitro = 3;

        var (_, label) = Take(game, "Rewards/Nitro");
        Assert.Equal(1.5f, car.currentNitro);
        Assert.Equal("Nitro Up", label!.Value);
        Assert.Equal(Color.FromBytes(16, 174, 209, 255), label.Color);
        AssertSound(label, null, 0f);

        var engine = car.GetComponent<AudioSource>()!;
        // Moves the sound to a known place: a restart would throw it back to the beginning, well
        // below 1.
        engine.Time = 1f;
        Take(game, "Rewards/Nitro");
        Assert.Equal(3f, car.currentNitro);
        Assert.True(engine.Time >= 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void MoneyAddsHalfToOneAndAHalfTimesTheLevelsValueToTheScore(int seed)
    {
        using var game = new GameSandbox(p => p.currentLevel = 3, seed);
        // With the gun switched off, no shot can add to the score that is read below. The seed
        // makes each case repeatable.
        game.Manager.gun.Enabled = false;
        var asset = AssetRegistry.Load<Text>(TextAssets.SmallText);

        var (_, label) = Take(game, "Rewards/Money");

        int score = game.Manager.score;
        // The bounds are half and one and a half times 50, the value of a pickup at level 3.
        Assert.InRange(score, 25, 75);
        Assert.Equal("+" + score, label!.Value);
        Assert.Equal(asset.Color, label.Color);
        AssertSound(label, null, 0.5f);
    }

    /// <summary>
    /// An upgrade, or a pickup of the kind already fitted, raises the gun by one level up to 12,
    /// while another kind keeps the level: MachineGun7 becomes FireGun7. Reaching 12 already reads
    /// "Max" but still counts as a rise, so it has the power sound; at 12 nothing changes and the
    /// chime plays.
    /// </summary>
    [Theory]
    // Pickup, gun fitted before, gun fitted after, label, its sound: the power-up's when the gun rises, else the pickup chime.
    [InlineData("Rewards/Upgrade", "SpreadGun5", "SpreadGun6", "Power Up", Sounds.Power)]
    [InlineData("Rewards/Upgrade", "SpreadGun11", "SpreadGun12", "Max", Sounds.Power)]
    [InlineData("Rewards/Upgrade", "SpreadGun12", "SpreadGun12", "Max", Sounds.Pickup)]
    [InlineData("Rewards/FireGun", "MachineGun7", "FireGun7", "Fire Gun", Sounds.Pickup)]
    [InlineData("Rewards/SniperGun", "MachineGun7", "SniperGun7", "Sniper Gun", Sounds.Pickup)]
    [InlineData("Rewards/MachineGun", "MachineGun3", "MachineGun4", "Power Up", Sounds.Power)]
    [InlineData("Rewards/MachineGun", "MachineGun12", "MachineGun12", "Max", Sounds.Pickup)]
    public void GunPickupsRaiseTheGunOrChangeItsKindAtTheLevelReached(string path, string before, string after, string text, string clip)
    {
        using var game = StandingCar();
        var m = game.Manager;
        m.UpdateGun(before);
        // Lets the gun under test settle in before it is remembered as the old one.
        game.Host.RunFrame(Step);
        var old = m.gun;

        var (_, label) = Take(game, path);

        Assert.Equal(GunContent.PathOf(GunContent.TypeOf(after), GunContent.LevelOf(after)), m.gun.SceneObject.AssetPath);
        // The old gun must be gone exactly when the name changes; at the top level the same object
        // stays fitted.
        Assert.Equal(before != after, !old.Exists());
        Assert.Equal(text, label!.Value);
        Assert.Equal(GunKind.Of(m.gun.type).labelColor, label.Color);
        AssertSound(label, clip, 1f);
    }

    // Over the grey road every gun's label is light enough to read; the light colours keep their own.
    [Fact]
    public void GunLabelsAreLightEnoughToReadAndTheLightOnesKeepTheirKindsColour()
    {
        foreach (var kind in GunKind.all)
        {
            var c = kind.labelColor;
            // Weighs the channels by how bright they look, green most and blue least, and wants at
            // least about half. The limit of 0.499 lets a label that sits right at a half pass
            // despite rounding.
            Assert.True(0.3f * c.R + 0.59f * c.G + 0.11f * c.B >= 0.499f, $"The {kind.type} label is too dark to read.");
        }
        // The machine gun's colour is light enough to be used unchanged, while the sniper's has to
        // differ from its label.
        Assert.Equal(GunKind.machine.color, GunKind.machine.labelColor);
        Assert.NotEqual(GunKind.sniper.color, GunKind.sniper.labelColor);
    }

    [Fact]
    public void ANewGunFromAPickupFiresItsFirstShotHalfAPeriodLater()
    {
        using var game = StandingCar();
        var m = game.Manager;
        m.gun.Enabled = true;
        // Gives the guns something to shoot at; without a target the wait below could run out.
        Spawn(game, new Vector3(0f, 0f, -3f));
        game.Host.RunFrame(Step);
        Take(game, "Rewards/SniperGun");
        var sniper = m.gun;
        float takenAt = Time.GameTime;

        // Looks for the sniper's bullet by its asset path, so bullets left over from the machine
        // gun do not end the wait. RunUntil gives up after 200 frames, 4 s, and the assert then
        // fails.
        Assert.True(game.Host.RunUntil(() => World.Current.Roots.Any(t => t.SceneObject.AssetPath == MissileContent.SniperBullet), 200, Step));

        // The tolerance of 0.03 s is one and a half steps, as a shot can only fall on a step.
        Assert.Equal(sniper.prepareTime * 0.5f, Time.GameTime - takenAt, 0.03f);
    }

    [Fact]
    public void ZombiesAndBulletsPassThroughAPickupWithoutTakingIt()
    {
        using var game = StandingCar();
        var pickup = AssetRegistry.Instantiate("Rewards/Upgrade", game.Manager.gameObjects);
        pickup.Transform.Position = game.Manager.vehicle.Transform.Position + new Vector3(0f, 0.25f, -3f);
        // The zombie stands on the very spot of the pickup and the bullet starts just above it, so
        // both are close enough to take it if they could.
        var zombie = Spawn(game, new Vector3(0f, 0f, -3f));
        var bullet = AssetRegistry.Instantiate(MissileContent.MachineBullet);
        bullet.Transform.Position = pickup.Transform.Position + aboveRoad;
        var spin = pickup.Transform.Rotation;

        game.Host.RunFrames(5, Step);

        Assert.True(pickup.Exists());
        // The turning shows that the pickup was live during these frames and not merely ignored
        // because it was asleep.
        Assert.NotEqual(spin, pickup.Transform.Rotation);
        Assert.Equal("Guns/MachineGun1", game.Manager.gun.SceneObject.AssetPath);
        Assert.False(zombie.dead);
    }
}

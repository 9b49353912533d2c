/*
 * Checks the car itself: its health and damage stages, slowing, nitro, steering by touch and by
 * keys, and what still works once a run is won or lost. GameWith builds a sandbox around a vehicle
 * of a chosen durability and runs one frame, so the vehicle has started before a test reads or
 * hurts it. Driving and steering need StartRun as well. Drag plays a finger on the screen frame by
 * frame, and the tests then run further frames, because the car takes time to reach the place it
 * is steered to.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Vehicles;

// Not "Vehicle": a namespace of that name would hide the Vehicle component from the other tests.
namespace DeadlineDrive.Game.Tests.Vehicles;

public class VehicleTests
{
    // Frames of one physics step each, so that a count of frames is a count of steps.
    private const double Step = 0.02;

    /// <summary>
    /// Returns the lowest-numbered vehicle with this durability, and throws if none of the 35 has
    /// it. Tests can so ask for a durability without naming a vehicle.
    /// </summary>
    private static int VehicleOfDurability(int durability)
    {
        // The assets have to be registered before the lookup below can load them.
        Content.ContentSetup.Register();
        return Enumerable.Range(1, 35).First(n => AssetRegistry.Load<Vehicle>(VehicleContent.PathOf(n)).durability == durability);
    }

    /// <summary>
    /// The profile is changed through the callback so that the sandbox builds its vehicle from it.
    /// The vehicle is also added to the owned ones, and Union keeps it from being listed twice.
    /// </summary>
    private static GameSandbox GameWith(int durability, int upgrade = 0)
    {
        var game = new GameSandbox(p =>
        {
            p.currentVehicle = VehicleOfDurability(durability);
            p.ownVehicles = [.. p.ownVehicles.Union([p.currentVehicle])];
            p.durabilityLevel = upgrade;
        });
        game.Host.RunFrame();
        return game;
    }

    /// <summary>
    /// Gives the index of the one visible damage stage, or null if none is visible, and fails if
    /// two show together.
    /// </summary>
    private static int? ShownStage(Vehicle vehicle)
    {
        var stages = vehicle.Transform.Find("DamageEffect")!.Children;
        Assert.Equal(5, stages.Count);
        var shown = Enumerable.Range(0, 5).Where(i => stages[i].SceneObject.ActiveSelf).ToList();
        Assert.True(shown.Count <= 1);
        return shown.Count == 0 ? null : shown[0];
    }

    /// <summary>
    /// The rows fit 25 × d × (d + 3), raised by a tenth for each upgrade level. Durability 3 gives
    /// 450, and 450 × 1.4 = 630 at level 4; durability 5 gives 1000, doubled by ten levels.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100f)]
    [InlineData(2, 0, 250f)]
    [InlineData(3, 0, 450f)]
    [InlineData(3, 4, 630f)]
    [InlineData(4, 0, 700f)]
    [InlineData(5, 10, 2000f)]
    public void HealthGrowsWithDurabilityAndTheUpgradeLevel(int durability, int upgrade, float health)
    {
        using var game = GameWith(durability, upgrade);
        var vehicle = game.Manager.vehicle;

        Assert.Equal(health, vehicle.fullHealth, 0.01f);
        // Leaves exactly one point, so the next hit shows that the vehicle dies at zero and not
        // before.
        vehicle.UpdateHealth(-(health - 1f));
        Assert.False(vehicle.dead);
        vehicle.UpdateHealth(-1f);
        Assert.True(vehicle.dead);
    }

    /// <summary>
    /// The stage is the number of whole fifths lost, less one: with 0.3 left, 0.7 is lost, which is
    /// three whole fifths and stage 2. Less than one fifth shows nothing.
    /// </summary>
    [Theory]
    [InlineData(0.9f, null)]
    [InlineData(0.7f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(0.1f, 3)]
    public void DamageShowsOneStagePerFifthOfHealthLost(float left, int? stage)
    {
        using var game = GameWith(durability: 2);
        var vehicle = game.Manager.vehicle;

        vehicle.UpdateHealth(-vehicle.fullHealth * (1f - left));

        Assert.Equal(stage, ShownStage(vehicle));
        // Healing by the full amount overshoots and is cut off at full health. The loss of a
        // quarter after it would otherwise not bring back stage 0.
        vehicle.UpdateHealth(vehicle.fullHealth);
        Assert.Null(ShownStage(vehicle));
        vehicle.UpdateHealth(-vehicle.fullHealth * 0.25f);
        Assert.Equal(0, ShownStage(vehicle));
    }

    [Fact]
    public void AHitToExactlyNothingKillsOnceAndLosesTheLevel()
    {
        using var game = GameWith(durability: 1);
        var m = game.Manager;
        var vehicle = m.vehicle;
        game.StartRun();

        // Durability 1 has exactly 100 health, so this lands on zero without going below.
        vehicle.UpdateHealth(-100f);

        Assert.True(vehicle.dead);
        Assert.True(m.ended);
        Assert.Equal(4, ShownStage(vehicle));
        // Healing, hurting and killing a dead vehicle again must change nothing: the last stage
        // stays, and the level is still lost when the run is paid out.
        vehicle.UpdateHealth(50f);
        vehicle.UpdateHealth(-50f);
        vehicle.Death();
        Assert.Equal(4, ShownStage(vehicle));
        game.RunUntilPaid();
        Assert.Equal(new Vector3(0f), m.loseBackground.Transform.LocalPosition);
        Assert.Equal(new Vector3(-1080f, 0f, 0f), m.winBackground.Transform.LocalPosition);
        // A dead vehicle stands still.
        var at = vehicle.Transform.Position;
        // Time is set to full speed, so that the vehicle stands still because it is dead and not
        // because the clock is stopped.
        DeadlineDrive.Engine.Timing.Time.TimeScale = 1f;
        game.Host.RunFrames(10, Step);
        Assert.Equal(at, vehicle.Transform.Position);
    }

    [Fact]
    public void AHarmlessBarrierOnlySlows()
    {
        using var game = GameWith(durability: 2);
        var vehicle = game.Manager.vehicle;

        vehicle.Accident(0f);

        // A barrier without damage slows for 0.05 s over the durability: 0.05 / 2 = 0.025.
        Assert.Equal(0.025f, vehicle.slowTime, 1e-6f);
        Assert.Null(ShownStage(vehicle));
        // All but one point is taken; had the barrier cost any health worth that point, the
        // vehicle would now be dead.
        vehicle.UpdateHealth(-(vehicle.fullHealth - 1f));
        Assert.False(vehicle.dead);
    }

    [Fact]
    public void ABarrierHitReplacesTheSlowDown()
    {
        using var game = GameWith(durability: 3);
        var vehicle = game.Manager.vehicle;

        vehicle.Accident(150f);
        // 150 / (3 × 100) = 0.5 s. The next hit gives 45 / 300 = 0.15 s, and that value stands
        // alone instead of being added to make 0.65.
        Assert.Equal(0.5f, vehicle.slowTime, 1e-6f);
        Assert.Equal(0, ShownStage(vehicle));
        vehicle.Accident(45f);
        Assert.Equal(0.15f, vehicle.slowTime, 1e-6f);
        // The two hits took 195 of 450, so this leaves one point, and the vehicle lives only if
        // they took no more than that.
        vehicle.UpdateHealth(-(450f - 195f - 1f));
        Assert.False(vehicle.dead);
    }

    [Fact]
    public void ASlowedVehicleDrivesAtHalfSpeedUntilTheSlowDownRunsOut()
    {
        using var game = GameWith(durability: 3);
        var vehicle = game.Manager.vehicle;
        game.StartRun();
        // A few frames under way before measuring, so that the start of the run does not count.
        game.Host.RunFrames(5, Step);

        float z = vehicle.Transform.Position.Z;
        game.Host.RunFrames(20, Step);
        // 20 steps are 0.4 s, so 4 units mean a speed of 10; the slowed stretch below covers half
        // as much in the same time.
        Assert.Equal(4f, vehicle.Transform.Position.Z - z, 0.01f);

        vehicle.Accident(150f);
        z = vehicle.Transform.Position.Z;
        game.Host.RunFrames(20, Step);
        Assert.Equal(2f, vehicle.Transform.Position.Z - z, 0.01f);
        // 0.5 s of slowing less 0.4 s driven leaves 0.1, which the 10 further steps, 0.2 s, more
        // than use up.
        Assert.Equal(0.1f, vehicle.slowTime, 0.001f);

        game.Host.RunFrames(10, Step);
        Assert.True(vehicle.slowTime <= 0f);
    }

    [Fact]
    public void DraggingEightyOneUnitsSteersOneUnitAndTheTargetStaysOnTheRoad()
    {
        using var game = GameWith(durability: 1);
        var m = game.Manager;
        var vehicle = m.vehicle;
        game.StartRun();
        // Turns 81 interface units into screen units by the interface's current scale, as touches
        // are given on the screen.
        float unit = 81f * m.playerInterface.LocalScale.X;
        var from = GameSandbox.GameAreaPoint();

        Drag(game, from, from + new Vector2(unit, 0f));
        game.Host.RunFrames(25, Step);
        Assert.Equal(1f, vehicle.Transform.Position.X, 0.01f);

        Drag(game, from, from + new Vector2(-unit * 50f, 0f));
        game.Host.RunFrames(25, Step);
        // The car's centre can go only as far as its side touches the edge of the road, hence half
        // its width less.
        float reach = m.maxXValue - 0.5f * vehicle.GetComponent<BoxCollider>()!.Size.X;
        Assert.Equal(-reach, vehicle.Transform.Position.X, 0.01f);

        Drag(game, from, from + new Vector2(unit, 0f));
        game.Host.RunFrames(25, Step);
        // Shows that the target itself was held at the edge. If it had run on to 49 units left of
        // the middle, a drag of one unit back would not move the car off the edge.
        Assert.Equal(1f - reach, vehicle.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void AfterTheWindowChangesSizeMidRunADragStillSteersByTheInterfacesUnits()
    {
        using var game = GameWith(durability: 1);
        var m = game.Manager;
        game.StartRun();
        Screen.SetSize(1200, 700);
        // The interface takes its new scale in this frame, so the unit may only be worked out
        // after it.
        game.Host.RunFrame(Step);
        float unit = 81f * m.playerInterface.LocalScale.X;
        var from = GameSandbox.GameAreaPoint();

        Drag(game, from, from + new Vector2(unit, 0f));
        game.Host.RunFrames(25, Step);

        Assert.Equal(1f, m.vehicle.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void SteeringKeysDragAtTheirOwnPaceWithinTheSameLimits()
    {
        using var game = GameWith(durability: 1);
        var m = game.Manager;
        var vehicle = m.vehicle;
        game.StartRun();

        // The first frame puts the keys' touch down; each later one slides it 420 units a second.
        game.Host.Steering = 1f;
        game.Host.RunFrames(11, Step);
        Assert.Contains(game.Host.World.Input.Touches, t => t.Id == SteeringTouch.Id);
        game.Host.Steering = 0f;
        game.Host.RunFrames(25, Step);
        // Ten slides of 0.02 s at 420 units a second are 84 units, and 84 / 81 is about 1.04 on
        // the road.
        Assert.Equal(10 * 0.02f * 420f / 81f, vehicle.Transform.Position.X, 0.01f);
        Assert.Empty(game.Host.World.Input.Touches);

        game.Host.Steering = -1f;
        // 4 s of steering slides the touch far enough for about 20 units on the road, so the car
        // is stopped by the limit and not by the end of the input.
        game.Host.RunFrames(200, Step);
        float reach = m.maxXValue - 0.5f * vehicle.GetComponent<BoxCollider>()!.Size.X;
        Assert.Equal(-reach, vehicle.Transform.Position.X, 0.01f);
        // A stick leaning less than a fifth is at rest.
        game.Host.Steering = 0.1f;
        game.Host.RunFrames(25, Step);
        Assert.Equal(-reach, vehicle.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void ADragThatBeginsOnTheInterfaceNeverSteers()
    {
        using var game = GameWith(durability: 1);
        var m = game.Manager;
        game.StartRun();
        var onCounter = GameSandbox.PointOf(m.moneyText.Transform.Parent!);
        // Makes sure the starting point really is on the interface; otherwise the test would drag
        // over the play area.
        Assert.True(InterfaceRaycast.IsOverElement(onCounter));

        Drag(game, onCounter, onCounter + new Vector2(300f, -600f));
        game.Host.RunFrames(25, Step);

        Assert.Equal(0f, m.vehicle.Transform.Position.X);
    }

    [Fact]
    public void NitroShowsItsFlameAndPlaysItsSoundFromTheStartOnlyWhenSwitchedOn()
    {
        using var game = GameWith(durability: 2);
        var vehicle = game.Manager.vehicle;
        var flame = vehicle.Transform.Find("NitroEffect")!.SceneObject;
        var sound = vehicle.GetComponent<AudioSource>()!;
        game.StartRun();
        Assert.False(flame.ActiveSelf);

        vehicle.UpdateNitro(1f);
        game.Host.RunFrames(25, Step);
        Assert.True(flame.ActiveSelf);
        Assert.True(sound.IsPlaying);
        // Half a second has burnt off the one second, and the sound has played for just as long.
        Assert.Equal(0.5f, vehicle.currentNitro, 0.001f);
        Assert.Equal(0.5f, sound.Time, 0.05f);

        // Adds a second to the half that is left, and the sound must keep its place. The 80 steps
        // below last 1.6 s, just longer than the 1.5 s of nitro.
        vehicle.UpdateNitro(1f);
        Assert.Equal(0.5f, sound.Time, 0.05f);
        game.Host.RunFrames(80, Step);
        Assert.False(flame.ActiveSelf);
        Assert.False(sound.IsPlaying);
        Assert.True(vehicle.currentNitro <= 0f);
    }

    [Fact]
    public void AVehicleTurnedOffTheRoadTurnsBackUpright()
    {
        using var game = GameWith(durability: 1);
        var vehicle = game.Manager.vehicle;
        game.StartRun();

        vehicle.Transform.Rotation = Rotations.FromEuler(0f, 60f, 0f);
        // The car has 0.4 s to turn back from 60 degrees to within one degree of straight ahead.
        game.Host.RunFrames(20, Step);

        Assert.True(Rotations.Angle(Quaternion.Identity, vehicle.Transform.Rotation) < 1f);
    }

    [Fact]
    public void AWonRunHoldsTheLaneButDrivesOn()
    {
        using var game = GameWith(durability: 1);
        var m = game.Manager;
        game.StartRun();
        m.WinGame();
        var from = GameSandbox.GameAreaPoint();
        float z = m.vehicle.Transform.Position.Z;

        Drag(game, from, from + new Vector2(300f, 0f));
        game.Host.RunFrames(25, Step);

        Assert.Equal(0f, m.vehicle.Transform.Position.X);
        // The drag takes 6 frames and the wait 25, together 0.62 s or about 6 units at full speed,
        // so more than 4 means that the car kept driving.
        Assert.True(m.vehicle.Transform.Position.Z > z + 4f);
    }

    /// <summary>
    /// Presses, moves in four equal parts and releases, with a frame after each so that the game
    /// sees every state of the touch. It takes 6 frames in all, which tests that measure distance
    /// must count in.
    /// </summary>
    private static void Drag(GameSandbox game, Vector2 from, Vector2 to)
    {
        var input = game.Host.World.Input;
        input.Press(0, from);
        game.Host.RunFrame(Step);
        for (int i = 1; i <= 4; i++)
        {
            input.Move(0, Vector2.Lerp(from, to, i / 4f));
            game.Host.RunFrame(Step);
        }
        input.Release(0);
        game.Host.RunFrame(Step);
    }
}

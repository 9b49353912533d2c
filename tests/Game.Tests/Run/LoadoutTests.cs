/*
 * Checks how the vehicle, shooter and gun are exchanged while the manager stays in the menu. A new
 * vehicle takes over the existing shooter and gun, whereas a new shooter brings its own gun and a
 * new gun replaces only the old one. Pose and aim must carry over each time, so the tests set them
 * to unusual values before the change and read them from the new objects.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Tests.Run;

public class LoadoutTests
{
    /// <summary>
    /// Finds the lowest-numbered vehicle with the given durability, so the tests need not fix a
    /// vehicle number. It throws if none of the 35 has it.
    /// </summary>
    private static int VehicleOfDurability(int durability) =>
        Enumerable.Range(1, 35).First(n => AssetRegistry.Load<Vehicle>(VehicleContent.PathOf(n)).durability == durability);

    /// <summary>
    /// In both rows X is the distance back divided by the root of three: 3 / 1.732 = 1.732 and 4 /
    /// 1.732 = 2.309.
    /// </summary>
    [Theory]
    [InlineData(1, 1.7320508f, 1.5f, -3f)]
    [InlineData(5, 2.3094011f, 2.5f, -4f)]
    public void TheCameraStandsFurtherBackForSturdierVehicles(int durability, float x, float y, float z)
    {
        using var game = new GameSandbox();

        game.Manager.UpdateVehicle(VehicleOfDurability(durability));

        Assert.Equal(new Vector3(x, y, z), Camera().Transform.LocalPosition, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void TheShooterAndGunMoveOntoANewVehicle()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        var oldVehicle = m.vehicle;
        var shooter = m.shooter;
        var gun = m.gun;

        m.UpdateVehicle(VehicleOfDurability(5));
        game.Host.RunFrame();

        Assert.False(oldVehicle.Exists());
        Assert.True(shooter.Exists());
        Assert.True(gun.Exists());
        Assert.Same(shooter, m.shooter);
        // The shooter is moved, not rebuilt: the same object hangs at the new vehicle's shooting
        // place with no offset or turn left over.
        Assert.Same(m.vehicle.Transform.Find("ShootingPlace"), shooter.Parent);
        Assert.Equal(Vector3.Zero, shooter.LocalPosition);
        Assert.Equal(Quaternion.Identity, shooter.LocalRotation);
        Assert.Equal(new Vector3(0f, 0f, -25f), m.vehicle.Transform.Position);
    }

    [Fact]
    public void ANewShooterCarriesOnTheIdleMotionAndTheGunsAim()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        // Half way through the clip is a point that a newly started animation would not show.
        m.shooter.SceneObject.GetComponent<Animator>()!.Play("Idle", 0, 0.5f);
        var aim = Rotations.FromEuler(20f, 0f, 0f);
        m.gun.Transform.LocalRotation = aim;
        var oldShooter = m.shooter;
        var oldGun = m.gun;

        m.UpdateShooter(1);

        Assert.False(oldShooter.Exists());
        Assert.False(oldGun.Exists());
        var state = m.shooter.SceneObject.GetComponent<Animator>()!.GetCurrentStateInfo(0);
        Assert.True(state.IsName("Idle"));
        Assert.Equal(0.5f, state.NormalizedTime, 1e-5f);
        Assert.Equal(GunContent.Prefix + ShooterKind.Of(1).gunName, m.gun.SceneObject.AssetPath);
        Assert.Same(m.shooter, m.gun.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0.75f, 0f), m.gun.Transform.LocalPosition);
        Assert.True(Rotations.Angle(aim, m.gun.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void AGunChangeKeepsTheAimAndTheFirstGunStartsStraight()
    {
        // The shooter is owned and chosen before the first build, so its gun has no earlier gun to
        // take an aim from and starts unturned.
        using var game = new GameSandbox(p =>
        {
            p.ownShooters.Add(9);
            p.currentShooter = 9;
        });
        var m = game.Manager;

        Assert.Equal(GunContent.Prefix + ShooterKind.Of(9).gunName, m.gun.SceneObject.AssetPath);
        Assert.Equal(Quaternion.Identity, m.gun.Transform.LocalRotation);
        var aim = Rotations.FromEuler(-15f, 0f, 0f);
        m.gun.Transform.LocalRotation = aim;

        m.UpdateGun("FireGun7");

        Assert.Equal("Guns/FireGun7", m.gun.SceneObject.AssetPath);
        Assert.Equal("Fire", m.gun.type);
        Assert.True(Rotations.Angle(aim, m.gun.Transform.LocalRotation) < 0.01f);
    }

    private static DeadlineDrive.Engine.Rendering.Camera Camera() => DeadlineDrive.Engine.Rendering.Camera.Main!;
}

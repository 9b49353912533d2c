using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Run;

// Loadout: the vehicle at the start line, the shooter on it and the gun on the shooter.
public sealed partial class GameplayManager
{
    private const float Sqrt3 = 1.7320508f;
    private static readonly Vector3 gunPlace = new(0f, 0.75f, 0f);

    /// <summary>Replaces the vehicle by vehicle <paramref name="newVechicle"/>, keeping the shooter, and places the camera for its size.</summary>
    public void UpdateVehicle(int newVechicle)
    {
        if (vehicle.Exists())
        {
            if (shooter.Exists())
            {
                shooter.SetParent(null, keepWorld: true);
            }
            vehicle.SceneObject.Destroy();
        }
        var placed = world.Assets.Instantiate(VehicleContent.PathOf(newVechicle));
        placed.Transform.Position = startLine;
        placed.Transform.Rotation = Quaternion.Identity;
        vehicle = placed.GetComponent<Vehicle>()!;
        if (shooter.Exists())
        {
            shooter.SetParent(ShootingPlace(), keepWorld: false);
            shooter.LocalPosition = Vector3.Zero;
            shooter.LocalRotation = Quaternion.Identity;
        }
        int d = vehicle.durability;
        float e = 0.25f * (d + 1);
        mainCamera.Transform.LocalPosition = new Vector3((e + 2.5f) / Sqrt3, 0.25f * d + 1.25f, -2.5f - e);
    }

    /// <summary>Replaces the shooter by shooter <paramref name="newShooter"/> with its gun, carrying on its idle motion and aim.</summary>
    public void UpdateShooter(int newShooter)
    {
        float phase = 0f;
        // The gun goes with its shooter, so its aim is taken before both are destroyed.
        var aim = GunAim();
        if (shooter.Exists())
        {
            phase = shooter.SceneObject.GetComponent<Animator>()!.GetCurrentStateInfo(0).NormalizedTime;
            shooter.SceneObject.Destroy();
        }
        var placed = world.Assets.Instantiate(ShooterContent.PathOf(newShooter));
        shooter = placed.Transform;
        shooter.SetParent(ShootingPlace(), keepWorld: false);
        shooter.LocalPosition = Vector3.Zero;
        shooter.LocalRotation = Quaternion.Identity;
        var animator = placed.AddComponent<Animator>();
        animator.Controller = world.Assets.LoadResource<AnimatorController>(ShooterContent.AnimatorPath);
        animator.Play("Idle", 0, phase);
        MountGun(ShooterKind.Of(newShooter).gunName, aim);
    }

    /// <summary>Replaces the gun by the gun asset <paramref name="newGun"/>, keeping the old gun's aim.</summary>
    public void UpdateGun(string newGun) => MountGun(newGun, GunAim());

    private Quaternion GunAim() => gun.Exists() ? gun.Transform.LocalRotation : Quaternion.Identity;

    private void MountGun(string newGun, Quaternion aim)
    {
        if (gun.Exists())
        {
            gun.SceneObject.Destroy();
        }
        // The level build stocked a copy of every gun its run can fit; one put away before it ever ran is fresh.
        var placed = Session.recycler.Take(world.Assets.Load(GunContent.PathOfName(newGun)), shooter);
        gun = placed.GetComponent<Gun>()!;
        placed.Transform.LocalPosition = gunPlace;
        placed.Transform.LocalRotation = aim;
    }

    private Transform ShootingPlace() => vehicle.Transform.Find("ShootingPlace")!;
}

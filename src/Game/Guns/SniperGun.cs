using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Guns;

/// <summary>One heavy bullet a shot, its damage and volume growing with the grade factor, and a marker hung over the target with a lock-on sound.</summary>
internal sealed class SniperGun : Gun
{
    private const float FlashTime = 0.1f;

    // The shot and the lock-on.
    private readonly List<AudioSource> audioSources = new(2);
    private SceneObject shootEffect = null!;
    private SceneObject aimEffect = null!;
    // A re-spawned copy of the last target is a new target: it locks on with its sound again.
    private Handle<Zombie> currentTarget;

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        SceneObject.GetComponents(audioSources);
        shootEffect = Transform.Find("ShootEffect")!.SceneObject;
        aimEffect = Transform.Find("AimEffect")!.SceneObject;
    }

    protected override void OnStep()
    {
        var target = Target;
        if (target is null)
        {
            aimEffect.SetActive(false);
            return;
        }
        // Higher bands hang the marker a little higher over the head.
        float over = (5 + level / 4 - level / 12) * 0.125f;
        aimEffect.Transform.Position = target.Transform.Position + Vector3.UnitY * (target.Height + over);
        aimEffect.SetActive(true);
        if (!currentTarget.Holds(target))
        {
            currentTarget = new Handle<Zombie>(target);
            if (!audioSources[1].IsPlaying)
            {
                audioSources[1].Play();
            }
        }
    }

    protected override void Shoot()
    {
        var target = Target!;
        var muzzle = Muzzle;
        float f = GradeFactor;
        FireBullet(muzzle, LookAtTarget(muzzle, target), f * powerMultiplier, 15f, Vector3.One * MathF.Pow(f, 2f / 3f));
        shootEffect.Transform.LocalRotation = Directions.RandomRoll();
        Show(shootEffect, FlashTime);
        audioSources[0].Play();
    }
}

using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Guns;

/// <summary>A fan of as many bullets as the level grade (3 to 7), 15 degrees apart as nominal steps, and a flash for a tenth of a second.</summary>
internal sealed class SpreadGun : Gun
{
    private const float StepDegrees = 15f;

    private const float FlashTime = 0.1f;

    private AudioSource audioSource = null!;
    private SceneObject shootEffect = null!;

    protected override int BulletsPerShot => GradeOf(level);

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        audioSource = GetComponent<AudioSource>()!;
        shootEffect = Transform.Find("ShootEffect")!.SceneObject;
    }


    /// <summary>The bullets' directions in the gun's space, in firing order: the sideways part is sqrt(1 − |cos θ|), not sin θ.</summary>
    public static Vector3 Direction(int bullets, int index)
    {
        float first = (bullets * 0.5f - 0.5f) * StepDegrees;
        float theta = (first - index * StepDegrees) * (MathF.PI / 180f);
        float tan = MathF.Tan(theta);
        float k = MathF.Sqrt(1f / (tan * tan + 1f));
        float s = MathF.Sqrt(1f - k);
        return new Vector3(theta >= 0f ? -s : s, 0f, k);
    }

    protected override void Shoot()
    {
        var target = Target!;
        var rest = Transform.Rotation;
        Transform.Rotation = LookAtTarget(Transform.Position, target);
        var muzzle = Muzzle;
        int bullets = GradeOf(level);
        for (int i = 0; i < bullets; i++)
        {
            var along = Transform.TransformDirection(Direction(bullets, i));
            FireBullet(muzzle, Rotations.LookRotation(along, Transform.Up), powerMultiplier, 10f, Vector3.One);
        }
        Transform.Rotation = rest;
        var flashes = shootEffect.Transform.Children;
        for (int i = 0; i < flashes.Count; i++)
        {
            flashes[i].LocalRotation = Directions.RandomRoll();
        }
        Show(shootEffect, FlashTime);
        audioSource.Play();
    }
}

using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Guns;

/// <summary>One bullet a shot from a jittered muzzle, harder and farther in each band of levels, with a fresh flash.</summary>
internal sealed class MachineGun : Gun
{
    private static readonly Vector3 jitterMin = new(-1f, -1f, 0f);
    private static readonly Vector3 jitterMax = new(1f, 1f, 0f);

    public SceneObject? shootEffect;

    protected override void Shoot()
    {
        var target = Target!;
        float band = level < 4 ? 1f : level < 8 ? 1.5f : 2f;
        var start = Transform.TransformPoint(Directions.Random(jitterMin, jitterMax) * 0.1f) + Transform.Forward * MuzzleReach;
        FireBullet(start, LookAtTarget(start, target), band * powerMultiplier, 10f * band, Vector3.One);
        var flash = this.Recycler().Take(shootEffect!, Transform).Transform;
        flash.Position = start + Transform.Forward * 0.05f;
        flash.LocalRotation = Directions.RandomRoll();
    }
}

using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Guns;

/// <summary>One bullet a shot from a jittered muzzle, harder and farther in each band of levels, with a fresh flash and a report.</summary>
internal sealed class MachineGun : Gun
{
    // Each report is a little softer or louder, lower or higher than the last, so a stream of them never drones.
    // The steps walk by irrational fractions rather than the game's random source, which decides the fight.
    private const float PitchStep = 0.618034f;
    private const float VolumeStep = 0.754878f;

    private static readonly Vector3 jitterMin = new(-1f, -1f, 0f);
    private static readonly Vector3 jitterMax = new(1f, 1f, 0f);

    public SceneObject? shootEffect;
    private AudioSource audioSource = null!;
    private float loudness;
    private int reports;

    public override void Stock(Recycler recycler, int targets)
    {
        base.Stock(recycler, targets);
        recycler.Stock(shootEffect!, EffectsOnGunAtOnce);
    }

    // The flashes.
    public override int EffectsOnGunAtOnce => OutAtOnce(LifeOf(shootEffect!), prepareTime);

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        audioSource = GetComponent<AudioSource>()!;
        loudness = audioSource.Volume;
    }

    protected override void Shoot()
    {
        var target = Target!;
        float band = level < 4 ? 1f : level < 8 ? 1.5f : 2f;
        var start = Transform.TransformPoint(Directions.Random(jitterMin, jitterMax) * 0.1f) + Transform.Forward * MuzzleReach;
        FireBullet(start, LookAtTarget(start, target), band * powerMultiplier, 10f * band, Vector3.One);
        var flash = this.Recycler().Take(shootEffect!, Transform).Transform;
        flash.Position = start + Transform.Forward * 0.05f;
        flash.LocalRotation = Directions.RandomRoll();
        reports++;
        audioSource.Pitch = 0.92f + 0.16f * (reports * PitchStep % 1f);
        audioSource.Volume = loudness * (0.8f + 0.2f * (reports * VolumeStep % 1f));
        audioSource.Play();
    }
}

using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// A beam for a quarter of a second a shot, hurting every zombie it touches per second; from half a second to a
/// quarter before each shot, sparks converge on the muzzle (more often at higher grades) with a charging hum.
/// </summary>
internal sealed class LaserGun : Gun
{
    private static readonly Vector3 muzzle = new(0f, 0f, MuzzleReach);
    private static readonly Vector3 sparkMin = new(-1f, -1f, 0f);
    private static readonly Vector3 sparkMax = new(1f, 1f, 1f);
    private const float BeamTime = 0.25f;

    public SceneObject? laserEffect;

    // The shot and the charging hum.
    private readonly List<AudioSource> audioSources = new(2);
    private SceneObject laser = null!;
    private float laserEffectTime;
    private float currentLaserEffectTime;

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        SceneObject.GetComponents(audioSources);
        laser = Transform.Find("Laser")!.SceneObject;
        laser.GetComponent<RepeatableDamage>()!.damage *= powerMultiplier;
        laserEffectTime = currentLaserEffectTime = SparkPeriod;
    }

    // Sparks come one every period while the gun charges.
    public override void Stock(Recycler recycler, int targets)
    {
        base.Stock(recycler, targets);
        recycler.Stock(laserEffect!, EffectsOnGunAtOnce);
    }

    // The sparks.
    public override int EffectsOnGunAtOnce => OutAtOnce(LifeOf(laserEffect!), SparkPeriod);

    private float SparkPeriod => 0.05f / GradeFactor;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Target is null || currentPrepareTime < 0.25f || currentPrepareTime > 0.5f)
        {
            return;
        }
        if (currentLaserEffectTime <= 0f)
        {
            currentLaserEffectTime += laserEffectTime;
            var spark = this.Recycler().Take(laserEffect!, Transform).Transform;
            spark.LocalPosition = Directions.Random(sparkMin, sparkMax) * 0.5f + muzzle;
            spark.LocalRotation = Rotations.LookRotation(muzzle - spark.LocalPosition, Vector3.UnitZ);
            spark.SceneObject.GetComponent<LocalMoveTo>()!.Begin(muzzle, 0.25f);
        }
        currentLaserEffectTime -= Time.DeltaTime;
        if (!audioSources[1].IsPlaying)
        {
            audioSources[1].Play();
        }
    }

    protected override void Shoot()
    {
        Show(laser, BeamTime);
        audioSources[0].Play();
    }
}

using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// Base of the zombies that launch missiles instead of striking: at most one launch per charge of the missile
/// clock, each missile aimed where the vehicle will be when it arrives and fused to go off there.
/// </summary>
internal abstract class RangedZombie : Zombie
{
    private const float MissileSpeed = 10f;

    public float missilePrepareSpeed;
    protected float multiply = 1f;
    // Made with the copy and charged anew at every start, so that no start makes one.
    protected readonly RechargeClock missileClock = new(0f);

    /// <summary>The fastest missile pace, as a ratio to the vehicle's speed; beyond it missiles hit harder instead.</summary>
    protected abstract float PaceCap { get; }

    /// <summary>
    /// <paramref name="ratio"/> (a missile pace over the vehicle's speed) held to <paramref name="cap"/>;
    /// <paramref name="multiply"/> is how far it went beyond, 1 when it did not.
    /// </summary>
    public static float CappedPace(float ratio, float cap, out float multiply)
    {
        multiply = ratio > cap ? ratio / cap : 1f;
        return MathF.Min(ratio, cap);
    }

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        missilePrepareSpeed = CappedPace(missilePrepareSpeed / target!.speed, PaceCap, out multiply);
        missileClock.Charge(2.5f / missilePrepareSpeed);
    }

    protected override void Restore(Zombie asset) => missilePrepareSpeed = ((RangedZombie)asset).missilePrepareSpeed;

    protected override void OnStep()
    {
        base.OnStep();
        if (dead || !target.Exists())
        {
            return;
        }
        missileClock.Step(target!, Time.DeltaTime, missilePrepareSpeed + 10f, Pace);
    }

    public override void Attack()
    {
        if (missileClock.Ready)
        {
            missileClock.Use();
            Launch();
        }
    }

    /// <summary>Begins the variant's launch, the charge just spent; its stages follow in <see cref="Zombie.NextStage"/>.</summary>
    protected abstract void Launch();

    /// <summary>
    /// Sends <paramref name="missile"/> off: at the point above the vehicle, higher for sturdier ones, where it will be
    /// after the flight at the vehicle's pace, with its damage scaled and its fuse set to the flight's time.
    /// </summary>
    /// <param name="missile">A copy of a missile asset, carrying a <see cref="Missile"/> and a <see cref="MoveTo"/>.</param>
    /// <param name="face">Turns the missile to look at the aim point first.</param>
    /// <returns>The aim point and the flight's seconds.</returns>
    protected (Vector3 Aim, float Time) Fire(SceneObject missile, bool face)
    {
        var aim = target!.Transform.Position + Vector3.UnitY * (target.durability * 0.25f + 0.5f);
        float time = Vector3.Distance(missile.Transform.Position, aim) / MissileSpeed;
        var fuse = missile.GetComponent<Missile>()!;
        fuse.damage *= multiply;
        fuse.time = time;
        if (face)
        {
            missile.Transform.LookAt(aim);
        }
        missile.GetComponent<MoveTo>()!.Begin(aim + Vector3.UnitZ * (MissileSpeed * time), time);
        return (aim, time);
    }

    /// <summary>A copy of <paramref name="asset"/> at the zombie's local point <paramref name="local"/>, turned as the zombie is, at rest.</summary>
    protected SceneObject Spawn(SceneObject asset, Vector3 local)
    {
        var missile = this.Recycler().Take(asset);
        var place = missile.Transform;
        place.Position = Transform.TransformPoint(local);
        place.Rotation = Transform.Rotation;
        // A recycled copy may have gone off before its flight was over: nothing of that flight goes on.
        missile.GetComponent<MoveTo>()!.Begin(place.Position, 0f);
        missile.GetComponent<RotateTo>()!.Begin(place.Rotation, 0f);
        missile.GetComponent<LocalResizeTo>()!.Begin(place.LocalScale, 0f);
        return missile;
    }
}

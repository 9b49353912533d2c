using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// Base of the seven guns: fires <see cref="Shoot"/> on its own clock, every <see cref="prepareTime"/> seconds
/// while the controller holds a target, the first shot half a period after the gun is made. A long frame fires
/// every shot it missed; without a target the clock waits at or below 0 and fires as soon as a target is held.
/// </summary>
internal class Gun : Component
{
    /// <summary>Distance from the gun's pivot to its muzzle along its forward axis.</summary>
    public const float MuzzleReach = 0.75f;

    public List<SceneObject> missiles = [];
    public string type = "";
    public int level;
    public float prepareTime;
    protected float currentPrepareTime;
    protected float powerMultiplier;
    // What a shot shows for a moment (a flash, a beam), switched off by the gun's own clock: a timed sequence a shot would be garbage.
    private SceneObject? shown;
    private float shownLeft;

    /// <summary>The level grade: 3 at the start of each band of levels (1, 4, 8, 12), one more per level within it.</summary>
    public static int GradeOf(int level) => level + 2 + 3 * (level / 12) - 3 * (level / 4) - level / 8;

    /// <summary>The grade factor f = g / 3 that scales a gun's shots.</summary>
    protected float GradeFactor => (GradeOf(level) - 3) / 3f + 1f;

    /// <summary>The zombie the controller aims at, or none when it has none or it is gone.</summary>
    protected Zombie? Target
    {
        get
        {
            var target = this.Run().Target;
            return target.Exists() ? target : null;
        }
    }

    /// <summary>The muzzle's world position.</summary>
    protected Vector3 Muzzle => Transform.Position + Transform.Forward * MuzzleReach;

    protected override void OnFirstRun()
    {
        currentPrepareTime = prepareTime * 0.5f;
        powerMultiplier = this.Session().PlayerData.powerLevel / 10f + 1f;
    }

    protected override void OnFrame()
    {
        // Counted from the frame after it was shown, as a wait of that long would be.
        if (shown is not null)
        {
            shownLeft -= Time.DeltaTime;
            if (shownLeft <= 0f)
            {
                shown.SetActive(false);
                shown = null;
            }
        }
        float left = currentPrepareTime;
        while (left <= 0f && Target is not null)
        {
            currentPrepareTime = left + prepareTime;
            Shoot();
            left = currentPrepareTime;
        }
        if (left > 0f)
        {
            currentPrepareTime = left - Time.DeltaTime;
        }
    }

    /// <summary>
    /// Stocks the recycler, as the level is built, with as many copies of what this gun's shots take as can be out
    /// at once, so that no first shot makes one; <paramref name="targets"/> zombies, dead ones included, can be hit at once.
    /// </summary>
    public virtual void Stock(Recycler recycler, int targets)
    {
        foreach (var missile in missiles)
        {
            recycler.Stock(missile, OutAtOnce(LifeOf(missile), prepareTime) * BulletsPerShot);
        }
    }

    /// <summary>The effects of its shots that stand under the gun at once, as its children.</summary>
    public virtual int EffectsOnGunAtOnce => 0;

    /// <summary>The bullets one shot fires.</summary>
    protected virtual int BulletsPerShot => 1;

    /// <summary>The longest a copy of <paramref name="missile"/> stays out: its timed life.</summary>
    protected virtual float LifeOf(SceneObject missile) => missile.GetComponent<DestroyWithTime>()!.time;

    /// <summary>Copies out at once when one is taken every <paramref name="period"/> seconds and each lasts <paramref name="life"/>; one more for a long frame that takes two.</summary>
    protected static int OutAtOnce(float life, float period) => (int)MathF.Ceiling(life / period) + 1;

    /// <summary>Switches <paramref name="effect"/> on for <paramref name="seconds"/> of game time.</summary>
    protected void Show(SceneObject effect, float seconds)
    {
        effect.SetActive(true);
        shown = effect;
        shownLeft = seconds;
    }

    /// <summary>One shot; called by the clock only while a target is held.</summary>
    protected virtual void Shoot()
    {
    }

    /// <summary>
    /// Sends a bullet of <see cref="missiles"/>[0] from <paramref name="start"/> along <paramref name="rotation"/>:
    /// its damage scaled, flying <paramref name="reach"/> along its aim plus the road the vehicle covers in that
    /// second, and growing to <paramref name="scale"/>.
    /// </summary>
    protected Transform FireBullet(Vector3 start, Quaternion rotation, float damageScale, float reach, Vector3 scale)
    {
        var bullet = this.Recycler().Take(missiles[0]);
        var flight = bullet.Transform;
        flight.Position = start;
        flight.Rotation = rotation;
        bullet.GetComponent<Damage>()!.damage *= damageScale;
        bullet.GetComponent<MoveTo>()!.Begin(start + flight.Forward * reach + Vector3.UnitZ * 10f, 1f);
        bullet.GetComponent<LocalResizeTo>()!.Begin(scale, 0.1f);
        return flight;
    }

    /// <summary>The rotation from <paramref name="from"/> towards the target's aim point.</summary>
    protected static Quaternion LookAtTarget(Vector3 from, Zombie target) => Rotations.LookRotation(target.AimPoint - from, Vector3.UnitY);
}

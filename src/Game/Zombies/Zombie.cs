using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// Base of every zombie: it runs after the vehicle, weaving between lanes it picks about once a second and never
/// passing it; strikes through its <see cref="ZombieTrigger"/>; falls and pays its score when killed; and is stopped
/// without score once it drops 20 behind or the run escapes. A dead or stopped zombie goes once it is 7.5 behind.
/// Every clock runs at the pace of its animation, so whatever slows the animation slows the zombie.
/// </summary>
internal class Zombie : Character, IPooled
{
    // A zombie rated more than this many times the vehicle's speed runs no faster but hits harder.
    private const float FastRatio = 5f;
    private const float TopSpeed = 15f;
    private const float TurnDegreesPerSecond = 90f;
    // Within this distance the zombie keeps its own pace (halved close by while nitro burns); beyond it, it sprints.
    private const float OwnPaceDistance = 6.5f;
    private const float NitroDistance = 6.25f;
    private const float RemoveDistance = 7.5f;
    private const float StopDistance = 20f;

    public List<Collider> weapons = [];
    public float velocityMagnitude;
    public float prepareTime;
    public float attackTime;
    public float volume;
    public int score;
    public bool isAttacking;
    protected Animator animator = null!;
    protected Vehicle? target;
    protected float currentPrepareTime;
    protected float currentAttackTime;
    protected float xTarget;
    protected float changeXTargetTime;

    private CapsuleCollider? capsule;
    // The "+score" label, made again only when the score it shows changes, so a renewed zombie makes no string.
    // The running attack's stage (0 when none), and whether it waits for the wind-up or the strike countdown.
    private int stage;
    private bool onWindUp;

    /// <summary>The height of the zombie's capsule: it places the score text and, with the position, the aim point.</summary>
    public float Height => (capsule ??= GetComponent<CapsuleCollider>()!).Height;

    /// <summary>Where the turret and every gun aim: the zombie's position raised by three quarters of its height.</summary>
    public Vector3 AimPoint => Transform.Position + Vector3.UnitY * (0.75f * Height);

    /// <summary>The animation's speed: 1 normally, lower while something slows the zombie.</summary>
    protected float Pace => animator.Speed;

    /// <summary>The pace of the wind-up and strike countdowns; a variant that strikes faster runs them quicker.</summary>
    protected virtual float StrikePace => Pace;

    /// <summary>Whether the zombie can go back to the recycler; a variant whose moves leave more than it can take back is destroyed instead.</summary>
    protected internal virtual bool Renewable => true;

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        animator = GetComponent<Animator>()!;
        capsule ??= GetComponent<CapsuleCollider>()!;
        var run = this.Run();
        target = run.Vehicle;
        float ratio = velocityMagnitude / target.speed;
        if (ratio > FastRatio)
        {
            float harder = ratio / FastRatio;
            foreach (var weapon in weapons)
            {
                var hit = weapon.GetComponent<Damage>();
                if (hit is null)
                {
                    continue;
                }
                hit.damage *= harder;
                weapon.GetComponent<AudioSource>()?.Volume *= harder;
            }
            velocityMagnitude = TopSpeed;
        }
        else
        {
            velocityMagnitude = ratio + 10f;
        }
        maxXValue = run.MaxXValue - capsule.Radius;
    }

    /// <summary>
    /// Stocks the recycler, as the level is built, with <paramref name="atOnce"/> copies of each missile or blast this
    /// zombie's attacks take at <paramref name="level"/> (one in flight for each zombie of the road, and the blast of each).
    /// </summary>
    internal virtual void Stock(Recycler recycler, int atOnce, int level)
    {
    }

    /// <summary>
    /// Stocks <paramref name="atOnce"/> copies of <paramref name="missile"/> and twice as many of the blast it sets off:
    /// missiles of several kinds share a blast, and the last one's may still be fading.
    /// </summary>
    protected static void StockMissile(Recycler recycler, SceneObject missile, int atOnce)
    {
        recycler.Stock(missile, atOnce);
        if (missile.GetComponent<Missile>()?.explosionEffect is { } blast)
        {
            recycler.Stock(blast, 2 * atOnce);
        }
    }

    // An attack's waits are tested once a frame; its countdowns run in the steps, so a dead zombie's attack halts.
    protected override void OnFrame()
    {
        if (stage != 0 && (onWindUp ? currentPrepareTime : currentAttackTime) <= 0f)
        {
            stage = NextStage(stage);
        }
    }

    protected override void OnStep()
    {
        var run = this.Run();
        var start = Transform.Position;
        float behind = MathF.Abs(run.Vehicle.Transform.Position.Z - start.Z);
        if (!dead && target.Exists())
        {
            Chase(start, Time.DeltaTime);
        }
        else if (behind >= RemoveDistance)
        {
            run.Retire(this);
            this.Recycler().Spend(SceneObject);
        }
        if (run.Escaped || behind >= StopDistance)
        {
            Stop();
        }
    }

    /// <summary>
    /// A spent copy handed out again by the recycler, its parts already as <paramref name="prototype"/> has them: it
    /// takes back the values the asset was built with and forgets its last run.
    /// </summary>
    public void ResetFrom(Component prototype)
    {
        var asset = (Zombie)prototype;
        fullHealth = asset.fullHealth;
        dead = false;
        velocityMagnitude = asset.velocityMagnitude;
        prepareTime = asset.prepareTime;
        attackTime = asset.attackTime;
        volume = asset.volume;
        score = asset.score;
        isAttacking = false;
        target = null;
        currentPrepareTime = 0f;
        currentAttackTime = 0f;
        xTarget = 0f;
        changeXTargetTime = 0f;
        stage = 0;
        onWindUp = false;
        Restore(asset);
    }

    /// <summary>Starts as a fresh zombie does.</summary>
    public void Wake() => OnFirstRun();

    /// <summary>Takes back what the variant's start-up and moves change, from <paramref name="asset"/> or as it was built.</summary>
    protected virtual void Restore(Zombie asset)
    {
    }

    /// <summary>Starts a strike: the "Attack" animation and a wind-up of <see cref="prepareTime"/>, then the weapons switched on for <see cref="attackTime"/>.</summary>
    public virtual void Attack() => WindUp();

    /// <summary>
    /// Begins an attack at stage 1: sets <see cref="isAttacking"/>, plays "Attack" on layer 1 from its start and
    /// winds up for <see cref="prepareTime"/>.
    /// </summary>
    protected void WindUp()
    {
        isAttacking = true;
        animator.Play("Attack", 1, 0f);
        Prepare(prepareTime);
        Begin(1);
    }

    /// <summary>Runs an attack from <paramref name="firstStage"/> on, once the wait just started is over.</summary>
    protected void Begin(int firstStage) => stage = firstStage;

    /// <summary>Adds <paramref name="seconds"/> to the wind-up countdown, for the stage to wait on.</summary>
    protected void Prepare(float seconds)
    {
        currentPrepareTime += seconds;
        onWindUp = true;
    }

    /// <summary>Adds <paramref name="seconds"/> to the strike countdown, for the stage to wait on.</summary>
    protected void Strike(float seconds)
    {
        currentAttackTime += seconds;
        onWindUp = false;
    }

    /// <summary>
    /// The running attack's <paramref name="current"/> stage has waited out its countdown: does what comes next,
    /// starts its wait through <see cref="Prepare"/> or <see cref="Strike"/>, and returns its number, or 0 when the
    /// attack is over. The base strike: the weapons go on for <see cref="attackTime"/>, then off.
    /// </summary>
    protected virtual int NextStage(int current)
    {
        if (current == 1)
        {
            SetWeapons(true);
            Strike(attackTime);
            return 2;
        }
        SetWeapons(false);
        isAttacking = false;
        return 0;
    }

    /// <summary>Retires the zombie without score: it stands where it is until it is left behind.</summary>
    public virtual void Stop()
    {
        if (dead)
        {
            return;
        }
        base.Death();
        this.Run().Retire(this);
    }

    /// <summary>Falls, counts as the run's kill (which pays its score) and shows the score rising over the body.</summary>
    public override void Death()
    {
        if (dead)
        {
            return;
        }
        base.Death();
        var run = this.Run();
        run.Retire(this);
        animator.SetBool("Status", true);
        run.Kill(this);
        var label = FloatingLabel.Show(this, Transform.Position + Vector3.UnitY * Height, "");
        label.SetNumber('+', score);
        label.GetComponent<AudioSource>()!.Volume = volume;
    }

    /// <summary>Switches every weapon collider on or off.</summary>
    protected void SetWeapons(bool on)
    {
        foreach (var weapon in weapons)
        {
            weapon.Enabled = on;
        }
    }

    private void Chase(Vector3 start, float dt)
    {
        float pace = Pace;
        var run = this.Run();
        var vehicle = target!.Transform;
        var vehicleAt = vehicle.Position;
        Transform.Rotation = Rotations.Upright(Transform.Rotation);
        float strikePace = StrikePace;
        if (currentPrepareTime > 0f)
        {
            currentPrepareTime -= dt * strikePace;
        }
        if (currentAttackTime > 0f)
        {
            currentAttackTime -= dt * strikePace;
        }
        if (changeXTargetTime <= 0f)
        {
            changeXTargetTime += GameRandom.Range(0.75f, 1.25f);
            float gap = vehicleAt.Z - start.Z;
            float side = GameRandom.Range(-gap, gap);
            xTarget = Math.Clamp(vehicle.TransformPoint(new Vector3(side * 0.5f, 0f, 0f)).X, -maxXValue, maxXValue);
        }
        changeXTargetTime -= dt * pace;

        var heading = new Vector3(xTarget - start.X, vehicleAt.Y, vehicleAt.Z - start.Z);
        if (heading != Vector3.Zero)
        {
            var desired = Rotations.LookRotation(Vector3.Normalize(heading), Transform.Up);
            Transform.Rotation = Rotations.TurnTowards(Transform.Rotation, desired, TurnDegreesPerSecond * dt * pace);
        }

        float distance = Vector3.Distance(new Vector3(start.X, 0f, start.Z), vehicleAt);
        float speed = distance > OwnPaceDistance ? TopSpeed
            : distance <= NitroDistance && target.currentNitro > 0f ? velocityMagnitude * 0.5f
            : velocityMagnitude;
        var moved = Transform.Position + Transform.Forward * (speed * dt * pace);
        Transform.Position = new Vector3(Math.Clamp(moved.X, -maxXValue, maxXValue), moved.Y, MathF.Min(moved.Z, vehicleAt.Z));
        if (run.Target == this && distance > OwnPaceDistance)
        {
            run.Target = null;
        }
    }
}

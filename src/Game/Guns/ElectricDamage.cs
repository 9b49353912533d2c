using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// The electric gun's bolt: from <see cref="basePosition"/> its tip creeps to the nearest zombie not yet struck,
/// hurts it by the full <see cref="damage"/> and goes on from there, up to <see cref="quantity"/> zombies, drawn as
/// a jagged line trailing its tip. A zombie gone before the tip reaches it costs a hop without damage. The drawn
/// line drifts up the road with the vehicle. The chain moves on once every <see cref="Tick"/> seconds of game time
/// and starts in the first frame after the bolt is fired, so that the gun has set where it starts.
/// </summary>
internal sealed class ElectricDamage : Component, IPooled
{
    /// <summary>Game seconds between two moves of the chain.</summary>
    public const float Tick = 0.0125f;

    /// <summary>The most game seconds a hop takes to creep to a zombie of the road, at <see cref="Stride"/> a tick.</summary>
    public const float LongestHop = 1f;

    // The highest level grade: a bolt's most hops.
    private const int MostHops = 7;

    private const float Stride = 0.25f;
    private const float Jitter = 0.5f;
    private const float Arrival = 0.25f;
    private const float Drift = 10f;

    public Vector3 basePosition;
    public float damage;
    public int quantity;

    // Zombies are recycled: a handle lets go of one that is put away, so the chain never follows it into its next life.
    private readonly List<Handle<Zombie>> struck = new(MostHops);
    private LineRenderer electric = null!;
    private Handle<Zombie> goal;
    private int hops;
    private Stage stage;
    private float waitLeft;

    private enum Stage
    {
        Idle,
        Starting,
        Creeping,
        Striking,
        Ending,
    }

    protected override void OnFirstRun()
    {
        electric = GetComponent<LineRenderer>()!;
        Rewind();
    }

    public void ResetFrom(Component prototype)
    {
        var asset = (ElectricDamage)prototype;
        basePosition = asset.basePosition;
        damage = asset.damage;
        quantity = asset.quantity;
        goal = default;
        hops = 0;
        waitLeft = 0f;
        struck.Clear();
    }

    // A bolt handed out again starts its chain anew, as a fresh one does.
    public void Wake() => Rewind();

    private void Rewind()
    {
        stage = Stage.Starting;
        // Hidden until its line stands at its start.
        electric.Enabled = false;
    }

    protected override void OnStep()
    {
        var drift = Vector3.UnitZ * (Drift * Time.DeltaTime);
        for (int i = 0; i < electric.PositionCount; i++)
        {
            electric.SetPosition(i, electric.GetPosition(i) + drift);
        }
    }

    protected override void OnFrame()
    {
        if (stage == Stage.Starting)
        {
            Bolts.Collapse(electric, basePosition);
            electric.Enabled = true;
            ChooseGoal();
            return;
        }
        if (stage == Stage.Idle)
        {
            return;
        }
        waitLeft -= Time.DeltaTime;
        if (waitLeft > 0f)
        {
            return;
        }
        switch (stage)
        {
            case Stage.Creeping:
                if (goal.Target is { } creepingTo)
                {
                    Bolts.Push(electric, Bolts.Creep(Bolts.Tip(electric), creepingTo.AimPoint, Stride, Jitter));
                }
                Approach();
                break;
            case Stage.Striking:
                if (goal.Target is { } struckZombie)
                {
                    struckZombie.UpdateHealth(-damage);
                    Bolts.Push(electric, struckZombie.AimPoint);
                }
                basePosition = Bolts.Tip(electric);
                hops++;
                goal = default;
                ChooseGoal();
                break;
            default:
                stage = Stage.Idle;
                this.Recycler().Spend(SceneObject);
                break;
        }
    }

    // The next hop goes for the nearest zombie not yet struck, its line starting afresh where the last one ended.
    private void ChooseGoal()
    {
        var next = hops < quantity ? Nearest() : null;
        if (next is null)
        {
            goal = default;
            Wait(Stage.Ending);
            return;
        }
        goal = new Handle<Zombie>(next);
        struck.Add(goal);
        Bolts.Restart(electric, basePosition);
        Approach();
    }

    // The tip creeps on until it stands within reach of its goal, or the goal is gone.
    private void Approach() =>
        Wait(goal.Target is { } zombie && Vector3.Distance(Bolts.Tip(electric), zombie.AimPoint) > Arrival ? Stage.Creeping : Stage.Striking);

    private void Wait(Stage next)
    {
        stage = next;
        waitLeft = Tick;
    }

    private bool Struck(Zombie zombie)
    {
        for (int i = 0; i < struck.Count; i++)
        {
            if (struck[i].Holds(zombie))
            {
                return true;
            }
        }
        return false;
    }

    // The zombie of the run nearest to where the hop starts, among those not yet struck; the later one of a tie.
    private Zombie? Nearest()
    {
        var zombies = this.Run().Zombies;
        Zombie? nearest = null;
        float best = float.PositiveInfinity;
        for (int i = 0; i < zombies.Count; i++)
        {
            var zombie = zombies[i];
            if (!zombie.Exists() || Struck(zombie))
            {
                continue;
            }
            float distance = Vector3.Distance(zombie.Transform.Position, basePosition);
            if (distance <= best)
            {
                best = distance;
                nearest = zombie;
            }
        }
        return nearest;
    }
}

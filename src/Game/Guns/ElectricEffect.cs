using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// The sparks at the electric gun's muzzle, in a few sets of lines (its children): every shot takes a set of its
/// own, turned at random about the barrel, and each of its lines draws a tiny bolt creeping half a unit forward,
/// one move every <see cref="ElectricDamage.Tick"/> seconds of game time, and then collapses to a point. A shot
/// that comes while a set still sparks takes an idle one beside it, or else the one that started longest ago.
/// </summary>
internal sealed class ElectricEffect : Component
{
    private const float Stride = 0.1f;
    private const float Jitter = 0.2f;

    private static readonly Vector3 goal = new(0f, 0f, 0.5f);

    private readonly List<LineRenderer> electrics = [];
    private (Stage stage, float waitLeft)[] sparks = [];
    // The set each line belongs to, and the shot that last started each set.
    private int[] setOf = [];
    private int[] startedBy = [];
    private int shots;

    private enum Stage
    {
        Idle,
        Creeping,
        Arriving,
        Collapsing,
    }

    /// <summary>Takes in the sets of lines its builder has put under it: with the gun's build, not at its first shot.</summary>
    public void TakeLines()
    {
        SceneObject.GetComponentsInChildren(electrics, includeInactive: true);
        sparks = new (Stage, float)[electrics.Count];
        setOf = new int[electrics.Count];
        startedBy = new int[Transform.ChildCount];
        for (int i = 0; i < electrics.Count; i++)
        {
            setOf[i] = electrics[i].Transform.Parent!.GetSiblingIndex();
        }
    }

    /// <summary>Starts one spark on each line of a free set, turned anew.</summary>
    public void Shock()
    {
        int set = FreeSet();
        shots++;
        startedBy[set] = shots;
        Transform.GetChild(set).LocalRotation = Directions.RandomRoll();
        for (int i = 0; i < electrics.Count; i++)
        {
            if (setOf[i] == set)
            {
                ElectricShock(i);
            }
        }
    }

    /// <summary>Starts the spark of line <paramref name="newElectric"/>: its last two points at the muzzle.</summary>
    public void ElectricShock(int newElectric)
    {
        Bolts.Restart(electrics[newElectric], Vector3.Zero);
        Approach(newElectric);
    }

    // The first set with every line idle, else the one started longest ago.
    private int FreeSet()
    {
        int oldest = 0;
        for (int set = 0; set < startedBy.Length; set++)
        {
            if (IsIdle(set))
            {
                return set;
            }
            if (startedBy[set] < startedBy[oldest])
            {
                oldest = set;
            }
        }
        return oldest;
    }

    private bool IsIdle(int set)
    {
        for (int i = 0; i < sparks.Length; i++)
        {
            if (setOf[i] == set && sparks[i].stage != Stage.Idle)
            {
                return false;
            }
        }
        return true;
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < sparks.Length; i++)
        {
            ref var spark = ref sparks[i];
            if (spark.stage == Stage.Idle)
            {
                continue;
            }
            spark.waitLeft -= Time.DeltaTime;
            if (spark.waitLeft > 0f)
            {
                continue;
            }
            var line = electrics[i];
            switch (spark.stage)
            {
                case Stage.Creeping:
                    Bolts.Push(line, Bolts.Creep(Bolts.Tip(line), goal, Stride, Jitter));
                    Approach(i);
                    break;
                case Stage.Arriving:
                    Bolts.Push(line, goal);
                    spark = (Stage.Collapsing, ElectricDamage.Tick);
                    break;
                default:
                    Bolts.Collapse(line, Bolts.Tip(line));
                    spark.stage = Stage.Idle;
                    break;
            }
        }
    }

    private void Approach(int spark) =>
        sparks[spark] = (Vector3.Distance(Bolts.Tip(electrics[spark]), goal) > Stride ? Stage.Creeping : Stage.Arriving, ElectricDamage.Tick);
}

using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// The spark at the electric gun's muzzle: on every shot each of its lines draws a tiny bolt creeping half a unit
/// forward, one move every <see cref="ElectricDamage.Tick"/> seconds of game time, and then collapses to a point.
/// A shot that comes while a line still sparks starts that line's spark again.
/// </summary>
internal sealed class ElectricEffect : Component
{
    private const float Stride = 0.1f;
    private const float Jitter = 0.2f;

    private static readonly Vector3 goal = new(0f, 0f, 0.5f);

    private readonly List<LineRenderer> electrics = [];
    private (Stage stage, float waitLeft)[] sparks = [];

    private enum Stage
    {
        Idle,
        Creeping,
        Arriving,
        Collapsing,
    }

    protected override void OnFirstRun()
    {
        SceneObject.GetComponentsInChildren(electrics, includeInactive: true);
        sparks = new (Stage, float)[electrics.Count];
    }

    /// <summary>Starts one spark on each line.</summary>
    public void Shock()
    {
        for (int i = 0; i < electrics.Count; i++)
        {
            ElectricShock(i);
        }
    }

    /// <summary>Starts the spark of line <paramref name="newElectric"/>: its last two points at the muzzle.</summary>
    public void ElectricShock(int newElectric)
    {
        Bolts.Restart(electrics[newElectric], Vector3.Zero);
        Approach(newElectric);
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

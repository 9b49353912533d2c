using System.Collections;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game;

/// <summary>
/// The electric gun's bolt: from <see cref="basePosition"/> its tip creeps to the nearest zombie not yet struck,
/// hurts it by the full <see cref="damage"/> and goes on from there, up to <see cref="quantity"/> zombies, drawn as
/// a jagged line trailing its tip. A zombie gone before the tip reaches it costs a hop without damage. The drawn
/// line drifts up the road with the vehicle.
/// </summary>
public sealed class ElectricDamage : Component
{
    private const float Stride = 0.25f;
    private const float Jitter = 0.5f;
    private const float Arrival = 0.25f;
    private const float Drift = 10f;

    private static readonly Wait tick = Wait.Seconds(0.0125f);

    public Vector3 basePosition;
    public float damage;
    public int quantity;

    private readonly List<Zombie> struck = [];
    private LineRenderer electric = null!;

    protected override void OnFirstRun()
    {
        electric = GetComponent<LineRenderer>()!;
        Bolts.Collapse(electric, basePosition);
        StartSequence(ElectricShock());
    }

    protected override void OnStep()
    {
        var drift = Vector3.UnitZ * (Drift * Time.DeltaTime);
        for (int i = 0; i < electric.PositionCount; i++)
        {
            electric.SetPosition(i, electric.GetPosition(i) + drift);
        }
    }

    private IEnumerator ElectricShock()
    {
        struck.Clear();
        for (int hops = 0; hops < quantity; hops++)
        {
            var goal = Nearest();
            if (goal is null)
            {
                break;
            }
            struck.Add(goal);
            Bolts.Restart(electric, basePosition);
            while (goal.Exists() && Vector3.Distance(Bolts.Tip(electric), goal.AimPoint) > Arrival)
            {
                yield return tick;
                if (goal.Exists())
                {
                    Bolts.Push(electric, Bolts.Creep(Bolts.Tip(electric), goal.AimPoint, Stride, Jitter));
                }
            }
            yield return tick;
            if (goal.Exists())
            {
                goal.UpdateHealth(-damage);
                Bolts.Push(electric, goal.AimPoint);
            }
            basePosition = Bolts.Tip(electric);
        }
        yield return tick;
        SceneObject.Destroy();
    }

    // The zombie of the run nearest to where the hop starts, among those not yet struck; the later one of a tie.
    private Zombie? Nearest()
    {
        var zombies = GameplayManager.Instance.zombies;
        Zombie? nearest = null;
        float best = float.PositiveInfinity;
        for (int i = 0; i < zombies.Count; i++)
        {
            var zombie = zombies[i];
            if (!zombie.Exists() || struck.Contains(zombie))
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

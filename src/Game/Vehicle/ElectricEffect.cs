using System.Collections;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game;

/// <summary>
/// The spark at the electric gun's muzzle: on every shot each of its lines draws a tiny bolt creeping half a unit
/// forward and then collapses to a point. Sparks of earlier shots run on when a new one starts.
/// </summary>
public sealed class ElectricEffect : Component
{
    private const float Stride = 0.1f;
    private const float Jitter = 0.2f;

    private static readonly Vector3 goal = new(0f, 0f, 0.5f);
    private static readonly Wait tick = Wait.Seconds(0.0125f);

    private readonly List<LineRenderer> electrics = [];

    protected override void OnFirstRun() => SceneObject.GetComponentsInChildren(electrics, includeInactive: true);

    /// <summary>Starts one spark on each line.</summary>
    public void Shock()
    {
        for (int i = 0; i < electrics.Count; i++)
        {
            StartSequence(ElectricShock(electrics[i]));
        }
    }

    /// <summary>One spark drawn by <paramref name="newElectric"/>, in its own space.</summary>
    public IEnumerator ElectricShock(LineRenderer newElectric)
    {
        Bolts.Restart(newElectric, Vector3.Zero);
        while (Vector3.Distance(Bolts.Tip(newElectric), goal) > Stride)
        {
            yield return tick;
            Bolts.Push(newElectric, Bolts.Creep(Bolts.Tip(newElectric), goal, Stride, Jitter));
        }
        yield return tick;
        Bolts.Push(newElectric, goal);
        yield return tick;
        Bolts.Collapse(newElectric, Bolts.Tip(newElectric));
    }
}

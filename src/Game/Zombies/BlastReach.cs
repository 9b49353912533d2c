using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// The reach of a bomb's blast: it hurts what stands in it as it goes off, for one physics step, and nothing that
/// walks in while it fades, so zombies spawned where a bomb just went off do not set off an endless chain.
/// </summary>
internal sealed class BlastReach : Component, IPooled
{
    private Collider? reach;
    private int steps;

    private Collider Reach => reach ??= GetComponent<Collider>()!;

    // A blast handed out anew opens its reach again.
    public void ResetFrom(Component prototype)
    {
        steps = 0;
        Reach.Enabled = true;
    }

    // Steps run before the physics of their step, so the second one closes the reach after one step of contacts.
    protected override void OnStep()
    {
        if (++steps == 2)
        {
            Reach.Enabled = false;
        }
    }
}

using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;

using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// A boss that hovers above the road and, per charge, grows a missile at its right and one at its left, firing
/// each after a wind-up. It bursts into flames when it dies.
/// </summary>
internal sealed class GeniusZombie : RangedZombie
{
    private const float HoverHeight = 2.5f;

    public SceneObject missile = null!;

    // A missile on each side.
    internal override void Stock(Recycler recycler, int atOnce, int level) => StockMissile(recycler, missile, 2 * atOnce);

    // The missile growing beside it.
    private SceneObject held = null!;

    protected override float PaceCap => 1.25f;

    // A boss, spawned once a run, with a missile in hand it may die holding.
    protected internal override bool Renewable => false;

    protected override void OnStep()
    {
        base.OnStep();
        if (!dead && target.Exists())
        {
            var position = Transform.Position;
            Transform.Position = new Vector3(position.X, HoverHeight, position.Z);
        }
    }

    public override void Death()
    {
        if (dead)
        {
            return;
        }
        base.Death();
        Transform.FindChild("ExplosionEffect")!.SceneObject.SetActive(true);
    }

    protected override void Launch()
    {
        isAttacking = true;
        Grow(0);
        Begin(1);
    }

    // Stage 1 fires the right missile and grows the left; stage 2 fires that.
    protected override int NextStage(int current)
    {
        held.Transform.SetParent(null, keepWorld: true);
        var (aim, time) = Fire(held, face: false);
        held.GetComponent<RotateTo>()!.Begin(Rotations.LookRotation(aim - held.Transform.Position, held.Transform.Up), time);
        if (current == 1)
        {
            Grow(1);
            return 2;
        }
        isAttacking = false;
        return 0;
    }

    // A missile grows beside it, at its right for side 0 and its left for side 1, riding along for a wind-up.
    private void Grow(int side)
    {
        Prepare(prepareTime);
        held = Spawn(missile, new Vector3(1.2f - 2.4f * side, 1f, 0.5f));
        held.Transform.SetParent(Transform, keepWorld: true);
        // Held beside it, it must not go off before it is fired.
        held.GetComponent<Missile>()!.time = 2f * currentPrepareTime;
        held.GetComponent<LocalResizeTo>()!.Begin(Vector3.One, prepareTime);
    }
}

using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// The boss that throws zombies: it grabs a bomb or tank zombie of the run into its right hand, throws it to land
/// just behind the vehicle, and smashes the road when the vehicle is near. One missile clock gates all three; a
/// giant quicker than its cap keeps the capped clock but winds up, strikes and recharges faster by its factor.
/// </summary>
internal sealed class GiantZombie : Zombie
{
    private const float PaceCap = 1.25f;
    // The smash's first stage; the throw's run from 1.
    private const int SmashBlow = 10;
    private const float ThrowSpeed = 10f;
    private const float DustSize = 2.5f;
    private const float ShakeStrength = 0.35f;
    private static readonly Vector3 smashPoint = new(0f, 0.2f, 2.5f);

    public Transform rightHand = null!;
    public Transform? missile;
    public float missilePrepareSpeed;
    public readonly RechargeClock missileClock = new(0f);
    public SceneObject dust = null!;
    private float multiply = 1f;
    private RigidBody body = null!;
    private Collider ownCollider = null!;

    /// <summary>The zombie held in the hand, or none.</summary>
    public Zombie? Held => missile.Exists() ? missile!.SceneObject.GetComponent<Zombie>() : null;

    protected override float StrikePace => Pace * multiply;

    // Its grabs, throws and smash leave more than a renewal takes back.
    protected internal override bool Renewable => false;

    // A giant quicker than its cap (after the slowest car) smashes again while up to three clouds still fade; the
    // camera's shake is made with the level, not at the first smash.
    internal override void Stock(Recycler recycler, int atOnce, int level)
    {
        recycler.Stock(dust, 4 * atOnce);
        CameraShake.Ready();
    }

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        body = GetComponent<RigidBody>()!;
        ownCollider = GetComponent<Collider>()!;
        missilePrepareSpeed = RangedZombie.CappedPace(missilePrepareSpeed / target!.speed, PaceCap, out multiply);
        if (multiply > 1f)
        {
            animator.SetFloat("Speed", multiply);
        }
        missileClock.Charge(2.5f / missilePrepareSpeed);
        // Both move layers start at rest.
        animator.Play("Attack", 1, 1f);
        animator.Play("Destroy", 2, 1f);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!dead && target.Exists())
        {
            missileClock.Step(target!, Time.DeltaTime, missilePrepareSpeed + 10f, Pace, multiply);
        }
    }

    /// <summary>Throws the held zombie, when there is one and the clock is ready.</summary>
    public override void Attack()
    {
        if (missile.Exists() && missileClock.Ready)
        {
            missileClock.Use();
            WindUp();
        }
    }

    /// <summary>
    /// Smashes the road in front of it, when the clock is ready; the smash does not spend the clock. It keeps the
    /// move's own name and so hides <see cref="Component.Destroy"/>, which nothing calls on a giant.
    /// </summary>
    public new void Destroy()
    {
        if (missileClock.Ready)
        {
            isAttacking = true;
            body.UseGravity = false;
            ownCollider.Enabled = false;
            animator.Play("Destroy", 2, 0f);
            Prepare(prepareTime);
            Begin(SmashBlow);
        }
    }

    /// <summary>Takes <paramref name="zombie"/> into the right hand, frozen: it stays in the run's list, unable to move or strike.</summary>
    public void Grab(Zombie zombie, Vector3 localPosition, Vector3 localAngles)
    {
        var run = this.Run();
        if (run.Target == zombie)
        {
            run.Target = null;
        }
        var held = zombie.SceneObject;
        held.Transform.FindChild("TriggerZone")!.SceneObject.GetComponent<Collider>()!.Enabled = false;
        zombie.Enabled = false;
        var heldBody = held.GetComponent<RigidBody>()!;
        heldBody.UseGravity = false;
        heldBody.Constraints = RigidBodyConstraints.FreezeAll;
        held.GetComponent<Collider>()!.Enabled = false;
        var heldAnimator = held.GetComponent<Animator>()!;
        heldAnimator.Play("Idle", 0);
        heldAnimator.Enabled = false;
        missile = held.Transform;
        missile.SetParent(rightHand, keepWorld: false);
        missile.LocalPosition = localPosition;
        missile.LocalRotation = Rotations.FromEuler(localAngles);
    }

    public override void Death()
    {
        if (dead)
        {
            return;
        }
        base.Death();
        ReleaseHeld();
    }

    public override void Stop()
    {
        if (dead)
        {
            return;
        }
        base.Stop();
        ReleaseHeld();
    }

    // The held zombie stays in the dead giant's hand, out of the run and unscored.
    private void ReleaseHeld()
    {
        var held = Held;
        if (held is not null)
        {
            this.Run().Zombies.Remove(held);
        }
    }

    // The throw (stages 1 and 2) once its wind-up is over, then a rest of five strikes; the smash (from SmashBlow):
    // the blow, the weapons off for as long, a wind-up's time to rise, and the giant stands again.
    protected override int NextStage(int current)
    {
        switch (current)
        {
            case 1:
                Throw();
                Strike(5f * attackTime);
                return 2;
            case SmashBlow:
                SetWeapons(true);
                Blast.At(this, dust, Transform.TransformPoint(smashPoint), DustSize, 0.6f);
                CameraShake.Begin(ShakeStrength, attackTime * 2f);
                Strike(attackTime);
                return SmashBlow + 1;
            case SmashBlow + 1:
                SetWeapons(false);
                Strike(attackTime);
                return SmashBlow + 2;
            case SmashBlow + 2:
                Prepare(prepareTime);
                return SmashBlow + 3;
            case SmashBlow + 3:
                ownCollider.Enabled = true;
                body.UseGravity = true;
                break;
        }
        isAttacking = false;
        return 0;
    }

    // To land just behind the vehicle, at a point that keeps its pace, farther behind for sturdier vehicles.
    private void Throw()
    {
        if (missile.Exists())
        {
            var thrown = missile!;
            thrown.SetParent(null, keepWorld: true);
            var behind = Directions.Random(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -0.1f));
            var landing = target!.Transform.Position + behind * ((target.durability + 5) * 0.25f);
            float time = Vector3.Distance(thrown.Position, landing) / ThrowSpeed;
            thrown.SceneObject.AddComponent<ZombieFlyTo>().Begin(
                landing + Vector3.UnitZ * (ThrowSpeed * time), Rotations.LookRotation(landing - thrown.Position, Vector3.UnitY), time);
        }
        missile = null;
    }
}

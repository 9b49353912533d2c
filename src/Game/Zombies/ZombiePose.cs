using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// Poses a zombie's rig every frame from what its animator plays: the run, walk, idle, leap, fall and hit of
/// layer 0, the strike (or the tank's rest) of layer 1 and the giant's smash of layer 2 over it. A held animator holds
/// the pose.
/// </summary>
internal sealed class ZombiePose : Component, IPooled
{
    // How far the arms reach forward while running, and how far each leg swings, in degrees.
    public float armReach = 75f;
    public float stride = 35f;

    // The normalised time of the strike's blow: the wind-up before it, the recovery after.
    public float strikeAt = 0.5f;

    private Animator animator = null!;
    private Transform hips = null!;
    private Transform spine = null!;
    private Transform head = null!;
    private Transform leftArm = null!;
    private Transform rightArm = null!;
    private Transform leftLeg = null!;
    private Transform rightLeg = null!;
    private Vector3 hipsRest;
    private AnimatorState? run;
    private AnimatorState? walk;
    private AnimatorState? jump;
    private AnimatorState? death;
    private AnimatorState? hit;
    private AnimatorState? attack;
    private AnimatorState? rest;
    private AnimatorState? smash;

    // The pose being built this frame: pitches (negative swings a limb forward) and rolls in degrees.
    private float leftArmPitch;
    private float rightArmPitch;
    private float armRoll;
    private float leftLegPitch;
    private float rightLegPitch;
    private float legRoll;
    private float spinePitch;
    private float spineYaw;
    private float headPitch;
    private float headRoll;
    private float hipsPitch;
    private float hipsRoll;
    private float hipsHeight;

    public void ResetFrom(Component prototype)
    {
        var asset = (ZombiePose)prototype;
        armReach = asset.armReach;
        stride = asset.stride;
        strikeAt = asset.strikeAt;
    }

    // The hips stand at rest again once the copy's bones are put back.
    public void Wake() => hipsRest = hips.LocalPosition;

    protected override void OnFirstRun()
    {
        animator = GetComponent<Animator>()!;
        var bones = SceneObject.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!.Bones;
        hips = bones[ZombieRig.Hips];
        spine = bones[ZombieRig.Spine];
        head = bones[ZombieRig.Head];
        leftArm = bones[ZombieRig.LeftArm];
        rightArm = bones[ZombieRig.RightArm];
        leftLeg = bones[ZombieRig.LeftLeg];
        rightLeg = bones[ZombieRig.RightLeg];
        hipsRest = hips.LocalPosition;
        var layers = animator.Controller!.Layers;
        run = layers[0].FindState("Run");
        walk = layers[0].FindState("Walk");
        jump = layers[0].FindState("Jump");
        death = layers[0].FindState("Death");
        hit = layers[0].FindState("Hit");
        attack = layers.Count > 1 ? layers[1].FindState("Attack") : null;
        rest = layers.Count > 1 ? layers[1].FindState("Rest") : null;
        smash = layers.Count > 2 ? layers[2].FindState("Destroy") : null;
    }

    protected override void OnFrame()
    {
        var body = animator.GetCurrentStateInfo(0);
        float time = body.NormalizedTime;
        if (body.State == run)
        {
            Stride(time, stride, 8f);
        }
        else if (body.State == walk)
        {
            Stride(time, stride * 0.6f, 4f);
        }
        else if (body.State == jump)
        {
            Leap();
        }
        else if (body.State == death)
        {
            Stride(0f, 0f, 0f);
            Fall(Smooth(time));
        }
        else if (body.State == hit)
        {
            Stride(0f, 0f, 0f);
            Flung(Smooth(Math.Clamp(time / 0.3f, 0f, 1f)));
        }
        else
        {
            Idle(time);
        }
        if (attack is not null)
        {
            var layer = animator.GetCurrentStateInfo(1);
            if (layer.State == attack)
            {
                Strike(layer.NormalizedTime, strikeAt);
            }
            else if (layer.State == rest)
            {
                Rest(layer.NormalizedTime);
            }
        }
        if (smash is not null)
        {
            var layer = animator.GetCurrentStateInfo(2);
            if (layer.State == smash)
            {
                // Raise both fists for a third of the move, bring them down, rest, and rise again.
                Strike(layer.NormalizedTime, 1f / 3f);
            }
        }
        Apply();
    }

    private void Stride(float time, float swing, float lean)
    {
        var (sin, cos) = MathF.SinCos(Fraction(time) * 2f * MathF.PI);
        leftLegPitch = -swing * sin;
        rightLegPitch = swing * sin;
        // Arms reach ahead and sway against the legs.
        leftArmPitch = -armReach + swing * 0.4f * sin;
        rightArmPitch = -armReach - swing * 0.4f * sin;
        armRoll = 0f;
        legRoll = 0f;
        spinePitch = lean;
        spineYaw = swing * 0.2f * sin;
        headPitch = -lean * 0.6f;
        headRoll = 0f;
        hipsPitch = 0f;
        hipsRoll = 0f;
        hipsHeight = hipsRest.Y * (1f + 0.04f * (MathF.Abs(cos) - 0.5f) * (swing > 0f ? 1f : 0f));
    }

    private void Idle(float time)
    {
        Stride(0f, 0f, 0f);
        var (sin, _) = MathF.SinCos(Fraction(time) * 2f * MathF.PI);
        leftArmPitch = -armReach * 0.4f + 3f * sin;
        rightArmPitch = -armReach * 0.4f - 3f * sin;
        spinePitch = 4f + 2f * sin;
        headRoll = 10f * sin;
    }

    private void Leap()
    {
        Stride(0f, 0f, 15f);
        leftArmPitch = -150f;
        rightArmPitch = -150f;
        leftLegPitch = -50f;
        rightLegPitch = -20f;
    }

    // Topples backwards onto the road, arms flung over the head.
    private void Fall(float f)
    {
        hipsPitch = -88f * f;
        hipsHeight = Lerp(hipsRest.Y, hipsRest.Y * 0.2f, f);
        leftArmPitch = Lerp(-armReach, -165f, f);
        rightArmPitch = Lerp(-armReach, -150f, f);
        legRoll = 12f * f;
        headPitch = -20f * f;
        headRoll = 25f * f;
    }

    // Knocked aside: limbs splayed, the body tumbling over.
    private void Flung(float f)
    {
        leftArmPitch = -170f * f;
        rightArmPitch = -140f * f;
        armRoll = 30f * f;
        legRoll = 25f * f;
        spinePitch = -25f * f;
        hipsRoll = 40f * f;
        headRoll = -30f * f;
    }

    // Both arms rise behind the head until the blow, swing down hard with a lunge, then ease back.
    private void Strike(float time, float blow)
    {
        float t = Math.Clamp(time, 0f, 1f);
        float raised = Smooth(Math.Clamp(t / blow, 0f, 1f));
        float down = Smooth(Math.Clamp((t - blow) / 0.15f, 0f, 1f));
        float weight = 1f - Smooth(Math.Clamp((t - blow - 0.15f) / MathF.Max(0.85f - blow, 0.05f), 0f, 1f));
        float arms = Lerp(Lerp(-armReach, -165f, raised), -40f, down);
        float lunge = Lerp(-12f * raised, 28f, down);
        leftArmPitch = Lerp(leftArmPitch, arms, weight);
        rightArmPitch = Lerp(rightArmPitch, arms, weight);
        spinePitch = Lerp(spinePitch, lunge, weight);
    }

    // Spent after a heavy blow: bent over, arms hanging, head down, heaving for breath; eases in and out.
    private void Rest(float time)
    {
        float t = Math.Clamp(time, 0f, 1f);
        float weight = Smooth(Math.Clamp(t / 0.15f, 0f, 1f)) * (1f - Smooth(Math.Clamp((t - 0.8f) / 0.2f, 0f, 1f)));
        float breath = MathF.Sin(t * 6f * MathF.PI);
        leftArmPitch = Lerp(leftArmPitch, -8f + 4f * breath, weight);
        rightArmPitch = Lerp(rightArmPitch, -8f - 4f * breath, weight);
        spinePitch = Lerp(spinePitch, 32f + 4f * breath, weight);
        headPitch = Lerp(headPitch, 18f, weight);
        hipsHeight = Lerp(hipsHeight, hipsRest.Y * 0.93f, weight);
    }

    private void Apply()
    {
        hips.LocalPosition = new Vector3(hipsRest.X, hipsHeight, hipsRest.Z);
        hips.LocalRotation = Rotations.FromEuler(hipsPitch, 0f, hipsRoll);
        spine.LocalRotation = Rotations.FromEuler(spinePitch, spineYaw, 0f);
        head.LocalRotation = Rotations.FromEuler(headPitch, 0f, headRoll);
        leftArm.LocalRotation = Rotations.FromEuler(leftArmPitch, 0f, -armRoll);
        rightArm.LocalRotation = Rotations.FromEuler(rightArmPitch, 0f, armRoll);
        leftLeg.LocalRotation = Rotations.FromEuler(leftLegPitch, 0f, -legRoll);
        rightLeg.LocalRotation = Rotations.FromEuler(rightLegPitch, 0f, legRoll);
    }

    private static float Fraction(float time) => time - MathF.Floor(time);

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

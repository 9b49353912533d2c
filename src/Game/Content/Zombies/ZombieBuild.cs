namespace DeadlineDrive.Game.Content;

/// <summary>
/// The proportions of one zombie kind, in model space (feet at y 0, facing +z). They place the rig's bones,
/// so every model of a kind shares them; the models vary the flesh and clothes around the bones.
/// </summary>
internal sealed class ZombieBuild(
    float hipHeight,
    float hipWidth,
    float waistHeight,
    float shoulderHeight,
    float shoulderWidth,
    float neckHeight,
    float headSize,
    float torsoWidth,
    float torsoDepth,
    float limb,
    float armLength,
    float lean = 0f,
    float headForward = 0f)
{
    public readonly float hipHeight = hipHeight;
    public readonly float hipWidth = hipWidth;
    public readonly float waistHeight = waistHeight;
    public readonly float shoulderHeight = shoulderHeight;
    public readonly float shoulderWidth = shoulderWidth;
    public readonly float neckHeight = neckHeight;
    public readonly float headSize = headSize;
    public readonly float torsoWidth = torsoWidth;
    public readonly float torsoDepth = torsoDepth;
    public readonly float limb = limb;
    public readonly float armLength = armLength;

    // How far forward the shoulders and neck stand over the hips: a hunch.
    public readonly float lean = lean;
    public readonly float headForward = headForward;

    /// <summary>The forward bend of the upper body in radians, from the waist to the shoulders.</summary>
    public float Stoop => MathF.Atan2(lean, shoulderHeight - waistHeight);

    /// <summary>The height of the top of the head.</summary>
    public float Top => neckHeight + headSize;
}

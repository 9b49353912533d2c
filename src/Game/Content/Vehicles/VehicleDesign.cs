using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// One vehicle's ratings and the proportions its model is built from, in units of a durability-1 car: the
// model grows by Scale, so sturdier vehicles stand bigger on the road. Cabin ends are shares of the length
// from the centre (+0.5 is the nose); slopes are shares of a block's top drawn in.
internal sealed class VehicleDesign(
    string name,
    int durability,
    int speed,
    int nitro,
    Color paint,
    Color trim,
    VehicleExtras extras = VehicleExtras.None,
    float length = 2.2f,
    float width = 1.2f,
    float bodyHeight = 0.4f,
    float clearance = 0.18f,
    float hoodSlope = 0.1f,
    float cabinFront = 0.18f,
    float cabinBack = -0.3f,
    float cabinHeight = 0.4f,
    float windscreenSlope = 0.3f,
    float rearSlope = 0.2f,
    int wheelsPerSide = 2,
    float wheelSize = 0.55f,
    float rearWheelSize = 0f,
    float wheelWidth = 0.24f)
{
    public readonly string name = name;
    public readonly int durability = durability;
    public readonly int speed = speed;
    public readonly int nitro = nitro;
    public readonly Color paint = paint;
    public readonly Color trim = trim;
    public readonly VehicleExtras extras = extras;
    public readonly float length = length;
    public readonly float width = width;
    public readonly float bodyHeight = bodyHeight;
    public readonly float clearance = clearance;
    public readonly float hoodSlope = hoodSlope;
    public readonly float cabinFront = cabinFront;
    public readonly float cabinBack = cabinBack;
    public readonly float cabinHeight = cabinHeight;
    public readonly float windscreenSlope = windscreenSlope;
    public readonly float rearSlope = rearSlope;
    public readonly int wheelsPerSide = wheelsPerSide;
    public readonly float wheelSize = wheelSize;
    public readonly float rearWheelSize = rearWheelSize;
    public readonly float wheelWidth = wheelWidth;

    public float Scale => 0.88f + 0.12f * durability;

    public float RearWheel => rearWheelSize > 0f ? rearWheelSize : wheelSize;

    public bool Has(VehicleExtras extra) => (extras & extra) != 0;
}

using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game;

// One vehicle's ratings and the proportions its model is built from, in units of a durability-1 car: the
// model grows by Scale, so sturdier vehicles stand bigger on the road. Cabin ends are shares of the length
// from the centre (+0.5 is the nose); slopes are shares of a block's top drawn in.
internal sealed record VehicleDesign(
    string Name,
    int Durability,
    int Speed,
    int Nitro,
    Color Paint,
    Color Trim,
    VehicleExtras Extras = VehicleExtras.None,
    float Length = 2.2f,
    float Width = 1.2f,
    float BodyHeight = 0.4f,
    float Clearance = 0.18f,
    float HoodSlope = 0.1f,
    float CabinFront = 0.18f,
    float CabinBack = -0.3f,
    float CabinHeight = 0.4f,
    float WindscreenSlope = 0.3f,
    float RearSlope = 0.2f,
    int WheelsPerSide = 2,
    float WheelSize = 0.55f,
    float RearWheelSize = 0f,
    float WheelWidth = 0.24f)
{
    public float Scale => 0.88f + 0.12f * Durability;

    public float RearWheel => RearWheelSize > 0f ? RearWheelSize : WheelSize;

    public bool Has(VehicleExtras extra) => (Extras & extra) != 0;
}

namespace DeadlineDrive.Game.Content;

// The measures of a vehicle model that its parts are placed by, worked out once from its design (in the
// design's units, before the vehicle's scale).
internal sealed class VehicleFrame
{
    public VehicleFrame(VehicleDesign design)
    {
        Design = design;
        Length = design.length;
        Width = design.width;
        Clearance = design.clearance;
        BodyTop = design.clearance + design.bodyHeight;
        CabinFront = design.length * design.cabinFront;
        CabinBack = design.length * design.cabinBack;
        CabinLength = CabinFront - CabinBack;
        CabinWidth = design.width * 0.88f;
        RoofY = BodyTop + design.cabinHeight;
        RoofFront = CabinFront - CabinLength * design.windscreenSlope;
        RoofBack = CabinBack + CabinLength * design.rearSlope;
        RoofWidth = CabinWidth * (1f - 2f * CabinSideInset);
        // The hood slopes down no further back than the cabin's foot.
        HoodInset = MathF.Min(design.hoodSlope, (design.length * 0.5f - CabinFront) / design.length);
        HoodEdge = design.length * (0.5f - HoodInset);
        CargoTop = design.Has(VehicleExtras.Ladder) ? RoofY - 0.05f : RoofY + 0.15f;
    }

    public const float CabinSideInset = 0.06f;
    public const float RoofSlab = 0.06f;
    public const float StripeThickness = 0.012f;

    public VehicleDesign Design { get; }

    public float Length { get; }

    public float Width { get; }

    public float Clearance { get; }

    public float BodyTop { get; }

    public float CabinFront { get; }

    public float CabinBack { get; }

    public float CabinLength { get; }

    public float CabinWidth { get; }

    public float RoofY { get; }

    public float RoofFront { get; }

    public float RoofBack { get; }

    public float RoofWidth { get; }

    // The top of the roof slab, and of the stripes on it where there are any: where roof parts stand.
    public float RoofTop => RoofY + RoofSlab + (Design.Has(VehicleExtras.Stripe) ? StripeThickness : 0f);

    public float RoofZ => (RoofFront + RoofBack) * 0.5f;

    public float RoofLength => RoofFront - RoofBack;

    public float HoodInset { get; }

    public float HoodEdge { get; }

    public float CargoTop { get; }

    public float CargoFront => CabinBack - 0.04f;

    public float CargoBack => -Length * 0.5f + 0.02f;

    // The z of the sloped front face at a height above the road.
    public float NoseAt(float y) => Length * 0.5f - Length * HoodInset * (y - Clearance) / Design.bodyHeight;
}

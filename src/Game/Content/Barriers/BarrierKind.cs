/*
 * Holds the fixed catalogue of road block kinds as shared static instances, each pairing a width
 * range and two flags with a method of BarrierModels. A caller picks a kind, chooses a width from
 * minWidth to maxWidth, and invokes build with a mesh builder, a list for flame positions, that
 * width and a paint number. Neither number is checked on the way, so the caller has to keep to the
 * ranges the models are proportioned for. The fields are readonly, so one instance can serve any
 * number of barriers.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// A road block barriers are built as, from light plastic to wrecked vehicles: the widths it looks right at, whether
/// it only slows the vehicle down (plastic, straw and rubber), whether it burns, and the model it builds at a width
/// and paint (and where its flames stand, if it burns).
/// </summary>
internal sealed class BarrierKind(float minWidth, float maxWidth, bool harmless, bool burns, Action<MeshBuilder, List<(Vector3 Foot, float Size)>, float, int> build)
{
    /// <summary>
    /// The range is tight because the model scales only sideways: the cone is 0.75 tall at a width
    /// of 0.45 and at 0.5 alike, so a much wider one would look squat.
    /// </summary>
    public static readonly BarrierKind cone = new(minWidth: 0.45f, maxWidth: 0.5f, harmless: true, burns: false, build: BarrierModels.Cone);
    public static readonly BarrierKind tyreStack = new(minWidth: 0.75f, maxWidth: 0.85f, harmless: true, burns: false, build: BarrierModels.TyreStack);
    /// <summary>
    /// This range crosses the model's switch at 1.8, so a width of 1.5 gives one roll and 2.6 gives
    /// two of 1.3 each.
    /// </summary>
    public static readonly BarrierKind hayBale = new(minWidth: 1.1f, maxWidth: 2.6f, harmless: true, burns: false, build: BarrierModels.HayBale);
    public static readonly BarrierKind crate = new(minWidth: 0.9f, maxWidth: 1.1f, harmless: false, burns: false, build: BarrierModels.Crate);
    public static readonly BarrierKind stripedBarricade = new(minWidth: 1.6f, maxWidth: 2.4f, harmless: true, burns: false, build: BarrierModels.StripedBarricade);
    public static readonly BarrierKind drums = new(minWidth: 1.2f, maxWidth: 2.1f, harmless: false, burns: false, build: BarrierModels.Drums);
    public static readonly BarrierKind barrel = new(minWidth: 0.65f, maxWidth: 0.75f, harmless: false, burns: false, build: BarrierModels.Barrel);
    public static readonly BarrierKind bollard = new(minWidth: 0.55f, maxWidth: 0.65f, harmless: false, burns: false, build: BarrierModels.Bollard);
    public static readonly BarrierKind sawhorse = new(minWidth: 1.8f, maxWidth: 2.4f, harmless: false, burns: false, build: BarrierModels.Sawhorse);
    public static readonly BarrierKind crateStack = new(minWidth: 1.6f, maxWidth: 2.4f, harmless: false, burns: false, build: BarrierModels.CrateStack);
    public static readonly BarrierKind jersey = new(minWidth: 2f, maxWidth: 3.5f, harmless: false, burns: false, build: BarrierModels.Jersey);
    public static readonly BarrierKind sandbags = new(minWidth: 2f, maxWidth: 3.5f, harmless: false, burns: false, build: BarrierModels.Sandbags);
    /// <summary>
    /// Harmless even at 6 wide, as wide as the solid concreteWall gets: harm is set by hand for
    /// each kind and doesn't follow from size.
    /// </summary>
    public static readonly BarrierKind waterBarrier = new(minWidth: 2f, maxWidth: 6f, harmless: true, burns: false, build: BarrierModels.WaterBarrier);
    /// <summary>
    /// Not harmless, unlike tyreStack, though both models are built from the same tyres.
    /// </summary>
    public static readonly BarrierKind tyreWall = new(minWidth: 2.4f, maxWidth: 3.5f, harmless: false, burns: false, build: BarrierModels.TyreWall);
    public static readonly BarrierKind wreck = new(minWidth: 2.1f, maxWidth: 2.4f, harmless: false, burns: false, build: BarrierModels.Wreck);
    /// <summary>
    /// Shares the widths of wreck because both draw the same car. A kind with burns set needs a
    /// model that adds to the flame list, as this one does.
    /// </summary>
    public static readonly BarrierKind burningWreck = new(minWidth: 2.1f, maxWidth: 2.4f, harmless: false, burns: true, build: BarrierModels.BurningWreck);
    public static readonly BarrierKind dumpster = new(minWidth: 1.8f, maxWidth: 2.2f, harmless: false, burns: false, build: BarrierModels.Dumpster);
    public static readonly BarrierKind concreteBlocks = new(minWidth: 2f, maxWidth: 3.5f, harmless: false, burns: false, build: BarrierModels.ConcreteBlocks);
    public static readonly BarrierKind spikedLog = new(minWidth: 2.5f, maxWidth: 3.5f, harmless: false, burns: false, build: BarrierModels.SpikedLog);
    public static readonly BarrierKind hedgehog = new(minWidth: 1.4f, maxWidth: 2f, harmless: false, burns: false, build: BarrierModels.Hedgehog);
    public static readonly BarrierKind burningBarrels = new(minWidth: 1.6f, maxWidth: 2.5f, harmless: false, burns: true, build: BarrierModels.BurningBarrels);
    /// <summary>
    /// Stays at burns: false because its model adds nothing to the flame list.
    /// </summary>
    public static readonly BarrierKind explosiveCrates = new(minWidth: 1.6f, maxWidth: 2.5f, harmless: false, burns: false, build: BarrierModels.ExplosiveCrates);
    public static readonly BarrierKind concreteWall = new(minWidth: 3f, maxWidth: 6f, harmless: false, burns: false, build: BarrierModels.ConcreteWall);
    public static readonly BarrierKind bus = new(minWidth: 4.5f, maxWidth: 6f, harmless: false, burns: false, build: BarrierModels.Bus);
    public static readonly BarrierKind tanker = new(minWidth: 4.5f, maxWidth: 6f, harmless: false, burns: false, build: BarrierModels.Tanker);
    public static readonly BarrierKind spikeBarricade = new(minWidth: 3f, maxWidth: 6f, harmless: false, burns: false, build: BarrierModels.SpikeBarricade);

    public readonly float minWidth = minWidth;
    public readonly float maxWidth = maxWidth;
    public readonly bool harmless = harmless;
    public readonly bool burns = burns;
    /// <summary>
    /// Appends the model to the builder round the origin and, for a burning kind, its flames to the
    /// list. The float is the width and the int the paint number, which several models use directly
    /// as an index into four colours, so it must be 0 to 3.
    /// </summary>
    public readonly Action<MeshBuilder, List<(Vector3 Foot, float Size)>, float, int> build = build;
}

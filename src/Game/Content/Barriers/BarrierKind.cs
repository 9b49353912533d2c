namespace DeadlineDrive.Game.Content;

// The road blocks barriers are built as, from light plastic to wrecked vehicles.
internal enum BarrierKind
{
    Cone,
    TyreStack,
    HayBale,
    Crate,
    StripedBarricade,
    Drums,
    Barrel,
    Bollard,
    Sawhorse,
    CrateStack,
    Jersey,
    Sandbags,
    WaterBarrier,
    TyreWall,
    Wreck,
    BurningWreck,
    Dumpster,
    ConcreteBlocks,
    SpikedLog,
    Hedgehog,
    BurningBarrels,
    ExplosiveCrates,
    ConcreteWall,
    Bus,
    Tanker,
    SpikeBarricade,
}

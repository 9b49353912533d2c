namespace DeadlineDrive.Game.Content;

// The add-on parts that set one vehicle model apart from another of the same proportions.
[Flags]
internal enum VehicleExtras
{
    None = 0,
    Spoiler = 1 << 0,
    RoofRack = 1 << 1,
    BullBar = 1 << 2,
    Plating = 1 << 3,
    Bed = 1 << 4,
    LightBar = 1 << 5,
    Ladder = 1 << 6,
    Stacks = 1 << 7,
    Tracks = 1 << 8,
    Cage = 1 << 9,
    Scoop = 1 << 10,
    Stripe = 1 << 11,
    SpareWheel = 1 << 12,
    Crane = 1 << 13,
    Spikes = 1 << 14,
    Jets = 1 << 15,
    CargoBox = 1 << 16,
    Fins = 1 << 17,
    Snorkel = 1 << 18,
    Ram = 1 << 19,
    Beacon = 1 << 20,
    ChromeTrim = 1 << 21,
}

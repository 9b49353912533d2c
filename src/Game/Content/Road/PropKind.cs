namespace DeadlineDrive.Game.Content;

// The roadside models a road piece is decorated with.
internal enum PropKind
{
    Tree,
    Pine,
    Bush,
    Fence,
    HayStack,
    Barn,
    Hill,
    House,
    StreetLamp,
    Hedge,
    Bench,
    Cactus,
    Rock,
    TelegraphPole,
    Mesa,
    Building,
    Hydrant,
    Tower,
    Wreck,
    DeadTree,
    Ruin,
    BurnBarrel,
    TyrePile,
    Crag,
}

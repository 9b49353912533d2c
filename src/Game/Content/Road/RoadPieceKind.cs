namespace DeadlineDrive.Game.Content;

// The three places a road piece takes in a level: the start, the middle pieces and the end with the bonus zone.
internal enum RoadPieceKind
{
    Start,
    Middle,
    End,
}

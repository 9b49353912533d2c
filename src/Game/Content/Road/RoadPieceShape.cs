using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Content;

// Where the pieces of each kind start and end along the road, in the piece's own space.
internal static class RoadPieceShape
{
    public const float Length = 50f;

    // The vehicle and the camera wait near z = −25 before the run, so the start piece reaches back behind them.
    public const float StartBack = -40f;

    // The level's road starts at z = 0; the line there stays out of the menu view.
    public const float StartLine = 0f;

    // The escape gate stands before the bonus zombies, who fill local z 25 to 95 of the end piece.
    public const float EscapeGate = 18f;

    // The finish is at the end of the bonus zone; the road goes on past it for the two seconds the vehicle
    // drives on at 10 units a second before the win freezes the game, and a stand closes the view.
    public const float EndGate = 100f;

    public const float EndLength = 140f;

    public static float From(RoadPieceKind kind) => kind == RoadPieceKind.Start ? StartBack : 0f;

    public static float To(RoadPieceKind kind) => kind == RoadPieceKind.End ? EndLength : Length;

    public static float Width(int sceneId) => Data.sizeOfScene[sceneId];
}

using System.Numerics;

namespace DeadlineDrive.Engine.Input;

/// <summary>One touch as the game sees it this frame; positions are screen pixels from the bottom-left.</summary>
/// <param name="Id">Stays the same for the touch's whole life.</param>
/// <param name="Phase">Where the touch is in its life.</param>
/// <param name="Position">Screen position in pixels, origin bottom-left, y up.</param>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position);

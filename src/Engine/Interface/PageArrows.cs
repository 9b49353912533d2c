namespace DeadlineDrive.Engine.Interface;

/// <summary>A pair of arrows that page one thing on a screen.</summary>
/// <param name="Back">The left arrow.</param>
/// <param name="Forward">The right arrow.</param>
public readonly record struct PageArrows(Button Back, Button Forward);

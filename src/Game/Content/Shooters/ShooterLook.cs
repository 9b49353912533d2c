using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// What a turret's grade makes of the body its gun kind shapes: the scale it stands at, the grade 1 to 3 and the kind's colour.
internal readonly record struct ShooterLook(float Scale, int Grade, Color Accent);

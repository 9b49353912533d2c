namespace DeadlineDrive.Game.Content;

// The shapes an oscillator can take.
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

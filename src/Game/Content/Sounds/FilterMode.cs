namespace DeadlineDrive.Game.Content;

// Which output of the state-variable filter a sound takes.
internal enum FilterMode
{
    Low,
    Band,
    High,
}

namespace DeadlineDrive.Game;

/// <summary>A profile read from a file, with what was wrong in it in the player's words.</summary>
/// <param name="Profile">The profile, corrected where the file held values out of range.</param>
/// <param name="Problems">What was missing, unknown, damaged or corrected; empty for a clean file.</param>
/// <param name="Salvaged">True when the file was read past damage in its structure or type names.</param>
internal sealed record ProfileRead(PlayerData Profile, IReadOnlyList<string> Problems, bool Salvaged)
{
    /// <summary>True when the file was read as written and nothing in it needed mending.</summary>
    public bool Clean => !Salvaged && Problems.Count == 0;
}

namespace DeadlineDrive.Game.Progress;

/// <summary>A profile read from a file, with what was wrong in it in the player's words.</summary>
/// <param name="Profile">The profile, corrected where the file held values out of range.</param>
/// <param name="Problems">What was missing, unknown, unreadable or corrected; empty when no value was lost or changed.</param>
/// <param name="Reset">The members in a part of a damaged file that could not be vouched for, which took the value fallen back on.</param>
/// <param name="FromPrevious">True when what the file could not give came from the previous version, false when from a fresh profile.</param>
/// <param name="Damaged">True when the file was read past damage: in its structure, a type name or a member's name.</param>
internal sealed record ProfileRead(PlayerData Profile, IReadOnlyList<string> Problems, IReadOnlyList<ProfileMember> Reset, bool FromPrevious, bool Damaged)
{
    /// <summary>True when the file was read as written and nothing in it needed mending.</summary>
    public bool Clean => !Damaged && Problems.Count == 0 && Reset.Count == 0;
}

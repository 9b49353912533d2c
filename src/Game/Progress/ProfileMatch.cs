namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Fills a profile from the members a file holds, matching them to the profile's members by name and kind; what
/// the file does not give keeps the value of the profile it falls back on. A member whose name differs from one
/// missing member's in a single character, and that holds that member's kind of value, is taken for it: one
/// damaged character in a name loses no value.
/// </summary>
internal static class ProfileMatch
{
    /// <summary>True when any stored member can be taken for one of the profile's.</summary>
    public static bool FindsAny(List<StoredValue> stored) =>
        ProfileMember.All.Any(member => stored.Exists(value => value.Name == member.Name || OneCharacterApart(value.Name, member.Name)));

    /// <summary>
    /// The profile the stored members give over a copy of <paramref name="fallback"/>; what did not fit is added to
    /// <paramref name="problems"/>, members that could not be vouched for to <paramref name="reset"/>, and
    /// <paramref name="namesDamaged"/> tells whether a value was found under a damaged name.
    /// </summary>
    public static PlayerData Apply(List<StoredValue> stored, PlayerData fallback, List<string> problems, List<ProfileMember> reset, out bool namesDamaged)
    {
        namesDamaged = false;
        var profile = Copy(fallback);
        var taken = new bool[stored.Count];
        var found = new int[ProfileMember.All.Length];
        for (int m = 0; m < found.Length; m++)
        {
            found[m] = stored.FindIndex(value => value.Name == ProfileMember.All[m].Name);
            if (found[m] >= 0)
            {
                taken[found[m]] = true;
            }
        }
        for (int m = 0; m < found.Length; m++)
        {
            ProfileMember member = ProfileMember.All[m];
            if (found[m] < 0)
            {
                found[m] = DamagedNameOf(member, stored, taken);
                if (found[m] >= 0)
                {
                    taken[found[m]] = true;
                    namesDamaged = true;
                }
            }
            if (found[m] < 0)
            {
                problems.Add($"{member.Words} {(member.List is null ? "was" : "were")} missing");
            }
            else if (ReferenceEquals(stored[found[m]].Value, StoredValue.Unvouched))
            {
                reset.Add(member);
            }
            else if (!Take(member, stored[found[m]].Value, profile, ref namesDamaged))
            {
                problems.Add($"{member.Words} could not be read");
            }
        }
        for (int i = 0; i < stored.Count; i++)
        {
            if (!taken[i])
            {
                problems.Add($"an unknown entry \"{stored[i].Name}\" was left out");
            }
        }
        return profile;
    }

    // The one untaken member with a one-character slip in the name and the member's kind of value, else -1.
    private static int DamagedNameOf(ProfileMember member, List<StoredValue> stored, bool[] taken)
    {
        int match = -1;
        for (int i = 0; i < stored.Count; i++)
        {
            if (!taken[i] && OneCharacterApart(stored[i].Name, member.Name) && Fits(member, stored[i].Value))
            {
                if (match >= 0)
                {
                    return -1;
                }
                match = i;
            }
        }
        return match;
    }

    /// <summary>Where the name stands among the names, or else the one name a character off from it; -1 if neither.</summary>
    public static int IndexOf(IReadOnlyList<string> names, string name, out bool damaged)
    {
        damaged = false;
        int near = -1;
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
            {
                return i;
            }
            if (OneCharacterApart(names[i], name))
            {
                near = near == -1 ? i : -2;
            }
        }
        damaged = near >= 0;
        return Math.Max(near, -1);
    }

    internal static bool OneCharacterApart(string a, string b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }
        int differences = 0;
        for (int i = 0; i < a.Length && differences < 2; i++)
        {
            differences += a[i] == b[i] ? 0 : 1;
        }
        return differences == 1;
    }

    private static bool Fits(ProfileMember member, object? value) =>
        ReferenceEquals(value, StoredValue.Unvouched)
        || (member.Number is not null ? value is int : member.Flag is not null ? value is bool : value is StoredList or null);

    // A profile of its own with the same values, its lists as long, as large and as often changed.
    private static PlayerData Copy(PlayerData from)
    {
        var copy = new PlayerData();
        foreach (ProfileMember member in ProfileMember.All)
        {
            if (member.Number is not null)
            {
                member.Number(copy) = member.Number(from);
            }
            else if (member.Flag is not null)
            {
                member.Flag(copy) = member.Flag(from);
            }
            else
            {
                List<int> list = member.List!(from);
                var same = new List<int>(list.Capacity);
                same.AddRange(list);
                ListFields.ChangeCounter(same) = ListFields.ChangeCounter(list);
                member.List(copy) = same;
            }
        }
        return copy;
    }

    // Sets the member from the value when it is of the member's kind; a list that is damaged or null keeps the
    // value fallen back on.
    private static bool Take(ProfileMember member, object? value, PlayerData profile, ref bool namesDamaged)
    {
        switch (value)
        {
            case int number when member.Number is not null:
                member.Number(profile) = number;
                return true;
            case bool flag when member.Flag is not null:
                member.Flag(profile) = flag;
                return true;
            case StoredList list when member.List is not null && list.ToList() is { } read:
                member.List(profile) = read;
                namesDamaged |= list.NamesDamaged;
                return true;
            default:
                return false;
        }
    }
}

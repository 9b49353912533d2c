namespace DeadlineDrive.Game.Content;

/// <summary>A zombie name of the content tables read as its colour tier and kind: "AmberTankZombie" is tier 2, the tank.</summary>
internal readonly struct ZombieName(int tier, ZombieKind kind)
{
    public readonly int tier = tier;
    public readonly ZombieKind kind = kind;

    /// <summary>The five colour words, weakest first.</summary>
    public static readonly IReadOnlyList<string> colours = ["Green", "Yellow", "Amber", "Orange", "Red"];

    /// <summary>Reads <paramref name="name"/>; a name outside the 55 of the tables throws, naming it.</summary>
    public static ZombieName Parse(string name)
    {
        for (int tier = 0; tier < colours.Count; tier++)
        {
            if (!name.StartsWith(colours[tier], StringComparison.Ordinal))
            {
                continue;
            }
            var rest = name.AsSpan(colours[tier].Length);
            foreach (var kind in ZombieKind.all)
            {
                if (rest.SequenceEqual(kind.name))
                {
                    return new ZombieName(tier, kind);
                }
            }
        }
        throw new ArgumentException($"'{name}' is not a zombie name: a colour ({string.Join(", ", colours)}) and a kind.", nameof(name));
    }
}

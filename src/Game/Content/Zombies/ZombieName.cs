using System.Collections.Frozen;
using System.Collections.Immutable;

namespace DeadlineDrive.Game.Content;

/// <summary>A zombie name of the content tables read as its colour tier and kind: "AmberTankZombie" is tier 2, the tank.</summary>
internal readonly struct ZombieName(int tier, ZombieKind kind)
{
    public readonly int tier = tier;
    public readonly ZombieKind kind = kind;

    /// <summary>The name as the tables write it: colour word and kind name.</summary>
    public readonly string text = colours[tier] + kind.name;

    /// <summary>The five colour words, weakest first.</summary>
    public static readonly IReadOnlyList<string> colours = ["Green", "Yellow", "Amber", "Orange", "Red"];

    /// <summary>Every name: each kind in each colour, kind by kind.</summary>
    public static readonly ImmutableArray<ZombieName> all =
        [.. ZombieKind.all.SelectMany(static kind => Enumerable.Range(0, colours.Count).Select(tier => new ZombieName(tier, kind)))];

    private static readonly FrozenDictionary<string, ZombieName> byText = all.ToFrozenDictionary(static name => name.text, StringComparer.Ordinal);

    /// <summary>Reads <paramref name="name"/>; a name that is no colour and kind throws, naming it.</summary>
    public static ZombieName Parse(string name) =>
        byText.TryGetValue(name, out var parsed)
            ? parsed
            : throw new ArgumentException($"'{name}' is not a zombie name: a colour ({string.Join(", ", colours)}) and a kind.", nameof(name));
}

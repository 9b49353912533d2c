using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The paths prefix + name + number of a family of zombie assets, numbered from 1 to the count its kind gives each
/// name: made once, so that a spawn in the middle of a fight builds no string. Other names and numbers are made on demand.
/// </summary>
internal sealed class NumberedPaths(string prefix, Func<ZombieKind, int> count)
{
    private readonly FrozenDictionary<string, ImmutableArray<string>> paths = ZombieName.all.ToFrozenDictionary(
        static name => name.text,
        name => Enumerable.Range(1, count(name.kind)).Select(number => Make(prefix, name.text, number)).ToImmutableArray(),
        StringComparer.Ordinal);

    // "GreenZombie", 3 → prefix + "GreenZombie3".
    public string Of(string name, int number) =>
        paths.TryGetValue(name, out var numbered) && number >= 1 && number <= numbered.Length ? numbered[number - 1] : Make(prefix, name, number);

    private static string Make(string prefix, string name, int number) => prefix + name + number.ToString(CultureInfo.InvariantCulture);
}

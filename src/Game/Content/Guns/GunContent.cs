using System.Collections.Frozen;
using System.Collections.Immutable;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

// The guns "Guns/" + type + "Gun" + level, every kind in twelve levels, and the projectiles they fire.
internal static class GunContent
{
    public const int MaxLevel = 12;
    private const string GunWord = "Gun";

    public const string Prefix = "Guns/";

    // The type strings of the kinds, in their table's order.
    public static readonly ImmutableArray<string> types = [.. GunKind.all.Select(static k => k.type)];

    // Every gun's name by type and level, and its path by name, made once: pickups fit guns by them mid-fight.
    private static readonly FrozenDictionary<string, string[]> names = GunKind.all.ToFrozenDictionary(
        static k => k.type, static k => Enumerable.Range(0, MaxLevel + 1).Select(l => k.type + GunWord + l).ToArray(), StringComparer.Ordinal);
    private static readonly FrozenDictionary<string, string> paths = names.Values.SelectMany(static n => n)
        .ToFrozenDictionary(static n => n, static n => Prefix + n, StringComparer.Ordinal);

    public static void Register()
    {
        MissileContent.Register();
        GunEffects.Register();
        foreach (var kind in GunKind.all)
        {
            for (int level = 1; level <= MaxLevel; level++)
            {
                int l = level;
                AssetRegistry.Register(PathOf(kind.type, l), () => Build(kind, l));
            }
        }
    }

    // "Machine", 3 → "Guns/MachineGun3".
    public static string PathOf(string type, int level) => PathOfName(NameOf(type, level));

    // "MachineGun3" → "Guns/MachineGun3".
    public static string PathOfName(string gunName) => paths.TryGetValue(gunName, out string? path) ? path : Prefix + gunName;

    // "Machine", 3 → "MachineGun3", the name Data's tables give guns by.
    public static string NameOf(string type, int level) =>
        level is >= 0 and <= MaxLevel && names.TryGetValue(type, out var levels) ? levels[level] : type + GunWord + level;

    // "MachineGun3" → "Machine".
    public static string TypeOf(string gunName) => gunName[..GunWordAt(gunName)];

    // "MachineGun3" → 3.
    public static int LevelOf(string gunName) => int.Parse(gunName.AsSpan(GunWordAt(gunName) + GunWord.Length), provider: null);

    // Every level is a little quicker: level 12 fires at 72.5 % of level 1's interval.
    public static float PrepareTimeOf(string type, int level) => GunKind.Of(type).firstPrepareTime * (1f - 0.025f * (level - 1));

    // The level bands 1–3, 4–7, 8–11 and 12, numbered 0 to 3.
    public static int BandOf(int level) => level < 4 ? 0 : level < 8 ? 1 : level < 12 ? 2 : 3;

    private static int GunWordAt(string gunName)
    {
        int at = gunName.LastIndexOf(GunWord, StringComparison.Ordinal);
        return at > 0 ? at : throw new ArgumentException($"'{gunName}' is not a gun name like \"MachineGun1\".", nameof(gunName));
    }

    private static SceneObject Build(GunKind kind, int level)
    {
        var root = new SceneObject(NameOf(kind.type, level));
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = GunModel.Of(kind, level);
        renderer.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        var gun = root.AddComponent(kind.behaviour());
        gun.type = kind.type;
        gun.level = level;
        gun.prepareTime = PrepareTimeOf(kind.type, level);
        foreach (string path in kind.missiles)
        {
            gun.missiles.Add(AssetRegistry.Load(path));
        }
        GunEffects.Add(root, kind, level);
        root.Transform.ReserveChildren(gun.EffectsOnGunAtOnce);
        return root;
    }
}

using System.Collections.Frozen;
using System.Collections.Immutable;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

// The 84 guns "Guns/" + type + "Gun" + level, seven kinds in twelve levels, and the projectiles they fire.
public static class GunContent
{
    public const int MaxLevel = 12;
    private const string GunWord = "Gun";

    // The seven kinds in the order shooters 1 to 7 carry them at level 1.
    public static readonly ImmutableArray<string> types = [.. Enumerable.Range(1, 7).Select(n => TypeOf(Data.gunOfShooter[n]))];

    // Seconds between shots at level 1: the sniper takes its time, the machine gun hardly any.
    private static readonly FrozenDictionary<string, float> firstPrepareTime = new Dictionary<string, float>
    {
        ["Machine"] = 0.2f,
        ["Spread"] = 0.8f,
        ["Sniper"] = 1.6f,
        ["Fire"] = 0.5f,
        ["Ice"] = 0.6f,
        ["Electric"] = 1f,
        ["Laser"] = 1.2f,
    }.ToFrozenDictionary();

    public static void Register()
    {
        MissileContent.Register();
        foreach (string type in types)
        {
            for (int level = 1; level <= MaxLevel; level++)
            {
                string t = type;
                int l = level;
                AssetRegistry.Register("Guns/" + t + GunWord + l, () => Build(t, l));
            }
        }
    }

    // "MachineGun3" → "Machine".
    public static string TypeOf(string gunName) => gunName[..GunWordAt(gunName)];

    // "MachineGun3" → 3.
    public static int LevelOf(string gunName) => int.Parse(gunName.AsSpan(GunWordAt(gunName) + GunWord.Length), provider: null);

    // Every level is a little quicker: level 12 fires at 72.5 % of level 1's interval.
    public static float PrepareTimeOf(string type, int level) => firstPrepareTime[type] * (1f - 0.025f * (level - 1));

    // The level bands 1–3, 4–7, 8–11 and 12, numbered 0 to 3.
    public static int BandOf(int level) => level < 4 ? 0 : level < 8 ? 1 : level < 12 ? 2 : 3;

    private static int GunWordAt(string gunName)
    {
        int at = gunName.LastIndexOf(GunWord, StringComparison.Ordinal);
        return at > 0 ? at : throw new ArgumentException($"'{gunName}' is not a gun name like \"MachineGun1\".", nameof(gunName));
    }

    private static SceneObject Build(string type, int level)
    {
        var root = new SceneObject(type + GunWord + level);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = GunModel.Of(type, level);
        renderer.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        var gun = root.AddComponent<Gun>();
        gun.type = type;
        gun.level = level;
        gun.prepareTime = PrepareTimeOf(type, level);
        foreach (string path in MissileContent.PathsOf(type))
        {
            gun.missiles.Add(AssetRegistry.Load(path));
        }
        GunEffects.Add(root, type, level);
        return root;
    }
}

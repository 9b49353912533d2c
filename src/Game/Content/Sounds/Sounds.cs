/*
 * Holds one recipe per clip path: a function that makes the samples, a loop flag and a target
 * peak. Register walks the sorted recipe keys and hands the asset registry a factory for each, and
 * that factory calls Build, which looks the recipe up again and turns its samples into a mono
 * clip. Static initialisers run in textual order, so the recipe table must stay declared above
 * Paths, which reads its keys.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Game.Content;

/// <summary>Every clip the game plays, synthesised on first use and registered under "Audios/".</summary>
internal static class Sounds
{
    /// <summary>
    /// Each path doubles as the key of a row in Recipes. A constant without a row is not
    /// registered, and asking Loops about it throws KeyNotFoundException.
    /// </summary>
    public const string Nitro = "Audios/Nitro1";
    public const string Engine = "Audios/Engine1";
    public const string Escape = "Audios/Escape1";
    public const string Win = "Audios/Win1";
    public const string Lose = "Audios/Lose1";
    public const string Click = "Audios/Click1";
    public const string Coin = "Audios/Coin1";
    public const string Recovery = "Audios/Recovery1";
    public const string Power = "Audios/Power1";
    public const string Pickup = "Audios/Pickup1";
    public const string Shot = "Audios/Shot1";
    public const string Shotgun = "Audios/Shot2";
    public const string SniperShot = "Audios/Shot3";
    public const string Blast = "Audios/Blast1";
    public const string Flame = "Audios/Flame1";
    public const string Frost = "Audios/Frost1";
    public const string Burn = "Audios/Fire2";
    public const string Freeze = "Audios/Ice2";
    public const string Zap = "Audios/Zap1";
    public const string Laser = "Audios/Laser1";
    public const string LaserCharge = "Audios/Charge1";
    public const string Aim = "Audios/Aim1";
    public const string Hit = "Audios/Hit1";

    // How each clip is made, whether it loops seamlessly, and the peak it is brought to: the frequent
    // sounds sit lower than the rare big ones.
    private static readonly FrozenDictionary<string, (Func<float[]> make, bool loop, float peak)> recipes = Recipes();

    /// <summary>The path of zombie groan <paramref name="number"/>, 1 to <see cref="ZombieSounds.GroanCount"/>.</summary>
    public static string Groan(int number) => "Audios/Groan" + number;

    /// <summary>Every clip's path.</summary>
    public static ImmutableArray<string> Paths { get; } = [.. recipes.Keys.Order(StringComparer.Ordinal)];

    /// <summary>True for the clips made to play round and round without a seam.</summary>
    public static bool Loops(string path) => recipes[path].loop;

    public static void Register()
    {
        foreach (string path in Paths)
        {
            string name = path;
            AssetRegistry.RegisterShared(name, () => Build(name));
        }
    }

    private static AudioClip Build(string path)
    {
        var (make, loop, peak) = recipes[path];
        var samples = make();
        // Levels the clip before any fade, so the peak is measured on the raw samples. A fade only
        // lowers samples, so a clip whose loudest moment lies inside one ends up below its peak.
        Synth.Normalize(samples, peak);
        // Looping clips keep their ends untouched, because a fade would dip to silence at every
        // wrap.
        if (!loop)
        {
            // The fade-out takes a fifth of the clip, capped at 30 ms, so short clips keep their
            // body: the 0.08 s click fades over 16 ms, while anything from 0.15 s up gets the full
            // 30 ms.
            Synth.FadeEnds(samples, 0.003f, MathF.Min(0.03f, samples.Length / (float)Synth.SampleRate * 0.2f));
        }
        return new AudioClip(path, samples, 1, Synth.SampleRate);
    }

    private static FrozenDictionary<string, (Func<float[]>, bool, float)> Recipes()
    {
        // Rows hold the functions themselves, not their results, so building the table synthesises
        // nothing.
        var table = new Dictionary<string, (Func<float[]>, bool, float)>
        {
            [Nitro] = (VehicleSounds.Nitro, false, 0.8f),
            [Engine] = (VehicleSounds.Engine, true, 0.6f),
            [Escape] = (VehicleSounds.Escape, false, 0.8f),
            [Win] = (JingleSounds.Win, false, 0.8f),
            [Lose] = (JingleSounds.Lose, false, 0.8f),
            [Click] = (JingleSounds.Click, false, 0.6f),
            [Coin] = (JingleSounds.Coin, false, 0.6f),
            [Recovery] = (JingleSounds.Recovery, false, 0.7f),
            [Power] = (JingleSounds.Power, false, 0.7f),
            [Pickup] = (JingleSounds.Pickup, false, 0.6f),
            [Shot] = (WeaponSounds.Shot, false, 0.6f),
            [Shotgun] = (WeaponSounds.Shotgun, false, 0.7f),
            [SniperShot] = (WeaponSounds.SniperShot, false, 0.75f),
            [Blast] = (WeaponSounds.Blast, false, 0.95f),
            [Flame] = (ElementSounds.Flame, false, 0.6f),
            [Frost] = (ElementSounds.Frost, false, 0.55f),
            [Burn] = (ElementSounds.Burn, true, 0.6f),
            [Freeze] = (ElementSounds.Freeze, false, 0.6f),
            [Zap] = (WeaponSounds.Zap, false, 0.65f),
            [Laser] = (WeaponSounds.Laser, false, 0.6f),
            [LaserCharge] = (WeaponSounds.LaserCharge, false, 0.5f),
            [Aim] = (WeaponSounds.Aim, false, 0.45f),
            [Hit] = (ZombieSounds.Hit, false, 0.7f),
        };
        for (int n = 1; n <= ZombieSounds.GroanCount; n++)
        {
            // The lambda below runs long after the loop ends and all passes share n, so without
            // this copy every groan would be made with GroanCount + 1.
            int number = n;
            table[Groan(number)] = (() => ZombieSounds.Groan(number), false, 0.75f);
        }
        // Ordinal keys make lookups exact, including case.
        return table.ToFrozenDictionary(StringComparer.Ordinal);
    }
}

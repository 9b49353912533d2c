using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

/// <summary>The zombies' colours: skin by colour tier, and the cheerful clothes and dark accents around it.</summary>
internal static class ZombiePalette
{
    // Green, Yellow, Amber, Orange, Red.
    private static readonly Color[] skins =
    [
        new(0.5f, 0.8f, 0.3f), new(0.93f, 0.87f, 0.3f), new(0.98f, 0.7f, 0.18f), new(0.97f, 0.47f, 0.18f), new(0.9f, 0.24f, 0.22f),
    ];

    public static readonly Color[] shirts =
    [
        new(0.85f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.85f), new(0.92f, 0.92f, 0.88f), new(0.55f, 0.3f, 0.75f), new(0.15f, 0.65f, 0.6f),
        new(0.95f, 0.55f, 0.15f), new(0.95f, 0.5f, 0.7f), new(0.55f, 0.55f, 0.58f), new(0.15f, 0.2f, 0.45f), new(0.35f, 0.6f, 0.25f),
    ];

    public static readonly Color[] trousers =
    [
        new(0.2f, 0.3f, 0.55f), new(0.45f, 0.3f, 0.18f), new(0.15f, 0.15f, 0.18f), new(0.7f, 0.62f, 0.42f), new(0.4f, 0.4f, 0.45f),
        new(0.35f, 0.4f, 0.2f),
    ];

    public static readonly Color[] hair =
    [
        new(0.1f, 0.08f, 0.08f), new(0.4f, 0.25f, 0.12f), new(0.95f, 0.82f, 0.4f), new(0.85f, 0.4f, 0.12f), new(0.7f, 0.7f, 0.72f),
        new(0.2f, 0.5f, 0.95f), new(0.9f, 0.2f, 0.6f),
    ];

    public static readonly Color[] shoes =
    [
        new(0.3f, 0.18f, 0.1f), new(0.1f, 0.1f, 0.12f), new(0.95f, 0.95f, 0.95f), new(0.9f, 0.15f, 0.15f),
    ];

    // Bright runners' colours.
    public static readonly Color[] sneakers =
    [
        new(1f, 0.9f, 0.1f), new(0.1f, 0.9f, 0.9f), new(1f, 0.3f, 0.6f), new(0.3f, 1f, 0.3f),
    ];

    public static readonly Color[] armour =
    [
        new(0.45f, 0.5f, 0.55f), new(0.35f, 0.42f, 0.25f), new(0.55f, 0.35f, 0.2f), new(0.25f, 0.3f, 0.45f), new(0.6f, 0.15f, 0.15f),
    ];

    public static readonly Color dark = new(0.12f, 0.1f, 0.12f);
    public static readonly Color mouth = new(0.35f, 0.04f, 0.08f);
    public static readonly Color eyeWhite = new(1f, 1f, 0.85f);
    public static readonly Color pupil = new(0.75f, 0f, 0.05f);
    public static readonly Color glow = new(0.4f, 1f, 1f);
    public static readonly Color bandage = new(0.93f, 0.9f, 0.8f);
    public static readonly Color metal = new(0.62f, 0.65f, 0.7f);
    public static readonly Color leather = new(0.3f, 0.2f, 0.12f);
    public static readonly Color bone = new(0.92f, 0.88f, 0.75f);
    public static readonly Color hardHat = new(0.98f, 0.8f, 0.1f);
    public static readonly Color army = new(0.3f, 0.4f, 0.22f);
    public static readonly Color brain = new(0.95f, 0.55f, 0.65f);
    public static readonly Color fuse = new(1f, 0.85f, 0.2f);
    public static readonly Color dynamite = new(0.85f, 0.15f, 0.1f);
    public static readonly Color lens = new(0.7f, 0.95f, 1f);
    public static readonly Color toxic = new(0.6f, 1f, 0.2f);

    /// <summary>The skin of colour tier <paramref name="tier"/> (0 green to 4 red).</summary>
    public static Color Skin(int tier) => skins[tier];

    /// <summary><paramref name="color"/> darkened towards black by <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public static Color Shade(Color color, float amount) =>
        new(color.R * (1f - amount), color.G * (1f - amount), color.B * (1f - amount), color.A);

    /// <summary><paramref name="color"/> washed towards white by <paramref name="amount"/> (0 to 1).</summary>
    public static Color Pale(Color color, float amount) => Color.Lerp(color, Color.White, amount);

    /// <summary>The entry of <paramref name="colors"/> that <paramref name="pick"/> points at, wrapping around.</summary>
    public static Color Pick(Color[] colors, uint pick) => colors[pick % (uint)colors.Length];
}

/*
 * Shared constants that the interface builders pass to the kit's texts and images, so changing one
 * restyles every element built with it. Readable is the only logic: it takes any colour and
 * returns one light enough for a label, without touching the palette.
 */
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The interface's type sizes and colours, on the 1080-wide reference.
internal static class InterfaceStyle
{
    public const int TitleSize = 96;
    public const int HeadingSize = 72;
    public const int ButtonSize = 60;
    public const int CounterSize = 56;
    public const int LabelSize = 40;
    public const int BadgeSize = 40;

    public static readonly Color ink = Color.FromBytes(30, 36, 60);
    public static readonly Color outline = Color.FromBytes(20, 24, 44);
    public static readonly Color shade = Color.FromBytes(6, 10, 28, 190);
    public static readonly Color card = Color.FromBytes(244, 246, 252);
    public static readonly Color plate = Color.FromBytes(222, 229, 244);
    public static readonly Color specialPlate = Color.FromBytes(236, 224, 252);
    /// <summary>
    /// The fourth byte is opacity: 90 of 255 leaves black at about 35%, so the scene shows through
    /// the empty part of a bar.
    /// </summary>
    public static readonly Color track = Color.FromBytes(0, 0, 0, 90);
    public static readonly Color counter = Color.FromBytes(12, 18, 40, 150);
    public static readonly Color notice = Color.FromBytes(12, 18, 40, 235);
    /// <summary>
    /// Tints the five-level bar's fill, the run bar's start badge and the health fill, so a change
    /// here recolours them together.
    /// </summary>
    public static readonly Color reached = Color.FromBytes(151, 202, 66);
    public static readonly Color open = Color.FromBytes(63, 63, 63);
    public static readonly Color progress = Color.FromBytes(255, 193, 7);
    public static readonly Color arrow = Color.FromBytes(255, 140, 30);
    public static readonly Color badge = Color.FromBytes(255, 236, 64);
    public static readonly Color badgeOutline = Color.FromBytes(214, 32, 32);
    public static readonly Color gold = Color.FromBytes(255, 214, 64);
    public static readonly Color cyan = Color.FromBytes(110, 226, 255);
    public static readonly Color durability = Color.FromBytes(241, 48, 49);
    public static readonly Color speed = Color.FromBytes(255, 193, 7);
    public static readonly Color nitro = Color.FromBytes(16, 174, 209);

    // The least lightness a coloured label keeps over the grey road.
    private const float LabelLightness = 0.5f;

    /// <summary><paramref name="color"/> lifted towards white as far as a label needs to read on the road; light colours stay as they are.</summary>
    public static Color Readable(Color color)
    {
        // The weights add up to 1, so white gives 1 and a grey gives its own value.
        float lightness = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        // Blending by t raises lightness to lightness + t * (1 - lightness), so this t lands
        // exactly on the minimum: 0.2 gives 0.3 / 0.8 = 0.375, and 0.2 + 0.375 * 0.8 = 0.5. White
        // returns early, so the divisor is not zero.
        return lightness >= LabelLightness ? color : Color.Lerp(color, Color.White, (LabelLightness - lightness) / (1f - lightness));
    }
}

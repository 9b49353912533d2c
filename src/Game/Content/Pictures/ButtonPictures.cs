using System.Collections.Immutable;
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The stretchable backgrounds: the button set "Images/Backgrounds1", panel cards, inset plates and bar pills.
// Each keeps its rounded corners and its lip in the border, so any button size keeps its shape.
internal static class ButtonPictures
{
    // The indices the interface itself builds with; the controller reads 0, 2, 3, 6, 9 and 11.
    public const int Locked = 0;
    public const int Off = 2;
    public const int Buy = 3;
    public const int Sky = 4;
    public const int Violet = 5;
    public const int Equip = 6;
    public const int Coral = 7;
    public const int Equipped = 9;
    public const int Navy = 10;
    public const int On = 11;

    private const int ButtonSize = 96;
    private const float ButtonRadius = 30f;
    private const float ButtonBorder = 38f;

    // One colour per index of the set.
    public static readonly ImmutableArray<Color> backgroundColors =
    [
        Color.FromBytes(104, 112, 128), // 0 locked: slate grey
        Color.FromBytes(246, 247, 251), // 1 white
        Color.FromBytes(232, 76, 61), // 2 off: red
        Color.FromBytes(255, 176, 0), // 3 buy: amber
        Color.FromBytes(64, 190, 250), // 4 sky
        Color.FromBytes(150, 92, 228), // 5 violet
        Color.FromBytes(33, 140, 243), // 6 equip: blue
        Color.FromBytes(255, 112, 67), // 7 coral
        Color.FromBytes(236, 84, 150), // 8 pink
        Color.FromBytes(0, 168, 150), // 9 equipped: teal
        Color.FromBytes(52, 64, 104), // 10 navy
        Color.FromBytes(96, 200, 48), // 11 on: green
    ];

    public static Picture[] Backgrounds(string name)
    {
        var set = new Picture[backgroundColors.Length];
        for (int i = 0; i < set.Length; i++)
        {
            set[i] = Button($"{name}/{i}", backgroundColors[i]);
        }
        return set;
    }

    // A raised button: dark rim, a darker lip along the bottom, a face shaded top to bottom and a soft gloss.
    public static Picture Button(string name, Color color)
    {
        var canvas = new PixelCanvas(ButtonSize, ButtonSize);
        var center = canvas.Center;
        float half = ButtonSize * 0.5f;
        canvas.Fill(p => Sdf.RoundBox(p, center, new Vector2(half), ButtonRadius), Paint.Darker(color, 0.42f));
        canvas.Fill(p => Sdf.RoundBox(p, center, new Vector2(half - 3f), ButtonRadius - 3f), Paint.Darker(color, 0.7f));
        const float lip = 9f;
        var faceCenter = center - new Vector2(0f, lip * 0.5f);
        var faceHalf = new Vector2(half - 3f, half - 3f - lip * 0.5f);
        canvas.Fill(
            p => Sdf.RoundBox(p, faceCenter, faceHalf, ButtonRadius - 3f),
            Paint.Vertical(Paint.Lighter(color, 0.22f), color, 3f, ButtonSize - 3f - lip));
        canvas.Fill(
            p => Sdf.RoundBox(p, new Vector2(half, 19f), new Vector2(half - 10f, 11f), 11f),
            Paint.Vertical(Paint.Faded(Color.White, 0.32f), Paint.Faded(Color.White, 0.04f), 8f, 30f));
        return new Picture(name, canvas.ToTexture(name), new Vector4(ButtonBorder));
    }

    // A white card with a rim and a shadowed bottom edge; tinted by the image's colour.
    public static Picture Panel(string name)
    {
        const int size = 128;
        const float radius = 44f;
        var canvas = new PixelCanvas(size, size);
        var center = canvas.Center;
        canvas.Fill(p => Sdf.RoundBox(p, center, new Vector2(size * 0.5f), radius), new Color(0.55f, 0.6f, 0.7f));
        canvas.Fill(p => Sdf.RoundBox(p, center - new Vector2(0f, 4f), new Vector2(size * 0.5f - 4f, size * 0.5f - 8f), radius - 4f), Color.White);
        return new Picture(name, canvas.ToTexture(name), new Vector4(52f));
    }

    // An inset plate: flat, with a shadow under its top edge so it sits into the card.
    public static Picture Plate(string name)
    {
        const int size = 96;
        const float radius = 26f;
        var canvas = new PixelCanvas(size, size);
        var center = canvas.Center;
        canvas.Fill(p => Sdf.RoundBox(p, center, new Vector2(size * 0.5f), radius), new Color(0.78f, 0.8f, 0.86f));
        canvas.Fill(p => Sdf.RoundBox(p, center + new Vector2(0f, 3f), new Vector2(size * 0.5f - 2f, size * 0.5f - 5f), radius - 2f), Color.White);
        return new Picture(name, canvas.ToTexture(name), new Vector4(32f));
    }

    // A pill for bars, tracks and counters, lighter along its top.
    public static Picture Bar(string name)
    {
        const int width = 64;
        const int height = 32;
        var canvas = new PixelCanvas(width, height);
        var center = canvas.Center;
        canvas.Fill(
            p => Sdf.RoundBox(p, center, new Vector2(width * 0.5f, height * 0.5f), height * 0.5f),
            Paint.Vertical(Color.White, new Color(0.84f, 0.86f, 0.9f), 0f, height));
        canvas.Fill(
            p => Sdf.RoundBox(p, new Vector2(width * 0.5f, 9f), new Vector2(width * 0.5f - 10f, 3.5f), 3.5f),
            Paint.Faded(Color.White, 0.6f));
        return new Picture(name, canvas.ToTexture(name), new Vector4(16f, 15f, 16f, 15f));
    }
}

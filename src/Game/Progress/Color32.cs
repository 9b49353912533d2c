using System.Numerics;

namespace DeadlineDrive.Game;

/// <summary>A colour of the content tables: four 8-bit channels.</summary>
public readonly record struct Color32
{
    public readonly byte red;
    public readonly byte green;
    public readonly byte blue;
    public readonly byte alpha;

    public Color32(byte newRed, byte newGreen, byte newBlue, byte newAlpha)
    {
        red = newRed;
        green = newGreen;
        blue = newBlue;
        alpha = newAlpha;
    }

    /// <summary>The channels as fractions of 255, for readers that work in floating-point colours.</summary>
    public Vector4 Normalized => new Vector4(red, green, blue, alpha) / 255f;
}

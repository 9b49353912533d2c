using System.Numerics;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// Tells the interface's program how to draw the vertices that follow, through the batch's normal: a picture
/// tinted by their colour, a glyph's coverage in their colour, or an outline from a distance field. raylib may
/// normalise the normal, so an outline's reach goes as a direction whose z is the scale.
/// </summary>
internal static class InterfaceShading
{
    /// <summary>Texels of a picture's distance field from 0 to 255; the program's <c>pictureReach</c>.</summary>
    public const float PictureReach = 48f;

    /// <summary>The vertices that follow draw the texture tinted by their colour.</summary>
    public static void Fill() => Rlgl.Normal3f(0f, 0f, -1f);

    /// <summary>The vertices that follow draw the texture's alpha in their colour (glyphs, whose grey holds a distance field).</summary>
    public static void Coverage() => Rlgl.Normal3f(0f, -1f, 0f);

    /// <summary>
    /// The vertices that follow draw an outline in their colour from a distance field (the texture's red), as far
    /// as <paramref name="reach"/> of the field's span across and up.
    /// </summary>
    public static void Outline(Vector2 reach) => Rlgl.Normal3f(reach.X, reach.Y, 1f);
}

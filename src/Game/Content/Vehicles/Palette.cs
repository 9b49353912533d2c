/*
 * Holds the shared colours, given as red, green and blue bytes, that the vehicle models are tinted
 * with. The fields are read-only statics, so changing one repaints each part that uses it.
 */
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game;

// The paints and trims of the player's machines: saturated arcade colours with dark accents.
internal static class Palette
{
    public static readonly Color red = Color.FromBytes(226, 52, 60);
    public static readonly Color orange = Color.FromBytes(250, 130, 30);
    public static readonly Color yellow = Color.FromBytes(255, 200, 40);
    public static readonly Color lime = Color.FromBytes(150, 205, 60);
    public static readonly Color green = Color.FromBytes(40, 160, 90);
    public static readonly Color teal = Color.FromBytes(20, 170, 170);
    public static readonly Color sky = Color.FromBytes(70, 160, 235);
    public static readonly Color blue = Color.FromBytes(40, 80, 200);
    public static readonly Color purple = Color.FromBytes(130, 70, 190);
    public static readonly Color pink = Color.FromBytes(235, 80, 150);
    public static readonly Color white = Color.FromBytes(240, 240, 232);
    public static readonly Color sand = Color.FromBytes(205, 175, 115);
    public static readonly Color olive = Color.FromBytes(100, 115, 60);
    public static readonly Color steel = Color.FromBytes(135, 140, 150);
    /// <summary>
    /// Doubles as a marker: AddPlating compares a design's paint with this colour and switches its
    /// plates to charcoal on a match, so that they still stand out. A paint that should trigger
    /// this must equal it.
    /// </summary>
    public static readonly Color gunmetal = Color.FromBytes(70, 75, 85);
    /// <summary>
    /// Also the bull bar's metal when a design has no chrome trim.
    /// </summary>
    public static readonly Color charcoal = Color.FromBytes(45, 45, 52);
    public static readonly Color tyre = Color.FromBytes(30, 30, 34);
    public static readonly Color glass = Color.FromBytes(40, 60, 90);
    public static readonly Color chrome = Color.FromBytes(200, 205, 215);
    public static readonly Color gold = Color.FromBytes(230, 180, 50);
    public static readonly Color headLight = Color.FromBytes(255, 245, 200);
    public static readonly Color tailLight = Color.FromBytes(200, 20, 30);
}

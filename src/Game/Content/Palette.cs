/*
 * Holds named colours as fixed values, so that model code shares one set of paints instead of
 * repeating numbers. Mesh builders such as PickupModels write these colours into the meshes they
 * build, and the shared materials then show them. Most entries are given as bytes from 0 to 255,
 * while the smoke and nitro glow entries use fractions from 0 to 1 because they also set an alpha.
 * No entry is computed from another, so related shades must be adjusted together by hand.
 */
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The colours every model is painted from: saturated arcade paints, the materials of the roadside and the
// barriers, and the glow of flames, sparks, frost and nitro. The zombies' tints and the interface have their own.
internal static class Palette
{
    public static readonly Color red = Color.FromBytes(226, 52, 60);
    public static readonly Color orange = Color.FromBytes(250, 130, 30);
    public static readonly Color yellow = Color.FromBytes(255, 200, 40);
    public static readonly Color lime = Color.FromBytes(150, 205, 60);
    public static readonly Color limeDark = Color.FromBytes(70, 150, 50);
    public static readonly Color green = Color.FromBytes(40, 160, 90);
    public static readonly Color teal = Color.FromBytes(20, 170, 170);
    public static readonly Color sky = Color.FromBytes(70, 160, 235);
    public static readonly Color blue = Color.FromBytes(40, 80, 200);
    public static readonly Color purple = Color.FromBytes(130, 70, 190);
    public static readonly Color pink = Color.FromBytes(235, 80, 150);
    /// <summary>
    /// Slightly grey and warm, unlike the engine's Color.White, so the two are not interchangeable.
    /// </summary>
    public static readonly Color white = Color.FromBytes(240, 240, 232);
    public static readonly Color sand = Color.FromBytes(205, 175, 115);
    public static readonly Color khaki = Color.FromBytes(178, 160, 110);
    public static readonly Color olive = Color.FromBytes(100, 115, 60);
    /// <summary>
    /// From here to black the metals and darks fall step by step, with red going 200, 135, 95, 70,
    /// 45, 30. Blue is the highest channel in all six, which keeps them cool.
    /// </summary>
    public static readonly Color chrome = Color.FromBytes(200, 205, 215);
    public static readonly Color steel = Color.FromBytes(135, 140, 150);
    public static readonly Color iron = Color.FromBytes(95, 100, 112);
    public static readonly Color gunmetal = Color.FromBytes(70, 75, 85);
    public static readonly Color charcoal = Color.FromBytes(45, 45, 52);
    public static readonly Color black = Color.FromBytes(30, 30, 34);
    public static readonly Color glass = Color.FromBytes(40, 60, 90);
    public static readonly Color gold = Color.FromBytes(230, 180, 50);
    public static readonly Color goldDark = Color.FromBytes(205, 140, 25);
    public static readonly Color nitro = Color.FromBytes(16, 174, 209);
    public static readonly Color lamp = Color.FromBytes(255, 245, 200);
    public static readonly Color tailLight = Color.FromBytes(200, 20, 30);

    /// <summary>
    /// The dark partners here have no common factor: woodDark is about two thirds of wood (180 to
    /// 120 in red), concreteDark about three quarters of concrete (172 to 128).
    /// </summary>
    public static readonly Color wood = Color.FromBytes(180, 125, 70);
    public static readonly Color woodDark = Color.FromBytes(120, 80, 45);
    public static readonly Color deadWood = Color.FromBytes(105, 90, 75);
    public static readonly Color hay = Color.FromBytes(235, 200, 90);
    public static readonly Color hayDark = Color.FromBytes(205, 165, 70);
    public static readonly Color concrete = Color.FromBytes(172, 170, 162);
    public static readonly Color concreteDark = Color.FromBytes(128, 126, 120);
    public static readonly Color brick = Color.FromBytes(150, 75, 60);

    /// <summary>
    /// From flameOuter to spark the green channel climbs 70, 130, 170, 220, 230 while red stays at
    /// 240 or more, so the colours run from red to yellow.
    /// </summary>
    public static readonly Color flameOuter = Color.FromBytes(240, 70, 30);
    public static readonly Color flame = Color.FromBytes(255, 130, 30);
    public static readonly Color flash = Color.FromBytes(255, 170, 40);
    public static readonly Color flameCore = Color.FromBytes(255, 220, 70);
    public static readonly Color spark = Color.FromBytes(255, 230, 90);
    public static readonly Color ice = Color.FromBytes(120, 200, 255);
    public static readonly Color frost = Color.FromBytes(230, 248, 255);
    /// <summary>
    /// The fourth value is alpha, which matters on a material that blends by vertex alpha, such as
    /// the effect material. Darker smoke is also denser here: 0.85, 0.9, then 0.92.
    /// </summary>
    public static readonly Color smokeLight = new(0.86f, 0.86f, 0.86f, 0.85f);
    public static readonly Color smokeDark = new(0.42f, 0.42f, 0.45f, 0.9f);
    public static readonly Color smokeBlack = new(0.12f, 0.12f, 0.14f, 0.92f);
    public static readonly Color nitroGlow = new(0.3f, 0.6f, 1f, 0.85f);
    public static readonly Color nitroCore = new(0.9f, 0.97f, 1f, 0.95f);
}

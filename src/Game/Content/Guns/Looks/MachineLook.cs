/*
 * Builds the meshes from simple solids added to the caller's builder, each method working on its
 * own. In the gun, Band picks how many barrels there are and how they are arranged, and the
 * collars around them are sized from that same choice. Step adds further collars and a taller side
 * box, while Grow scales the body's cross-section only, so barrel positions don't depend on it.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// How the machine kind looks: its gun by level, its pickup and the body of the turrets that carry it.
internal static class MachineLook
{
    public static void Model(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.06f), new Vector3(0.26f * g, 0.22f * g, 0.42f), k.Housing, insetSide: 0.04f, insetFront: 0.12f);
        ModelParts.Box(b, new Vector3(0f, 0f, -0.06f), new Vector3(0.27f * g, 0.05f, 0.22f), k.Trim);
        ModelParts.Box(b, new Vector3(0f, 0.13f * g, 0.02f), new Vector3(0.04f, 0.06f, 0.1f), Palette.charcoal);
        // The 0.05 is half the box's width, which keeps its inner face on the body's side at 0.13
        // * g for any Grow.
        ModelParts.Box(b, new Vector3(-0.13f * g - 0.05f, -0.02f, -0.08f), new Vector3(0.1f, 0.14f + 0.02f * k.Step, 0.2f), Palette.olive);
        // These three switches belong together: radius must leave neighbouring barrels apart. With
        // six barrels at radius 0.065 the centres are 0.065 apart, more than the 0.042 diameter. A
        // Band outside 0 to 2 falls to the last arm.
        int count = k.Band switch { 0 => 1, 1 => 2, 2 => 3, _ => 6 };
        float radius = k.Band switch { 0 => 0f, 1 => 0.045f, 2 => 0.05f, _ => 0.065f };
        float diameter = k.Band switch { 0 => 0.06f, 1 => 0.05f, _ => 0.042f };
        for (int i = 0; i < count; i++)
        {
            // Two barrels lie side by side at x = -0.045 and 0.045; other counts are spaced evenly
            // round the circle, and a single one has radius 0.
            var (sin, cos) = count == 2 ? (0f, i == 0 ? -1f : 1f) : MathF.SinCos(2f * MathF.PI * i / count);
            GunModel.Barrel(b, new Vector3(cos * radius, sin * radius, 0f), 0.14f, GunModel.MuzzleZ, diameter, Palette.steel);
        }
        // Width across the whole bundle plus a 0.03 margin, so collars enclose every barrel: 0.09
        // at Band 0, 0.202 at Band 3.
        float clamp = 2f * radius + diameter + 0.03f;
        if (k.Band >= 2)
        {
            GunModel.Barrel(b, Vector3.Zero, 0.26f, 0.32f, clamp + 0.02f, k.Housing, 10);
            GunModel.Barrel(b, Vector3.Zero, 0.66f, 0.7f, clamp, k.Trim, 10);
        }
        // Unlike the fixed collars, these start at Step 1. Up to four fit before the front collar
        // at 0.66.
        for (int i = 0; i < k.Step; i++)
        {
            GunModel.Barrel(b, Vector3.Zero, 0.38f + 0.08f * i, 0.405f + 0.08f * i, clamp, k.Trim, 8);
        }
        if (k.Band == 3)
        {
            GunModel.Glow(b, k, 0.11f * g);
        }
    }

    public static void Pickup(MeshBuilder b, Color color)
    {
        PickupModels.GunBody(b, color, Palette.charcoal);
        ModelParts.Cylinder(b, new(0f, 0.05f, 0.26f), 0.07f, 0.24f, ModelParts.alongZ, Palette.charcoal, 8);
        ModelParts.Box(b, new(0f, -0.1f, 0.05f), new(0.09f, 0.18f, 0.08f), Palette.charcoal);
    }

    public static void Shooter(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Block(b, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f * s, 0.34f, 0.5f * s), Palette.olive, insetSide: 0.08f, insetFront: 0.15f);
        ModelParts.Block(b, new Vector3(0f, 0.36f, 0.3f * s), new Vector3(0.56f * s, 0.42f, 0.06f), look.Accent, insetFront: 0.5f);
        ModelParts.Box(b, new Vector3(-0.3f * s, 0.3f, -0.08f), new Vector3(0.12f, 0.2f, 0.26f), Palette.olive);
    }
}

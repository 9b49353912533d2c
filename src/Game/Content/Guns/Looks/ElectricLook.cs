/*
 * Builds the electric kind's shapes from primitives appended to the caller's MeshBuilder.
 * GunKind.electric holds the three methods as delegates, so their signatures must match its recipe
 * fields. GunModel.Of caches what Model draws by kind and level, so the gun's shape must depend on
 * nothing but its GunLook.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// How the electric kind looks: its gun by level, its pickup and the body of the turrets that carry it.
internal static class ElectricLook
{
    public static void Model(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        GunModel.Barrel(b, Vector3.Zero, -0.23f, 0.07f, 0.2f * g, Palette.charcoal, 10);
        GunModel.Barrel(b, Vector3.Zero, 0.07f, 0.68f, 0.05f, Palette.steel, 6);
        // Three to six coils share a fixed 0.5 stretch, so more steps pack them closer. With six,
        // the last starts at 0.14 + 0.5 * 5 / 6 ≈ 0.557 and ends near 0.592, just short of the
        // prongs at 0.6.
        int coils = 3 + k.Step;
        for (int i = 0; i < coils; i++)
        {
            float z = 0.14f + 0.5f * i / coils;
            GunModel.Barrel(b, Vector3.Zero, z, z + 0.035f, 0.15f + 0.02f * k.Band, i % 2 == 0 ? Palette.gold : Palette.orange, 8);
        }
        int prongs = k.Band switch { 0 => 2, 1 => 3, _ => 4 };
        for (int i = 0; i < prongs; i++)
        {
            // The added quarter turn puts the first prong on top, so a pair stands one above the
            // other.
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / prongs + MathF.PI / 2f);
            var at = new Vector3(cos * 0.07f, sin * 0.07f, 0f);
            GunModel.Barrel(b, at, 0.6f, GunModel.MuzzleZ - 0.02f, 0.025f, Palette.steel, 4);
            ModelParts.Box(b, at + new Vector3(0f, 0f, GunModel.MuzzleZ - 0.015f), new Vector3(0.035f), k.Trim);
        }
        ModelParts.Sphere(b, new Vector3(0f, 0f, GunModel.MuzzleZ - 0.04f), new Vector3(0.07f), k.Band == 0 ? k.Accent : Palette.sky, 6, 4);
        if (k.Band == 3)
        {
            GunModel.Glow(b, k, 0.1f * g);
        }
    }

    // The electric gun is Palette.white, so its trim is yellow rather than Palette.charcoal.
    public static void Pickup(MeshBuilder b, Color color)
    {
        var trim = Palette.yellow;
        PickupModels.GunBody(b, color, trim);
        ModelParts.Cylinder(b, new(0f, 0.05f, 0.2f), 0.12f, 0.05f, ModelParts.alongZ, trim, 8);
        ModelParts.Cylinder(b, new(0f, 0.05f, 0.28f), 0.1f, 0.05f, ModelParts.alongZ, trim, 8);
        ModelParts.Sphere(b, new(0f, 0.05f, 0.34f), new(0.08f, 0.08f, 0.08f), trim, 6, 3);
    }

    public static void Shooter(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Cylinder(b, new Vector3(0f, 0.27f, 0f), 0.5f * s, 0.3f, Quaternion.Identity, Palette.charcoal, 10);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 3; i++)
            {
                // Only x and z follow the scale. The discs sit at heights 0.46, 0.54 and 0.62, so
                // the sphere at 0.7 takes the next step.
                var disc = new Vector3(side * 0.2f * s, 0.46f + 0.08f * i, -0.2f * s);
                ModelParts.Cylinder(b, disc, 0.14f - 0.02f * i, 0.04f, Quaternion.Identity, Palette.gold, 6);
            }
            ModelParts.Sphere(b, new Vector3(side * 0.2f * s, 0.7f, -0.2f * s), new Vector3(0.08f), Palette.sky, 6, 4);
        }
    }
}

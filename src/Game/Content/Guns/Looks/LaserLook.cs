/*
 * Appends boxes, blocks, spheres and barrels to a mesh builder that the caller owns, in one static
 * method per object, with no state shared between them. The gun's variation comes from GunLook:
 * Band switches colours and parts, Step adds rings, and Grow widens the body but not its length.
 * The turret body takes its size and accent from ShooterLook.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// How the laser kind looks: its gun by level, its pickup and the body of the turrets that carry it.
internal static class LaserLook
{
    public static void Model(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.06f), new Vector3(0.22f * g, 0.18f * g, 0.44f), k.Band <= 1 ? Palette.white : k.Housing,
            insetSide: 0.1f, insetFront: 0.3f);
        GunModel.Barrel(b, Vector3.Zero, 0.1f, GunModel.MuzzleZ - 0.05f, 0.1f + 0.02f * k.Band, Palette.gunmetal, 10);
        GunModel.Barrel(b, Vector3.Zero, GunModel.MuzzleZ - 0.05f, GunModel.MuzzleZ, 0.085f + 0.02f * k.Band, k.Accent, 10);
        // Runs to Step inclusive, so Step 0 still gets one ring. Rings are 0.03 wider than the
        // barrel at each band, or they would vanish inside it.
        for (int i = 0; i <= k.Step; i++)
        {
            GunModel.Barrel(b, Vector3.Zero, 0.25f + 0.09f * i, 0.275f + 0.09f * i, 0.13f + 0.02f * k.Band, k.Accent, 10);
        }
        int fins = 2 + k.Band;
        for (int i = 0; i < fins; i++)
        {
            // Centres the row on x = 0: Band 0 gives two fins at -0.02 and 0.02, Band 3 five from
            // -0.08 to 0.08.
            float x = (i - (fins - 1) * 0.5f) * 0.04f;
            ModelParts.Box(b, new Vector3(x, 0.09f * g + 0.03f, -0.1f), new Vector3(0.015f, 0.06f, 0.2f), k.Trim);
        }
        if (k.Band >= 2)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                GunModel.Barrel(b, new Vector3(side * 0.13f * g, -0.02f, 0f), -0.18f, 0.02f, 0.06f, k.Accent, 8);
            }
        }
        if (k.Band == 3)
        {
            GunModel.Glow(b, k, 0.09f * g);
        }
    }

    public static void Pickup(MeshBuilder b, Color color)
    {
        PickupModels.GunBody(b, color, Palette.charcoal);
        ModelParts.Block(b, new(0f, 0.05f, 0.24f), new(0.14f, 0.14f, 0.14f), Palette.charcoal, insetSide: 0.3f, insetFront: 0.4f);
        ModelParts.Box(b, new(0f, 0.05f, 0.32f), new(0.04f, 0.04f, 0.04f), Palette.white);
    }

    public static void Shooter(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        // Scale widens the dome but leaves its height at 0.4.
        ModelParts.Sphere(b, new Vector3(0f, 0.24f, 0f), new Vector3(0.58f * s, 0.4f, 0.58f * s), Palette.white, 10, 6);
        for (int i = 0; i < 3; i++)
        {
            ModelParts.Box(b, new Vector3(-0.12f + 0.12f * i, 0.36f, -0.26f * s), new Vector3(0.05f, 0.14f, 0.1f), look.Accent);
        }
    }
}

/*
 * Assembles the gun, pickup and turret meshes in the caller's builder, with three independent
 * methods. The gun's features accumulate with Band: each threshold adds parts and keeps those of
 * the lower bands. Step only lengthens the scope, and Grow widens the body and lifts the scope
 * with it.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// How the sniper kind looks: its gun by level, its pickup and the body of the turrets that carry it.
internal static class SniperLook
{
    public static void Model(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.1f), new Vector3(0.14f * g, 0.16f * g, 0.5f), k.Housing, insetFront: 0.1f, insetBack: 0.35f);
        // The barrel stops 0.06 short because the muzzle block below fills the last 0.1 up to
        // MuzzleZ and hides its end.
        GunModel.Barrel(b, Vector3.Zero, 0.12f, GunModel.MuzzleZ - 0.06f, 0.045f + 0.01f * k.Band, Palette.steel, 8);
        ModelParts.Box(b, new Vector3(0f, 0f, GunModel.MuzzleZ - 0.05f), new Vector3(0.08f + 0.02f * k.Band, 0.05f + 0.01f * k.Band, 0.1f), k.Housing);
        float scopeY = 0.13f * g;
        float scope = 0.24f + 0.03f * k.Step;
        // The scope grows both ways from z = 0.02: Step 0 gives a length of 0.24, from -0.1 to
        // 0.14. The accent piece after it starts exactly at that front end, so both must use the
        // same scope length.
        GunModel.Barrel(b, new Vector3(0f, scopeY, 0f), 0.02f - scope * 0.5f, 0.02f + scope * 0.5f, 0.065f + 0.01f * k.Band, Palette.charcoal, 8);
        GunModel.Barrel(b, new Vector3(0f, scopeY, 0f), 0.02f + scope * 0.5f, 0.03f + scope * 0.5f, 0.055f + 0.01f * k.Band, k.Accent, 8);
        for (int i = -1; i <= 1; i += 2)
        {
            // Two mounts, at 0.3 of the scope's length either side of its middle, so they stay
            // under it as it grows. Their height follows scopeY to keep bridging body and scope.
            ModelParts.Box(b, new Vector3(0f, scopeY * 0.6f, 0.02f + i * scope * 0.3f), new Vector3(0.03f, scopeY * 0.5f, 0.03f), Palette.charcoal);
        }
        if (k.Band >= 1)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                ModelParts.Box(b, new Vector3(side * 0.03f, -0.05f, 0.42f), new Vector3(0.02f, 0.02f, 0.22f), Palette.charcoal);
            }
        }
        if (k.Band >= 2)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                ModelParts.Box(b, new Vector3(side * 0.075f * g, 0f, -0.06f), new Vector3(0.02f, 0.04f, 0.3f), k.Trim);
            }
        }
        if (k.Band == 3)
        {
            // At Band 3 the barrel's radius is 0.0375, so this strip, whose top is at 0.041, just
            // shows above it. A thicker barrel would swallow it.
            ModelParts.Box(b, new Vector3(0f, 0.035f, 0.4f), new Vector3(0.015f, 0.012f, 0.5f), k.Accent);
            GunModel.Glow(b, k, 0.08f * g);
        }
    }

    public static void Pickup(MeshBuilder b, Color color)
    {
        PickupModels.GunBody(b, color, Palette.charcoal);
        ModelParts.Cylinder(b, new(0f, 0.05f, 0.26f), 0.05f, 0.26f, ModelParts.alongZ, Palette.charcoal, 8);
        ModelParts.Cylinder(b, new(0f, 0.17f, 0f), 0.07f, 0.2f, ModelParts.alongZ, Palette.charcoal, 8);
    }

    public static void Shooter(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Cylinder(b, new Vector3(0f, 0.32f, 0f), 0.3f * s, 0.42f, Quaternion.Identity, Palette.gunmetal, 8);
        ModelParts.Box(b, new Vector3(-0.2f * s, 0.42f, 0.02f), new Vector3(0.1f, 0.12f, 0.18f), look.Accent);
        // Shares the box's scaled x and its y, so the glass stays on the box's front face at any
        // Scale.
        ModelParts.Cylinder(b, new Vector3(-0.2f * s, 0.42f, 0.12f), 0.07f, 0.03f, ModelParts.alongZ, Palette.glass, 8);
        ModelParts.Box(b, new Vector3(0.12f * s, 0.62f, -0.14f), new Vector3(0.02f, 0.45f, 0.02f), Palette.charcoal);
    }
}

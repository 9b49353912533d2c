/*
 * Shapes the fire gun, its pickup and its turret body, each recipe reached through GunKind.fire.
 * Model takes the number of tanks from the band, and the nozzle width and ring count from the
 * step, so those two fall back when a new band begins. The kind's effects entry is null, so
 * GunEffects adds no flash child at the muzzle.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// How the fire kind looks: its gun by level, its pickup and the body of the turrets that carry it.
internal static class FireLook
{
    public static void Model(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        GunModel.Barrel(b, Vector3.Zero, -0.22f, 0.14f, 0.22f * g, k.Housing, 10);
        int tanks = k.Band switch { 0 => 1, 3 => 3, _ => 2 };
        for (int i = 0; i < tanks; i++)
        {
            // A single tank must match first, or it would take the i < 2 case and sit off centre
            // at x = -0.075. A third tank rides centred above the pair.
            var at = tanks switch
            {
                1 => new Vector3(0f, 0.15f * g, 0f),
                _ when i < 2 => new Vector3((i * 2 - 1) * 0.075f, 0.14f * g, 0f),
                _ => new Vector3(0f, 0.21f * g, 0f),
            };
            GunModel.Barrel(b, at, -0.25f, 0.05f, 0.11f, k.Accent, 8);
            // Slightly wider than the tank's 0.11, or the band would be buried inside it.
            GunModel.Barrel(b, at, -0.12f, -0.09f, 0.116f, Palette.yellow, 8);
        }
        GunModel.Barrel(b, Vector3.Zero, 0.14f, 0.68f, 0.09f, Palette.steel, 8);
        GunModel.Barrel(b, Vector3.Zero, 0.68f, GunModel.MuzzleZ, 0.13f + 0.015f * k.Step, Palette.charcoal, 10);
        ModelParts.Cone(b, new Vector3(0f, -0.075f, 0.69f), 0.04f, 0.06f, ModelParts.alongZ, Palette.orange);
        for (int i = 0; i < k.Step; i++)
        {
            GunModel.Barrel(b, Vector3.Zero, 0.3f + 0.09f * i, 0.32f + 0.09f * i, 0.115f, k.Trim, 8);
        }
        if (k.Band == 3)
        {
            GunModel.Glow(b, k, 0.11f * g);
        }
    }

    public static void Pickup(MeshBuilder b, Color color)
    {
        PickupModels.GunBody(b, color, Palette.charcoal);
        ModelParts.Cylinder(b, new(0f, 0.05f, 0.22f), 0.12f, 0.12f, ModelParts.alongZ, Palette.charcoal, 8);
        ModelParts.Cylinder(b, new(0f, -0.12f, 0.04f), 0.12f, 0.2f, ModelParts.alongZ, Palette.flash, 8);
    }

    public static void Shooter(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Cylinder(b, new Vector3(0f, 0.27f, 0f), 0.55f * s, 0.3f, Quaternion.Identity, Palette.gunmetal, 10);
        for (int side = -1; side <= 1; side += 2)
        {
            // Spacing scales but tank width does not: at scale 1 the centres are 0.28 apart,
            // leaving 0.1 between the yellow bands.
            var tank = new Vector3(side * 0.14f * s, 0.36f, -0.3f * s);
            ModelParts.Cylinder(b, tank, 0.17f, 0.4f, Quaternion.Identity, look.Accent, 8);
            ModelParts.Cylinder(b, tank, 0.18f, 0.05f, Quaternion.Identity, Palette.yellow, 8);
        }
    }
}

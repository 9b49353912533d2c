/*
 * Draws the ice kind's gun, pickup and turret body into the MeshBuilder passed in, as the recipes
 * of GunKind.ice. Model sizes the sphere and counts the fins by band, while the white shards count
 * band and step together. The pickup's lower cylinder has the same size and place as the fire
 * kind's, so there its colour sets the two apart.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// How the ice kind looks: its gun by level, its pickup and the body of the turrets that carry it.
internal static class IceLook
{
    public static void Model(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.05f), new Vector3(0.24f * g, 0.22f * g, 0.38f), k.Band == 0 ? Palette.steel : k.Housing,
            insetSide: 0.12f, insetFront: 0.15f, insetBack: 0.15f);
        ModelParts.Sphere(b, new Vector3(0f, 0.15f * g, -0.12f), new Vector3(0.16f + 0.03f * k.Band), k.Accent);
        // The offset is the sphere's radius, 0.08 + 0.015 * Band, plus 0.01, so the cap stays
        // seated on top as the sphere grows.
        ModelParts.Cylinder(b, new Vector3(0f, 0.15f * g + 0.09f + 0.015f * k.Band, -0.12f), 0.06f, 0.04f, Quaternion.Identity, Palette.white, 6);
        GunModel.Barrel(b, Vector3.Zero, 0.14f, 0.71f, 0.12f, Palette.white, 8);
        GunModel.Barrel(b, Vector3.Zero, 0.71f, GunModel.MuzzleZ, 0.16f, k.Accent, 8);
        int fins = 3 + k.Band;
        for (int i = 0; i < fins; i++)
        {
            float angle = 2f * MathF.PI * i / fins;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            // One turn both places the fin around the barrel and rotates its box, which keeps its
            // tall side pointing outwards.
            ModelParts.Box(b, new Vector3(0f, 0f, 0.6f) + Vector3.Transform(new Vector3(0f, 0.08f, 0f), turn), new Vector3(0.02f, 0.08f, 0.12f), turn, k.Trim);
        }
        // Level 11 gets 1 + 2 + 3 = 6 shards, level 12 only 1 + 3 + 0 = 4. Six still fit: the last
        // sits at z = 0.1, and the housing ends at 0.14.
        for (int i = 0; i < 1 + k.Band + k.Step; i++)
        {
            float angle = 1.1f * i;
            // Even shards go to the left at -x, odd ones to the right.
            var at = new Vector3((i % 2 * 2 - 1) * 0.1f * g, 0.09f * g, -0.2f + 0.06f * i);
            ModelParts.Box(b, at, new Vector3(0.04f, 0.12f, 0.04f), Quaternion.CreateFromYawPitchRoll(angle, 0.35f, (i % 2 * 2 - 1) * 0.5f), Palette.white);
        }
        if (k.Band == 3)
        {
            // The housing is 0.22 * g high and centred on the axis, so half of that is its top.
            GunModel.Glow(b, k, 0.11f * g);
        }
    }

    public static void Pickup(MeshBuilder b, Color color)
    {
        PickupModels.GunBody(b, color, Palette.charcoal);
        ModelParts.Cylinder(b, new(0f, 0.05f, 0.22f), 0.14f, 0.1f, ModelParts.alongZ, Palette.white, 8);
        ModelParts.Cylinder(b, new(0f, -0.12f, 0.04f), 0.12f, 0.2f, ModelParts.alongZ, Palette.ice, 8);
    }

    public static void Shooter(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Block(b, new Vector3(0f, 0.29f, 0f), new Vector3(0.52f * s, 0.34f, 0.52f * s), Palette.steel, insetSide: 0.12f, insetFront: 0.12f, insetBack: 0.12f);
        ModelParts.Sphere(b, new Vector3(0f, 0.42f, -0.28f * s), new Vector3(0.24f * s), look.Accent);
        for (int i = 0; i < 2 + look.Grade; i++)
        {
            // Steps of 1.3 radians wind the shards around an ellipse while each rises 0.03. The
            // sixth, at 6.5, has just passed a full turn and stands 0.15 above the first.
            float angle = 1.3f * i;
            var at = new Vector3(MathF.Cos(angle) * 0.24f * s, 0.42f + 0.03f * i, MathF.Sin(angle) * 0.2f * s);
            ModelParts.Box(b, at, new Vector3(0.06f, 0.18f, 0.06f), Quaternion.CreateFromYawPitchRoll(angle, 0.3f, 0.4f), Palette.white);
        }
    }
}

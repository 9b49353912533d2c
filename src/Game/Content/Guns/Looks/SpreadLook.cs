/*
 * Adds the solids of the gun, pickup and turret to the caller's builder, one method for each. The
 * gun is a wide body with a fan of barrels turned about a common pivot inside it. Grade sets the
 * number of barrels, Band adds muzzle collars and the glow, and Grow affects the body and drum but
 * not the fan.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// How the spread kind looks: its gun by level, its pickup and the body of the turrets that carry it.
internal static class SpreadLook
{
    public static void Model(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.06f), new Vector3(0.36f * g, 0.18f * g, 0.36f), k.Housing, insetSide: 0.05f, insetFront: 0.2f);
        ModelParts.Box(b, new Vector3(0f, 0f, -0.08f), new Vector3(0.37f * g, 0.05f, 0.2f), k.Trim);
        ModelParts.Cylinder(b, new Vector3(0f, -0.12f * g, -0.08f), 0.2f * g, 0.08f, Quaternion.Identity, k.Trim, 10);
        // One barrel per bullet of the fan.
        var pivot = new Vector3(0f, 0f, 0.15f);
        // Measured along the straight direction: turned barrels keep this length, so their tips
        // lie on an arc and end slightly short of MuzzleZ.
        float length = GunModel.MuzzleZ - pivot.Z;
        for (int i = 0; i < k.Grade; i++)
        {
            // Neighbours are 9 degrees apart and the fan is symmetric about straight ahead: Grade
            // 3 gives -9, 0 and 9 degrees, Grade 2 gives -4.5 and 4.5.
            float yaw = (i - (k.Grade - 1) * 0.5f) * 9f * MathF.PI / 180f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            var direction = Vector3.Transform(Vector3.UnitZ, turn);
            // A cylinder is placed by its middle, hence half the length from the pivot. The order
            // in Concatenate matters: first lay it along Z, then yaw it. Reversed, the yaw would
            // only spin it about its own axis.
            ModelParts.Cylinder(b, pivot + direction * (length * 0.5f), 0.055f, length, Quaternion.Concatenate(ModelParts.alongZ, turn), Palette.steel, 6);
            if (k.Band >= 1)
            {
                ModelParts.Cylinder(b, pivot + direction * (length - 0.02f), 0.075f, 0.04f, Quaternion.Concatenate(ModelParts.alongZ, turn), k.Trim, 6);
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
        ModelParts.Cylinder(b, new(-0.045f, 0.05f, 0.22f), 0.08f, 0.16f, ModelParts.alongZ, Palette.charcoal, 8);
        ModelParts.Cylinder(b, new(0.045f, 0.05f, 0.22f), 0.08f, 0.16f, ModelParts.alongZ, Palette.charcoal, 8);
    }

    public static void Shooter(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Cylinder(b, new Vector3(0f, 0.27f, 0f), 0.62f * s, 0.3f, Quaternion.Identity, Palette.gunmetal, 6);
        for (int side = -1; side <= 1; side += 2)
        {
            // Only the offset scales, so the side blocks keep their size and move out with the
            // body.
            ModelParts.Block(b, new Vector3(side * 0.3f * s, 0.25f, 0f), new Vector3(0.14f, 0.2f, 0.36f), look.Accent, insetFront: 0.3f, insetBack: 0.3f);
        }
    }
}

using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Guns;

namespace DeadlineDrive.Game.Content;

// A gun's merged mesh, pointing along +Z from its pivot with the muzzle at z = MuzzleZ. Higher levels get
// more or heavier barrels, bulkier housings and richer trim in the kind's colour.
internal static class GunModel
{
    public const float MuzzleZ = Gun.MuzzleReach;

    private static readonly ConcurrentDictionary<(GunKind Kind, int Level), Mesh> meshes = new();

    public static Mesh Of(GunKind kind, int level)
    {
        if (!meshes.TryGetValue((kind, level), out var mesh))
        {
            var b = new MeshBuilder();
            kind.model(b, GunLook.Of(kind, level));
            mesh = b.Build(GunContent.NameOf(kind.type, level));
            mesh = meshes.GetOrAdd((kind, level), mesh);
        }
        return mesh;
    }

    private static void Barrel(MeshBuilder b, Vector3 axis, float from, float to, float diameter, Color color, int segments = 6) =>
        ModelParts.Cylinder(b, new Vector3(axis.X, axis.Y, (from + to) * 0.5f), diameter, to - from, ModelParts.alongZ, color, segments);

    public static void Machine(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.06f), new Vector3(0.26f * g, 0.22f * g, 0.42f), k.Housing, insetSide: 0.04f, insetFront: 0.12f);
        ModelParts.Box(b, new Vector3(0f, 0f, -0.06f), new Vector3(0.27f * g, 0.05f, 0.22f), k.Trim);
        ModelParts.Box(b, new Vector3(0f, 0.13f * g, 0.02f), new Vector3(0.04f, 0.06f, 0.1f), Palette.charcoal);
        ModelParts.Box(b, new Vector3(-0.13f * g - 0.05f, -0.02f, -0.08f), new Vector3(0.1f, 0.14f + 0.02f * k.Step, 0.2f), Palette.olive);
        int count = k.Band switch { 0 => 1, 1 => 2, 2 => 3, _ => 6 };
        float radius = k.Band switch { 0 => 0f, 1 => 0.045f, 2 => 0.05f, _ => 0.065f };
        float diameter = k.Band switch { 0 => 0.06f, 1 => 0.05f, _ => 0.042f };
        for (int i = 0; i < count; i++)
        {
            var (sin, cos) = count == 2 ? (0f, i == 0 ? -1f : 1f) : MathF.SinCos(2f * MathF.PI * i / count);
            Barrel(b, new Vector3(cos * radius, sin * radius, 0f), 0.14f, MuzzleZ, diameter, Palette.steel);
        }
        float clamp = 2f * radius + diameter + 0.03f;
        if (k.Band >= 2)
        {
            Barrel(b, Vector3.Zero, 0.26f, 0.32f, clamp + 0.02f, k.Housing, 10);
            Barrel(b, Vector3.Zero, 0.66f, 0.7f, clamp, k.Trim, 10);
        }
        for (int i = 0; i < k.Step; i++)
        {
            Barrel(b, Vector3.Zero, 0.38f + 0.08f * i, 0.405f + 0.08f * i, clamp, k.Trim, 8);
        }
        if (k.Band == 3)
        {
            Glow(b, k, 0.11f * g);
        }
    }

    public static void Spread(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.06f), new Vector3(0.36f * g, 0.18f * g, 0.36f), k.Housing, insetSide: 0.05f, insetFront: 0.2f);
        ModelParts.Box(b, new Vector3(0f, 0f, -0.08f), new Vector3(0.37f * g, 0.05f, 0.2f), k.Trim);
        ModelParts.Cylinder(b, new Vector3(0f, -0.12f * g, -0.08f), 0.2f * g, 0.08f, Quaternion.Identity, k.Trim, 10);
        // One barrel per bullet of the fan.
        var pivot = new Vector3(0f, 0f, 0.15f);
        float length = MuzzleZ - pivot.Z;
        for (int i = 0; i < k.Grade; i++)
        {
            float yaw = (i - (k.Grade - 1) * 0.5f) * 9f * MathF.PI / 180f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            var direction = Vector3.Transform(Vector3.UnitZ, turn);
            ModelParts.Cylinder(b, pivot + direction * (length * 0.5f), 0.055f, length, Quaternion.Concatenate(ModelParts.alongZ, turn), Palette.steel, 6);
            if (k.Band >= 1)
            {
                ModelParts.Cylinder(b, pivot + direction * (length - 0.02f), 0.075f, 0.04f, Quaternion.Concatenate(ModelParts.alongZ, turn), k.Trim, 6);
            }
        }
        if (k.Band == 3)
        {
            Glow(b, k, 0.09f * g);
        }
    }

    public static void Sniper(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.1f), new Vector3(0.14f * g, 0.16f * g, 0.5f), k.Housing, insetFront: 0.1f, insetBack: 0.35f);
        Barrel(b, Vector3.Zero, 0.12f, MuzzleZ - 0.06f, 0.045f + 0.01f * k.Band, Palette.steel, 8);
        ModelParts.Box(b, new Vector3(0f, 0f, MuzzleZ - 0.05f), new Vector3(0.08f + 0.02f * k.Band, 0.05f + 0.01f * k.Band, 0.1f), k.Housing);
        float scopeY = 0.13f * g;
        float scope = 0.24f + 0.03f * k.Step;
        Barrel(b, new Vector3(0f, scopeY, 0f), 0.02f - scope * 0.5f, 0.02f + scope * 0.5f, 0.065f + 0.01f * k.Band, Palette.charcoal, 8);
        Barrel(b, new Vector3(0f, scopeY, 0f), 0.02f + scope * 0.5f, 0.03f + scope * 0.5f, 0.055f + 0.01f * k.Band, k.Accent, 8);
        for (int i = -1; i <= 1; i += 2)
        {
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
            ModelParts.Box(b, new Vector3(0f, 0.035f, 0.4f), new Vector3(0.015f, 0.012f, 0.5f), k.Accent);
            Glow(b, k, 0.08f * g);
        }
    }

    public static void Fire(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        Barrel(b, Vector3.Zero, -0.22f, 0.14f, 0.22f * g, k.Housing, 10);
        int tanks = k.Band switch { 0 => 1, 3 => 3, _ => 2 };
        for (int i = 0; i < tanks; i++)
        {
            var at = tanks switch
            {
                1 => new Vector3(0f, 0.15f * g, 0f),
                _ when i < 2 => new Vector3((i * 2 - 1) * 0.075f, 0.14f * g, 0f),
                _ => new Vector3(0f, 0.21f * g, 0f),
            };
            Barrel(b, at, -0.25f, 0.05f, 0.11f, k.Accent, 8);
            Barrel(b, at, -0.12f, -0.09f, 0.116f, Palette.yellow, 8);
        }
        Barrel(b, Vector3.Zero, 0.14f, 0.68f, 0.09f, Palette.steel, 8);
        Barrel(b, Vector3.Zero, 0.68f, MuzzleZ, 0.13f + 0.015f * k.Step, Palette.charcoal, 10);
        ModelParts.Cone(b, new Vector3(0f, -0.075f, 0.69f), 0.04f, 0.06f, ModelParts.alongZ, Palette.orange);
        for (int i = 0; i < k.Step; i++)
        {
            Barrel(b, Vector3.Zero, 0.3f + 0.09f * i, 0.32f + 0.09f * i, 0.115f, k.Trim, 8);
        }
        if (k.Band == 3)
        {
            Glow(b, k, 0.11f * g);
        }
    }

    public static void Ice(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.05f), new Vector3(0.24f * g, 0.22f * g, 0.38f), k.Band == 0 ? Palette.steel : k.Housing,
            insetSide: 0.12f, insetFront: 0.15f, insetBack: 0.15f);
        ModelParts.Sphere(b, new Vector3(0f, 0.15f * g, -0.12f), new Vector3(0.16f + 0.03f * k.Band), k.Accent);
        ModelParts.Cylinder(b, new Vector3(0f, 0.15f * g + 0.09f + 0.015f * k.Band, -0.12f), 0.06f, 0.04f, Quaternion.Identity, Palette.white, 6);
        Barrel(b, Vector3.Zero, 0.14f, 0.71f, 0.12f, Palette.white, 8);
        Barrel(b, Vector3.Zero, 0.71f, MuzzleZ, 0.16f, k.Accent, 8);
        int fins = 3 + k.Band;
        for (int i = 0; i < fins; i++)
        {
            float angle = 2f * MathF.PI * i / fins;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            ModelParts.Box(b, new Vector3(0f, 0f, 0.6f) + Vector3.Transform(new Vector3(0f, 0.08f, 0f), turn), new Vector3(0.02f, 0.08f, 0.12f), turn, k.Trim);
        }
        for (int i = 0; i < 1 + k.Band + k.Step; i++)
        {
            float angle = 1.1f * i;
            var at = new Vector3((i % 2 * 2 - 1) * 0.1f * g, 0.09f * g, -0.2f + 0.06f * i);
            ModelParts.Box(b, at, new Vector3(0.04f, 0.12f, 0.04f), Quaternion.CreateFromYawPitchRoll(angle, 0.35f, (i % 2 * 2 - 1) * 0.5f), Palette.white);
        }
        if (k.Band == 3)
        {
            Glow(b, k, 0.11f * g);
        }
    }

    public static void Electric(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        Barrel(b, Vector3.Zero, -0.23f, 0.07f, 0.2f * g, Palette.charcoal, 10);
        Barrel(b, Vector3.Zero, 0.07f, 0.68f, 0.05f, Palette.steel, 6);
        int coils = 3 + k.Step;
        for (int i = 0; i < coils; i++)
        {
            float z = 0.14f + 0.5f * i / coils;
            Barrel(b, Vector3.Zero, z, z + 0.035f, 0.15f + 0.02f * k.Band, i % 2 == 0 ? Palette.gold : Palette.orange, 8);
        }
        int prongs = k.Band switch { 0 => 2, 1 => 3, _ => 4 };
        for (int i = 0; i < prongs; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / prongs + MathF.PI / 2f);
            var at = new Vector3(cos * 0.07f, sin * 0.07f, 0f);
            Barrel(b, at, 0.6f, MuzzleZ - 0.02f, 0.025f, Palette.steel, 4);
            ModelParts.Box(b, at + new Vector3(0f, 0f, MuzzleZ - 0.015f), new Vector3(0.035f), k.Trim);
        }
        ModelParts.Sphere(b, new Vector3(0f, 0f, MuzzleZ - 0.04f), new Vector3(0.07f), k.Band == 0 ? k.Accent : Palette.sky, 6, 4);
        if (k.Band == 3)
        {
            Glow(b, k, 0.1f * g);
        }
    }

    public static void Laser(MeshBuilder b, GunLook k)
    {
        float g = k.Grow;
        ModelParts.Block(b, new Vector3(0f, 0f, -0.06f), new Vector3(0.22f * g, 0.18f * g, 0.44f), k.Band <= 1 ? Palette.white : k.Housing,
            insetSide: 0.1f, insetFront: 0.3f);
        Barrel(b, Vector3.Zero, 0.1f, MuzzleZ - 0.05f, 0.1f + 0.02f * k.Band, Palette.gunmetal, 10);
        Barrel(b, Vector3.Zero, MuzzleZ - 0.05f, MuzzleZ, 0.085f + 0.02f * k.Band, k.Accent, 10);
        for (int i = 0; i <= k.Step; i++)
        {
            Barrel(b, Vector3.Zero, 0.25f + 0.09f * i, 0.275f + 0.09f * i, 0.13f + 0.02f * k.Band, k.Accent, 10);
        }
        int fins = 2 + k.Band;
        for (int i = 0; i < fins; i++)
        {
            float x = (i - (fins - 1) * 0.5f) * 0.04f;
            ModelParts.Box(b, new Vector3(x, 0.09f * g + 0.03f, -0.1f), new Vector3(0.015f, 0.06f, 0.2f), k.Trim);
        }
        if (k.Band >= 2)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                Barrel(b, new Vector3(side * 0.13f * g, -0.02f, 0f), -0.18f, 0.02f, 0.06f, k.Accent, 8);
            }
        }
        if (k.Band == 3)
        {
            Glow(b, k, 0.09f * g);
        }
    }

    // The top band of levels wears glowing stripes of its kind's colour along the housing.
    private static void Glow(MeshBuilder b, GunLook k, float top)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Box(b, new Vector3(side * 0.05f, top + 0.005f, -0.06f), new Vector3(0.03f, 0.012f, 0.3f), k.Accent);
        }
        ModelParts.Box(b, new Vector3(0f, top + 0.01f, 0.1f), new Vector3(0.12f, 0.02f, 0.04f), Palette.gold);
    }
}

using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// A turret's merged mesh: a base ring, a body shaped after the gun kind it carries, and a yoke whose pivot
// holds the gun 0.75 up. Higher-grade turrets stand bigger and wear more trim.
internal static class ShooterModel
{
    public const float PivotHeight = 0.75f;
    public const float YokeGap = 0.27f;

    private static readonly ConcurrentDictionary<int, Mesh> meshes = new();

    public static Mesh Of(int number)
    {
        if (!meshes.TryGetValue(number, out var mesh))
        {
            mesh = Build(number);
            mesh = meshes.GetOrAdd(number, mesh);
        }
        return mesh;
    }

    private static Mesh Build(int number)
    {
        var shooter = ShooterKind.Of(number);
        var kind = shooter.gun;
        int grade = shooter.grade;
        var accent = kind.color;
        float s = 1f + 0.06f * (grade - 1);
        var trim = grade == 3 ? Palette.gold : grade == 2 ? accent : Palette.steel;
        var b = new MeshBuilder();

        ModelParts.Cylinder(b, new Vector3(0f, 0.05f, 0f), 0.72f * s, 0.1f, Quaternion.Identity, Palette.gunmetal, 12);
        ModelParts.Cylinder(b, new Vector3(0f, 0.11f, 0f), 0.66f * s, 0.03f, Quaternion.Identity, trim, 12);
        kind.shooter(b, new ShooterLook(s, grade, accent));
        AddYoke(b, s, trim);
        if (grade >= 2)
        {
            ModelParts.Cylinder(b, new Vector3(0f, 0.16f, 0f), 0.74f * s, 0.04f, Quaternion.Identity, accent, 12);
        }
        if (grade == 3)
        {
            for (int i = 0; i < 6; i++)
            {
                float angle = MathF.PI * i / 3f;
                var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.36f * s + new Vector3(0f, 0.06f, 0f);
                ModelParts.Box(b, at, new Vector3(0.08f, 0.12f, 0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle), Palette.gold);
            }
        }
        return b.Build("Shooter" + number);
    }

    public static void Machine(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Block(b, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f * s, 0.34f, 0.5f * s), Palette.olive, insetSide: 0.08f, insetFront: 0.15f);
        ModelParts.Block(b, new Vector3(0f, 0.36f, 0.3f * s), new Vector3(0.56f * s, 0.42f, 0.06f), look.Accent, insetFront: 0.5f);
        ModelParts.Box(b, new Vector3(-0.3f * s, 0.3f, -0.08f), new Vector3(0.12f, 0.2f, 0.26f), Palette.olive);
    }

    public static void Spread(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Cylinder(b, new Vector3(0f, 0.27f, 0f), 0.62f * s, 0.3f, Quaternion.Identity, Palette.gunmetal, 6);
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Block(b, new Vector3(side * 0.3f * s, 0.25f, 0f), new Vector3(0.14f, 0.2f, 0.36f), look.Accent, insetFront: 0.3f, insetBack: 0.3f);
        }
    }

    public static void Sniper(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Cylinder(b, new Vector3(0f, 0.32f, 0f), 0.3f * s, 0.42f, Quaternion.Identity, Palette.gunmetal, 8);
        ModelParts.Box(b, new Vector3(-0.2f * s, 0.42f, 0.02f), new Vector3(0.1f, 0.12f, 0.18f), look.Accent);
        ModelParts.Cylinder(b, new Vector3(-0.2f * s, 0.42f, 0.12f), 0.07f, 0.03f, ModelParts.alongZ, Palette.glass, 8);
        ModelParts.Box(b, new Vector3(0.12f * s, 0.62f, -0.14f), new Vector3(0.02f, 0.45f, 0.02f), Palette.charcoal);
    }

    public static void Fire(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Cylinder(b, new Vector3(0f, 0.27f, 0f), 0.55f * s, 0.3f, Quaternion.Identity, Palette.gunmetal, 10);
        for (int side = -1; side <= 1; side += 2)
        {
            var tank = new Vector3(side * 0.14f * s, 0.36f, -0.3f * s);
            ModelParts.Cylinder(b, tank, 0.17f, 0.4f, Quaternion.Identity, look.Accent, 8);
            ModelParts.Cylinder(b, tank, 0.18f, 0.05f, Quaternion.Identity, Palette.yellow, 8);
        }
    }

    public static void Ice(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Block(b, new Vector3(0f, 0.29f, 0f), new Vector3(0.52f * s, 0.34f, 0.52f * s), Palette.steel, insetSide: 0.12f, insetFront: 0.12f, insetBack: 0.12f);
        ModelParts.Sphere(b, new Vector3(0f, 0.42f, -0.28f * s), new Vector3(0.24f * s), look.Accent);
        for (int i = 0; i < 2 + look.Grade; i++)
        {
            float angle = 1.3f * i;
            var at = new Vector3(MathF.Cos(angle) * 0.24f * s, 0.42f + 0.03f * i, MathF.Sin(angle) * 0.2f * s);
            ModelParts.Box(b, at, new Vector3(0.06f, 0.18f, 0.06f), Quaternion.CreateFromYawPitchRoll(angle, 0.3f, 0.4f), Palette.white);
        }
    }

    public static void Electric(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Cylinder(b, new Vector3(0f, 0.27f, 0f), 0.5f * s, 0.3f, Quaternion.Identity, Palette.charcoal, 10);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 3; i++)
            {
                var disc = new Vector3(side * 0.2f * s, 0.46f + 0.08f * i, -0.2f * s);
                ModelParts.Cylinder(b, disc, 0.14f - 0.02f * i, 0.04f, Quaternion.Identity, Palette.gold, 6);
            }
            ModelParts.Sphere(b, new Vector3(side * 0.2f * s, 0.7f, -0.2f * s), new Vector3(0.08f), Palette.sky, 6, 4);
        }
    }

    public static void Laser(MeshBuilder b, ShooterLook look)
    {
        float s = look.Scale;
        ModelParts.Sphere(b, new Vector3(0f, 0.24f, 0f), new Vector3(0.58f * s, 0.4f, 0.58f * s), Palette.white, 10, 6);
        for (int i = 0; i < 3; i++)
        {
            ModelParts.Box(b, new Vector3(-0.12f + 0.12f * i, 0.36f, -0.26f * s), new Vector3(0.05f, 0.14f, 0.1f), look.Accent);
        }
    }

    // Two cheeks either side of the gun with pins at the pivot height; the gun tilts between them.
    private static void AddYoke(MeshBuilder b, float s, Color trim)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (YokeGap + 0.035f) * s;
            ModelParts.Block(b, new Vector3(x, 0.6f, 0f), new Vector3(0.07f, 0.36f, 0.3f), Palette.gunmetal, insetFront: 0.2f, insetBack: 0.2f);
            ModelParts.Cylinder(b, new Vector3(x + side * 0.03f, PivotHeight, 0f), 0.11f, 0.05f, ModelParts.alongX, trim, 8);
        }
    }
}

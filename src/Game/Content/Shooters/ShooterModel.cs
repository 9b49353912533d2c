using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// A turret's merged mesh: a base ring, a body shaped after the gun kind it carries, and a yoke whose pivot
// holds the gun 0.75 up. Higher-grade turrets stand bigger and wear more trim.
internal static class ShooterModel
{
    public const float PivotHeight = 0.75f;
    /// <summary>
    /// Distance from the centre line to a cheek's inner face at scale 1, so the full opening
    /// between the cheeks is 0.54.
    /// </summary>
    public const float YokeGap = 0.27f;

    /// <summary>
    /// Keyed by turret number. Entries are never removed, and turrets of one number share the Mesh,
    /// so changing it in place would change them all.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Mesh> meshes = new();

    public static Mesh Of(int number)
    {
        if (!meshes.TryGetValue(number, out var mesh))
        {
            mesh = Build(number);
            // Two threads that miss together may both build, but GetOrAdd hands both the mesh
            // stored first, so callers never hold different meshes for one number.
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

    // Two cheeks either side of the gun with pins at the pivot height; the gun tilts between them.
    private static void AddYoke(MeshBuilder b, float s, Color trim)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The 0.035 is half the cheek's 0.07 thickness, which puts the inner face exactly at
            // YokeGap for scale 1. The centre is then 0.305 out, or about 0.342 at grade 3.
            float x = side * (YokeGap + 0.035f) * s;
            ModelParts.Block(b, new Vector3(x, 0.6f, 0f), new Vector3(0.07f, 0.36f, 0.3f), Palette.gunmetal, insetFront: 0.2f, insetBack: 0.2f);
            // Pushed 0.03 outward so that the pin stands proud of the cheek's outer face. The
            // cheek spans heights 0.42 to 0.78, so PivotHeight must stay in that range for the pin
            // to meet it.
            ModelParts.Cylinder(b, new Vector3(x + side * 0.03f, PivotHeight, 0f), 0.11f, 0.05f, ModelParts.alongX, trim, 8);
        }
    }
}

/*
 * Builds the switched-off effect children that VehicleContent hangs on a vehicle. The two effects
 * handle size differently: damage meshes are made once in design units and scaled by the transform
 * of their root, while a nitro mesh is made per vehicle number with the scale already in its
 * vertices. Both caches fill on first use, and the objects around the meshes are new on each call.
 * The effects leave here inactive, so showing one is up to the caller's side.
 */
using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Content;

// The effect children of a vehicle: five damage stages from light smoke to a blaze over the engine, and the
// nitro flames at its exhausts. Stage meshes are shared by every vehicle; the vehicle's scale sizes them.
internal static class VehicleEffects
{
    private const int StageCount = 5;

    private static readonly Vector3 smokeSwirl = new(0f, 90f, 0f);

    private static readonly Lazy<Mesh[]> stages = new(BuildStages);
    private static readonly ConcurrentDictionary<int, Mesh> nitroMeshes = new();

    /// <summary>
    /// Makes children "Stage1" to "Stage5" over the engine. EnginePoint is already scaled, so it is
    /// used as it is; the shared meshes are not, so the root's scale enlarges them.
    /// </summary>
    public static SceneObject DamageEffect(VehicleModel model, Material effect)
    {
        var root = new SceneObject("DamageEffect");
        root.Transform.LocalPosition = model.EnginePoint;
        root.Transform.LocalScale = new Vector3(model.Scale);
        for (int i = 0; i < StageCount; i++)
        {
            var stage = root.AddChild("Stage" + (i + 1));
            var renderer = stage.AddComponent<MeshRenderer>();
            renderer.Mesh = stages.Value[i];
            renderer.SharedMaterial = effect;
            // The first three stages are smoke and turn about y, faster as damage grows: 90, 117,
            // then 144. The last two hold flames and heave instead. This split must match the
            // order in which BuildStages fills the array.
            if (i < 3)
            {
                stage.AddComponent<ForeverRotate>().angularVelocity = smokeSwirl * (1f + 0.3f * i);
            }
            else
            {
                stage.AddComponent<HeavingEffect>();
            }
            stage.SetActive(false);
        }
        return root;
    }

    /// <summary>
    /// Puts the object at the average of the exhausts and builds the mesh around that point, so
    /// resizing works from the middle of the flames. Exhausts at x -0.3 and 0.3 give a centre of 0
    /// and flames 0.3 to either side. There must be at least one exhaust, since dividing by a count
    /// of zero gives NaN.
    /// </summary>
    public static SceneObject NitroEffect(int number, VehicleModel model, Material effect)
    {
        var exhausts = model.Exhausts;
        var center = Vector3.Zero;
        foreach (var point in exhausts)
        {
            center += point;
        }
        center /= exhausts.Count;
        var nitro = new SceneObject("NitroEffect");
        nitro.Transform.LocalPosition = center;
        var renderer = nitro.AddComponent<MeshRenderer>();
        renderer.Mesh = NitroMesh(number, model, center);
        renderer.SharedMaterial = effect;
        nitro.AddComponent<LocalPauseResizeTo>();
        nitro.AddComponent<HeavingEffect>();
        nitro.SetActive(false);
        return nitro;
    }

    /// <summary>
    /// The cached mesh has both scale and centre built in, so a number must come with the same
    /// model and centre on every call.
    /// </summary>
    private static Mesh NitroMesh(int number, VehicleModel model, Vector3 center)
    {
        if (nitroMeshes.TryGetValue(number, out var mesh))
        {
            return mesh;
        }
        // A quarter turn about x that lays the cones' +y along -z, behind the vehicle.
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        // A better nitro rating burns longer: rating 3 at scale 1 gives 0.35 + 0.24 = 0.59, with a
        // core of 0.354.
        float length = (0.35f + 0.08f * VehicleDesigns.designs[number].nitro) * model.Scale;
        var b = new MeshBuilder();
        foreach (var point in model.Exhausts)
        {
            var local = point - center;
            ModelParts.Cone(b, local, 0.22f * model.Scale, length, back, Palette.nitroGlow, 8);
            ModelParts.Cone(b, local - new Vector3(0f, 0f, 0.01f), 0.12f * model.Scale, length * 0.6f, back, Palette.nitroCore, 8);
        }
        mesh = b.Build("NitroEffect" + number);
        // If two threads build the same number at once, the mesh stored first is returned to both.
        return nitroMeshes.GetOrAdd(number, mesh);
    }

    /// <summary>
    /// Index i holds stage i + 1. Each stage starts a new builder so that it doesn't carry the
    /// shapes of the stage before.
    /// </summary>
    private static Mesh[] BuildStages()
    {
        var meshes = new Mesh[StageCount];
        var b = new MeshBuilder();
        Puffs(b, Palette.smokeLight, 3, 0.2f, 0.14f);
        meshes[0] = b.Build("DamageStage1");

        b = new MeshBuilder();
        Puffs(b, Palette.smokeDark, 4, 0.26f, 0.18f);
        meshes[1] = b.Build("DamageStage2");

        b = new MeshBuilder();
        Puffs(b, Palette.smokeBlack, 5, 0.3f, 0.2f);
        Sparks(b, 5);
        meshes[2] = b.Build("DamageStage3");

        b = new MeshBuilder();
        Flames(b, 3, 0.32f);
        Puffs(b, Palette.smokeBlack, 3, 0.26f, 0.3f);
        meshes[3] = b.Build("DamageStage4");

        b = new MeshBuilder();
        Flames(b, 5, 0.6f);
        Puffs(b, Palette.smokeBlack, 4, 0.4f, 0.55f);
        Sparks(b, 6);
        meshes[4] = b.Build("DamageStage5");
        return meshes;
    }

    // A column of round puffs rising and drifting back, each bigger than the one below.
    private static void Puffs(MeshBuilder b, Color color, int count, float size, float baseHeight)
    {
        for (int i = 0; i < count; i++)
        {
            // The growth also widens the gaps, so bigger puffs don't bunch up: the centres of the
            // first three stand 0, 0.2 and 0.48 above the base height, at x -0.06, 0.06 and -0.06.
            float grow = 1f + 0.25f * i;
            var center = new Vector3(((i % 2) - 0.5f) * 0.12f, baseHeight + 0.16f * i * grow, -0.07f * i);
            ModelParts.Sphere(b, center, new Vector3(size * grow), color, 8, 5);
        }
    }

    private static void Sparks(MeshBuilder b, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Steps of 2.4 radians, about 137.5 degrees, scatter the sparks round an ellipse
            // without random numbers, so the mesh comes out the same each time. Heights cycle
            // through 0.1, 0.18 and 0.26.
            float angle = 2.4f * i;
            var center = new Vector3(MathF.Cos(angle) * 0.25f, 0.1f + 0.08f * (i % 3), MathF.Sin(angle) * 0.2f);
            ModelParts.Box(b, center, new Vector3(0.05f), Quaternion.CreateFromYawPitchRoll(angle, angle * 0.7f, 0.5f), Palette.spark);
        }
    }

    // Tongues of fire in three layers, the tallest in the middle.
    private static void Flames(MeshBuilder b, int count, float height)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = 2f * MathF.PI * i / count;
            float reach = count > 1 ? 0.14f : 0f;
            var foot = new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
            // Tongues with an even index get the full height and odd ones 0.7 of it: for three at
            // 0.32, that is 0.32, 0.224 and 0.32. The core added after the loop tops them at 1.1
            // times the height.
            float h = height * (0.7f + 0.3f * ((i + 1) % 2));
            ModelParts.Cone(b, foot, height * 0.55f, h, Quaternion.Identity, Palette.flameOuter, 6);
            ModelParts.Cone(b, foot + new Vector3(0f, 0.01f, 0f), height * 0.38f, h * 0.8f, Quaternion.Identity, Palette.flame, 6);
        }
        ModelParts.Cone(b, new Vector3(0f, 0.02f, 0f), height * 0.4f, height * 1.1f, Quaternion.Identity, Palette.flameCore, 6);
    }
}

/*
 * Checks each vehicle asset for the parts its behaviour looks up, for a body that fits its
 * collider and triangle budget, and for ratings that agree with price and size. Vehicle, Ratings
 * and Box load one vehicle by number and return its object, its rating component and its collider;
 * the tests build on these. The numbers run from 1 to VehicleContent.Count and also index the
 * price table directly. The copy test is the one that instantiates, after creating a host.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class VehicleContentTests
{
    private const float Tolerance = 1e-4f;

    public VehicleContentTests() => ContentSetup.Register();

    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, VehicleContent.Count)];

    private static SceneObject Vehicle(int number) => AssetRegistry.Load(VehicleContent.PathOf(number));

    /// <summary>
    /// Loads the same asset as Vehicle(number) but hands back its Vehicle component, which holds
    /// the three ratings.
    /// </summary>
    private static Vehicle Ratings(int number) => AssetRegistry.Load<Vehicle>(VehicleContent.PathOf(number));

    private static BoxCollider Box(int number) => Vehicle(number).GetComponent<BoxCollider>()!;

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryVehicleCarriesWhatItsBehaviourFinds(int number)
    {
        var asset = Vehicle(number);
        var vehicle = asset.GetComponent<Vehicle>()!;
        Assert.InRange(vehicle.durability, 1, 5);
        Assert.InRange(vehicle.speed, 1, 5);
        Assert.InRange(vehicle.nitro, 1, 5);
        Assert.Equal(Layers.Vehicle, asset.Layer);
        Assert.NotNull(asset.GetComponent<RotateTo>());
        Assert.Null(asset.GetComponent<RigidBody>());

        // The first audio source on the vehicle's own object is the nitro one, long enough for its start-up part.
        var nitro = asset.GetComponent<AudioSource>()!;
        Assert.Equal(Sounds.Nitro, nitro.Clip!.Name);
        Assert.True(nitro.Clip!.Length > 2.15f, $"nitro clip lasts {nitro.Clip.Length} s");
        Assert.False(nitro.PlayOnAwake);

        var stages = asset.Transform.Find("DamageEffect")!;
        Assert.Equal(5, stages.ChildCount);
        foreach (var stage in stages.Children)
        {
            // The stages are built switched off, so that an undamaged vehicle shows none of them.
            Assert.False(stage.SceneObject.ActiveSelf);
            ContentSetup.AssertMaterial(Materials.EffectPath, stage.SceneObject.GetComponent<MeshRenderer>()!);
        }
        var nitroEffect = asset.Transform.Find("NitroEffect")!.SceneObject;
        Assert.False(nitroEffect.ActiveSelf);
        ContentSetup.AssertMaterial(Materials.EffectPath, nitroEffect.GetComponent<MeshRenderer>()!);
        var box = Box(number);
        // The flames must start in the rearmost tenth of the box or behind it. For a box of length
        // 4 centred at 0 the back is at -2 and the flames must lie below -1.6.
        Assert.True(nitroEffect.Transform.LocalPosition.Z < box.Center.Z - box.Size.Z * 0.4f, $"vehicle {number}'s nitro flames do not leave from the back");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void BodyIsOneToonMeshWithinBudgetAndItsBoxFitsIt(int number)
    {
        var asset = Vehicle(number);
        var body = asset.GetComponent<MeshRenderer>()!;
        ContentSetup.AssertMaterial(Materials.ColorPath, body);
        // Effect meshes are left out, so the limits below apply to the machine itself, including
        // any second renderer outside the effects.
        var bodyRenderers = ContentSetup.Renderers(asset).Where(static r => !UnderEffect(r.Transform)).ToList();
        Assert.InRange(bodyRenderers.Count, 1, 2);
        int triangles = bodyRenderers.Sum(static r => r.DrawnMesh!.TriangleCount);
        Assert.True(triangles <= 1500, $"vehicle {number} body has {triangles} triangles");

        // Solid, on the vehicle's own object, exactly around the body: its x size is the vehicle's width.
        var box = asset.GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        var bounds = body.Mesh!.Bounds;
        AssertClose(bounds.Center, box.Center);
        AssertClose(bounds.Size, box.Size);
        Assert.Equal(0f, bounds.Min.Y, 3);

        // The turret stands on top of the machine, inside its footprint, with nothing of the body above its foot.
        var place = asset.Transform.Find("ShootingPlace")!.LocalPosition;
        Assert.InRange(place.X, -Tolerance, Tolerance);
        Assert.InRange(place.Z, bounds.Min.Z, bounds.Max.Z);
        Assert.InRange(place.Y, 0.6f, bounds.Max.Y + Tolerance);
        // Looks for body vertices in a column 0.3 wide and 0.3 deep around the turret's foot.
        // Vertices up to 0.01 above the foot are let through, so the surface it stands on does not
        // count as covering it.
        var above = body.Mesh.Positions.ToArray()
            .Where(p => MathF.Abs(p.X) < 0.15f && MathF.Abs(p.Z - place.Z) < 0.15f && p.Y > place.Y + 0.01f)
            .ToList();
        Assert.True(above.Count == 0, $"vehicle {number}'s turret foot at {place} is buried under {string.Join(", ", above.Take(3))}");
    }

    [Fact]
    public void RatingsGrowWithThePriceTier()
    {
        // Vehicles 1 to 25 and 26 to 35 are graded apart, so the first tier of the second range is
        // not compared with the last of the first.
        foreach (var range in new[] { (First: 1, Last: 25), (First: 26, Last: 35) })
        {
            var tiers = Enumerable.Range(range.First, range.Last - range.First + 1)
                .GroupBy(static n => Data.priceOfVehicle[n])
                .OrderBy(static g => g.Key)
                .Select(static g => g.Select(Sum).ToList())
                .ToList();
            for (int i = 1; i < tiers.Count; i++)
            {
                // Neighbouring tiers may touch but not overlap: rating sums of 3 and 4 followed by
                // 4 and 5 pass. Two tiers with nothing but 4s would pass this line too, which is
                // why the averages must also rise.
                Assert.True(tiers[i].Min() >= tiers[i - 1].Max(), $"tier {i} of vehicles {range.First}–{range.Last} is weaker than the one below");
                Assert.True(tiers[i].Average() > tiers[i - 1].Average(), $"tier {i} of vehicles {range.First}–{range.Last} is no stronger than the one below");
            }
        }
        // With each rating at least 1, a sum of 3 means the first vehicle has the lowest rating in
        // all three. In the same way, 15 for vehicle 35 means three fives.
        Assert.Equal(3, Sum(1));
        for (int n = 26; n <= VehicleContent.Count; n++)
        {
            var v = Ratings(n);
            Assert.True(Math.Min(v.durability, Math.Min(v.speed, v.nitro)) >= 4, $"special vehicle {n} is not strong");
        }
        Assert.Equal(15, Sum(35));
    }

    [Fact]
    public void SturdierVehiclesAreBiggerAndAllFitTheNarrowestRoad()
    {
        var volumes = Enumerable.Range(1, VehicleContent.Count)
            .GroupBy(static n => Ratings(n).durability)
            .OrderBy(static g => g.Key)
            .Select(static g => g.Average(static n => Box(n).Size.X * Box(n).Size.Y * Box(n).Size.Z))
            .ToList();
        // Five groups mean that each durability from 1 to 5 occurs. The messages below rely on it,
        // since volumes[i] then belongs to durability i + 1.
        Assert.Equal(5, volumes.Count);
        for (int i = 1; i < volumes.Count; i++)
        {
            Assert.True(volumes[i] > volumes[i - 1], $"durability {i + 1} vehicles are no bigger than durability {i} ones");
        }
        // Scene ids start at 1, so entry 0 of the table is skipped and cannot lower the minimum.
        float narrowest = Data.sizeOfScene.Skip(1).Min();
        for (int n = 1; n <= VehicleContent.Count; n++)
        {
            // Measures the gap on each side of a centred vehicle, which must be at least 1. On a
            // road 6 wide, a vehicle 4 wide leaves exactly 1 and passes.
            Assert.True(narrowest * 0.5f - Box(n).Size.X * 0.5f >= 1f, $"vehicle {n} leaves too little room to steer");
        }
    }

    [Fact]
    public void EveryVehicleIsAModelOfItsOwn()
    {
        // Vehicles count as different when triangle count, number of colours or size differs; the
        // set merges those that agree in all three.
        var signatures = Enumerable.Range(1, VehicleContent.Count).Select(static n =>
        {
            var mesh = Vehicle(n).GetComponent<MeshRenderer>()!.Mesh!;
            var colors = mesh.Colors.ToArray().Distinct().Count();
            return (mesh.TriangleCount, colors, mesh.Bounds.Size);
        }).ToHashSet();
        Assert.Equal(VehicleContent.Count, signatures.Count);
    }

    [Fact]
    public void CopiesShareTheirMeshesAndStandApart()
    {
        _ = new HeadlessHost();
        ContentSetup.Register();
        var first = AssetRegistry.Instantiate("Vehicles/Vehicle7");
        var second = AssetRegistry.Instantiate("Vehicles/Vehicle7");
        Assert.NotSame(first, second);
        Assert.Same(first.GetComponent<MeshRenderer>()!.Mesh, second.GetComponent<MeshRenderer>()!.Mesh);
        // The copies must share the mesh with the registered asset as well as with each other, so
        // instantiating a vehicle builds no new geometry.
        Assert.Same(Vehicle(7).GetComponent<MeshRenderer>()!.Mesh, first.GetComponent<MeshRenderer>()!.Mesh);
        first.Destroy();
        second.Destroy();
    }

    private static int Sum(int number)
    {
        var v = Ratings(number);
        return v.durability + v.speed + v.nitro;
    }

    /// <summary>
    /// Climbs from the transform itself to the root, so the effect objects count as well as
    /// whatever hangs below them.
    /// </summary>
    private static bool UnderEffect(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Name is "DamageEffect" or "NitroEffect")
            {
                return true;
            }
        }
        return false;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Compares the straight-line distance, so small errors on several axes add up towards the
        // one tolerance.
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}

/*
 * Checks the zombie content: the models, the rig they share with the zombies, the components each
 * zombie and bonus zombie needs, and how their values grow with colour and variant.
 * ZombieContentSetup supplies the names and variants for the theories and counts draw calls and
 * triangles; the constructor registers the assets before each case. Nearly all checks read loaded
 * assets without running them. The last test is different: it builds a host with a car and three
 * zombies, runs one frame and compares the trigger contacts heard by the Ear components with an
 * exact set.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class ZombieContentTests
{
    /// <summary>
    /// Upper triangle limits for a single figure. They apply to the bare models and to the finished
    /// zombies, and bonus zombies use the smaller one.
    /// </summary>
    private const int ZombieTriangles = 800;
    private const int GiantTriangles = 1500;

    public ZombieContentTests() => ContentSetup.Register();

    /// <summary>
    /// Takes the first skinned renderer found, searching switched-off children as well.
    /// </summary>
    private static SkinnedMeshRenderer Skin(SceneObject asset) => asset.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!;

    /// <summary>
    /// Names begin with a colour, as in RedGiantZombie, so the kind is recognised by its ending.
    /// </summary>
    private static bool IsGiant(string name) => name.EndsWith("GiantZombie", StringComparison.Ordinal);

    /// <summary>Every model path that the mixes, bosses and bonus lists can draw, once each.</summary>
    private static IEnumerable<string> ReferencedModels() =>
        Data.zombieLists.SelectMany(static row => row.Select(static e => (e.objectName, e.ids)))
            .Concat(Data.bossLists.SelectMany(static row => row.Select(static e => (e.objectName, e.ids))))
            .Concat(Data.zombieRewardLists.SelectMany(static row => row.Select(static e => (e.objectName, e.ids))))
            .SelectMany(static e => e.ids.Select(id => ZombieModels.PathOf(e.objectName, id)))
            .Distinct();

    [Fact]
    public void EveryModelTheTablesDrawIsRegistered()
    {
        Assert.All(ReferencedModels(), path => Assert.True(AssetRegistry.Contains(path), path));
    }

    [Theory]
    [MemberData(nameof(ZombieContentSetup.Names), MemberType = typeof(ZombieContentSetup))]
    public void EveryModelOfANameFitsTheRigOfItsZombies(string name)
    {
        // The spawner copies a model's mesh onto a zombie's own bones: the bind poses must be those of that rig.
        var zombie = Skin(AssetRegistry.Load(ZombieAssets.PathOf(name, 1)));
        var rig = SkinnedMeshRenderer.ComputeBindPoses(zombie.SceneObject.Transform.Root, zombie.Bones);
        for (int number = 1; number <= ZombieName.Parse(name).kind.models; number++)
        {
            var model = AssetRegistry.Load(ZombieModels.PathOf(name, number));
            var skin = Skin(model);
            var mesh = skin.SharedMesh!;
            Assert.True(mesh.IsSkinned, mesh.Name);
            Assert.Equal(ZombieRig.BoneCount, skin.Bones.Count);
            Assert.Equal(ZombieRig.BoneCount, mesh.BindPoses.Length);
            for (int bone = 0; bone < ZombieRig.BoneCount; bone++)
            {
                // Skin weights refer to bones by index, so the names must agree position by
                // position. The same bones in another order would bend the wrong parts.
                Assert.Equal(zombie.Bones[bone].SceneObject.Name, skin.Bones[bone].SceneObject.Name);
                // The rig's poses are computed here from the bone transforms, so small rounding
                // differences are allowed. The distant mesh below must match its own model's poses
                // exactly.
                AssertNear(rig[bone], mesh.BindPoses[bone], mesh.Name);
            }
            Assert.InRange(mesh.TriangleCount, 100, IsGiant(name) ? GiantTriangles : ZombieTriangles);
            // The stand-in drawn far off stands on the same rig, in the same place, with at most four fifths of the triangles.
            var distant = mesh.Distant!;
            Assert.Equal(mesh.BindPoses.ToArray(), distant.BindPoses.ToArray());
            // The limit uses integer division: a mesh of 101 triangles allows 404 / 5 = 80 for its
            // distant version. The lower bound of 50 keeps that version from shrinking to almost
            // nothing.
            Assert.InRange(distant.TriangleCount, 50, mesh.TriangleCount * 4 / 5);
            // The centres may differ by less than a tenth of the model's height, so the figure
            // does not jump visibly when the meshes are exchanged.
            Assert.True(Vector3.Distance(mesh.Bounds.Center, distant.Bounds.Center) < 0.1f * mesh.Bounds.Size.Y, distant.Name);
            Assert.Same(AssetRegistry.LoadResource<Material>(Materials.ColorPath), skin.SharedMaterial);
            Assert.Equal(1, ZombieContentSetup.DrawCalls(model));
        }
    }

    [Theory]
    [MemberData(nameof(ZombieContentSetup.Names), MemberType = typeof(ZombieContentSetup))]
    public void ModelsStandOnTheRoadWithinTheirCapsule(string name)
    {
        // The capsule comes from variant 1 and is used to measure all the models of the name.
        var capsule = AssetRegistry.Load<CapsuleCollider>(ZombieAssets.PathOf(name, 1));
        for (int number = 1; number <= ZombieName.Parse(name).kind.models; number++)
        {
            var bounds = Skin(AssetRegistry.Load(ZombieModels.PathOf(name, number))).SharedMesh!.Bounds;
            Assert.Equal(0f, bounds.Min.Y, 3);
            // Horns, brains and hats may stand a little above the capsule; nothing floats far off it.
            Assert.InRange(bounds.Max.Y, capsule.Height * 0.8f, capsule.Height * 1.15f);
        }
    }

    [Fact]
    public void ModelNumbersChangeTheLookAndColoursChangeTheSkin()
    {
        var looks = Enumerable.Range(1, ZombieKind.plain.models)
            .Select(static n => Signature(Skin(AssetRegistry.Load("Models/Zombies/GreenZombie" + n)).SharedMesh!))
            .ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());

        // The same number in another colour keeps its clothes and shape: only the skin is tinted.
        var green = Skin(AssetRegistry.Load("Models/Zombies/GreenZombie7")).SharedMesh!;
        var red = Skin(AssetRegistry.Load("Models/Zombies/RedZombie7")).SharedMesh!;
        // Equal positions in equal order make vertex i the same point in both meshes, which the
        // colour comparison below depends on.
        Assert.Equal(green.Positions.ToArray(), red.Positions.ToArray());
        int changed = 0;
        for (int i = 0; i < green.VertexCount; i++)
        {
            if (green.Colors[i] != red.Colors[i])
            {
                changed++;
                Assert.True(red.Colors[i].R > red.Colors[i].G, "red skin");
                Assert.True(green.Colors[i].G > green.Colors[i].R, "green skin");
            }
        }
        // At least a fifth of the vertices must change and at least one must not: 100 to 499 for a
        // mesh of 500. Changing them all would mean that the clothes were tinted too.
        Assert.InRange(changed, green.VertexCount / 5, green.VertexCount - 1);
    }

    [Theory]
    [MemberData(nameof(ZombieContentSetup.ZombieVariants), MemberType = typeof(ZombieContentSetup))]
    public void EveryZombieCarriesWhatItsBehaviourFinds(string name, int variant)
    {
        var asset = AssetRegistry.Load(ZombieAssets.PathOf(name, variant));
        var zombie = asset.GetComponent<Zombie>()!;
        Assert.True(zombie.fullHealth > 0f && zombie.velocityMagnitude > 0f && zombie.attackTime > 0f && zombie.score > 0);
        Assert.InRange(zombie.prepareTime, 0.1f, 1f);
        Assert.InRange(zombie.volume, 0.1f, 1f);
        Assert.Equal(Layers.Zombie, asset.Layer);

        var capsule = asset.GetComponent<CapsuleCollider>()!;
        Assert.False(capsule.IsTrigger);
        Assert.InRange(capsule.Radius, 0.2f, IsGiant(name) ? 1.2f : 0.5f);
        // A centre at half the height puts the bottom of the capsule at the object's origin, level
        // with the model's feet.
        Assert.Equal(capsule.Height * 0.5f, capsule.Center.Y, 4);
        Assert.NotNull(asset.GetComponent<RigidBody>());

        var controller = asset.GetComponent<Animator>()!.Controller!;
        Assert.Equal(AnimatorParameterType.Bool, controller.GetParameter("Status").Type);
        Assert.NotNull(controller.Layers[0].FindState("Idle"));
        Assert.NotNull(controller.Layers[1].FindState("Attack"));

        var groan = asset.GetComponent<AudioSource>()!;
        Assert.NotNull(groan.Clip);
        Assert.Contains(groan.Clip!.Name, Enumerable.Range(1, ZombieSounds.GroanCount).Select(Sounds.Groan));

        var zone = asset.Transform.FindChild("TriggerZone")!.SceneObject;
        var zoneCollider = zone.GetComponent<Collider>()!;
        Assert.True(zoneCollider.IsTrigger && zoneCollider.Enabled);
        Assert.NotNull(zone.GetComponent<ZombieTrigger>());

        // Weapons are colliders that start disabled, so touching a zombie that is not striking
        // does no harm through them. The check passes on an empty list, which the venom and genius
        // zombies have.
        Assert.All(zombie.weapons, weapon =>
        {
            Assert.False(weapon.Enabled);
            Assert.True(weapon.IsTrigger);
            // The weapon must hang under this zombie's own root; a reference into another asset
            // would leave the zombie switching a collider that is not its own.
            Assert.Same(asset.Transform, weapon.Transform.Root);
        });

        // Renderers hidden as built are not counted, so effects and held missiles that start
        // switched off do not use up this budget.
        Assert.InRange(ZombieContentSetup.DrawCalls(asset), 1, 2);
        Assert.InRange(ZombieContentSetup.Triangles(asset), 100, IsGiant(name) ? GiantTriangles : ZombieTriangles);
        Assert.Equal(ZombieRig.BoneCount, Skin(asset).Bones.Count);
        Assert.NotNull(asset.GetComponent<ZombiePose>());
    }

    [Theory]
    [InlineData("Zombie", 2)]
    [InlineData("TankZombie", 2)]
    [InlineData("BombZombie", 2)]
    [InlineData("DwarfZombie", 2)]
    [InlineData("EvilZombie", 2)]
    [InlineData("FlashZombie", 2)]
    [InlineData("PhantomZombie", 2)]
    [InlineData("GiantZombie", 3)]
    [InlineData("RangedTankZombie", 15)]
    [InlineData("VenomZombie", 0)]
    [InlineData("GeniusZombie", 0)]
    public void EachKindStrikesWithItsOwnWeapons(string kind, int weapons)
    {
        // The count must hold for each colour of the kind, checked on variant 1.
        foreach (string colour in ZombieName.colours)
        {
            var asset = AssetRegistry.Load(ZombieAssets.PathOf(colour + kind, 1));
            var zombie = asset.GetComponent<Zombie>()!;
            Assert.Equal(weapons, zombie.weapons.Count);
            // Here the objects themselves are switched off, not just their colliders, and they
            // hang from the right hand.
            if (kind == "RangedTankZombie")
            {
                // The missiles shown in the hand, hidden until a throw.
                Assert.All(zombie.weapons, w => Assert.False(w.SceneObject.ActiveSelf));
                Assert.All(zombie.weapons, w => Assert.Equal(ZombieRig.RightHandName, w.Transform.Parent!.SceneObject.Name));
            }
        }
    }

    [Fact]
    public void TheVariantsCarryTheirExtraParts()
    {
        var giant = AssetRegistry.Load("Zombies/RedGiantZombie1");
        var controller = giant.GetComponent<Animator>()!.Controller!;
        Assert.Equal(AnimatorParameterType.Float, controller.GetParameter("Speed").Type);
        // The giant has a third animator layer, index 2, beyond the Idle and Attack layers checked
        // for all zombies.
        Assert.NotNull(controller.Layers[2].FindState("Destroy"));
        var grab = giant.Transform.FindChild("GiantZone")!.SceneObject.GetComponent<Collider>()!;
        Assert.True(grab.IsTrigger && grab.Enabled);
        Assert.NotNull(Skin(giant).Bones[ZombieRig.RightArm].FindChild(ZombieRig.RightHandName));

        var phantom = AssetRegistry.Load("Zombies/AmberPhantomZombie1").GetComponent<Animator>()!.Controller!;
        Assert.Equal(AnimatorParameterType.Bool, phantom.GetParameter("Is Jumping").Type);

        // The genius zombie's burst is a blast of its own, waiting switched off until it dies.
        var effect = AssetRegistry.Load("Zombies/OrangeGeniusZombie1").Transform.FindChild("ExplosionEffect")!.SceneObject;
        Assert.False(effect.ActiveSelf);
        Assert.NotNull(effect.GetComponent<ExplosionEffect>());
        Assert.All(effect.Transform.Children, piece => Assert.Same(AssetRegistry.LoadResource<Material>(Materials.EffectPath),
            piece.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial));

        // This kind has a second audio source on its own object. Order matters: the first found is
        // the groan checked for all zombies, and the last must have a clip too.
        var venom = new List<AudioSource>();
        AssetRegistry.Load("Zombies/GreenVenomZombie2").GetComponents(venom);
        Assert.Equal(2, venom.Count);
        Assert.NotNull(venom[^1].Clip);
    }

    [Theory]
    [InlineData("Zombie")]
    [InlineData("DwarfZombie")]
    [InlineData("EvilZombie")]
    [InlineData("GiantZombie")]
    public void ZombiesGrowTougherWithColourAndVariant(string kind)
    {
        // A tier is a position in ZombieName.colours, so the test expects that list to run from
        // weakest to strongest.
        Zombie Values(int tier, int variant) => AssetRegistry.Load<Zombie>(ZombieAssets.PathOf(ZombieName.colours[tier] + kind, variant));
        // Each tier is compared with the one below it, and equal values fail. Starting at 1 keeps
        // tier - 1 inside the list.
        for (int tier = 1; tier < ZombieName.colours.Count; tier++)
        {
            Assert.True(Values(tier, 1).fullHealth > Values(tier - 1, 1).fullHealth);
            Assert.True(Values(tier, 1).velocityMagnitude > Values(tier - 1, 1).velocityMagnitude);
            Assert.True(Values(tier, 1).score > Values(tier - 1, 1).score);
        }
        // Variants are compared within the first colour only. A kind with a single variant makes
        // no comparison here.
        for (int variant = 2; variant <= ZombieName.Parse("Green" + kind).kind.variants; variant++)
        {
            Assert.True(Values(0, variant).fullHealth > Values(0, variant - 1).fullHealth);
            Assert.True(Values(0, variant).score > Values(0, variant - 1).score);
        }
    }

    [Theory]
    [MemberData(nameof(ZombieContentSetup.RewardVariants), MemberType = typeof(ZombieContentSetup))]
    public void EveryBonusZombieCarriesWhatItsBehaviourFinds(string name, int variant)
    {
        var asset = AssetRegistry.Load(ZombieRewardAssets.PathOf(name, variant));
        var reward = asset.GetComponent<ZombieReward>()!;
        Assert.InRange(reward.multiplyValue, 1, 3);
        Assert.InRange(reward.speed, 0.3f, 3f);

        var colliders = new List<Collider>();
        asset.GetComponents(colliders);
        // The solid capsule must be the first collider on the object, because a lookup of a single
        // collider returns the first one. The enabled trigger checked below may stand anywhere in
        // the list.
        var capsule = Assert.IsType<CapsuleCollider>(colliders[0]);
        Assert.False(capsule.IsTrigger);
        Assert.InRange(capsule.Radius, 0.2f, 0.5f);
        Assert.Contains(colliders, static c => c.IsTrigger && c.Enabled);
        Assert.NotNull(asset.GetComponent<RigidBody>());
        Assert.NotNull(asset.GetComponent<MoveTo>());
        // The removal timer is built disabled, so its countdown has to be started by enabling it;
        // otherwise the bonus zombie would vanish on its own.
        var removal = asset.GetComponent<DestroyWithTime>()!;
        Assert.False(removal.Enabled);
        Assert.InRange(removal.time, 0.5f, 5f);

        var controller = asset.GetComponent<Animator>()!.Controller!;
        // Status is an integer for bonus zombies but a bool for ordinary ones, so the two
        // controllers cannot be exchanged.
        Assert.Equal(AnimatorParameterType.Integer, controller.GetParameter("Status").Type);
        Assert.Equal(1, ZombieContentSetup.DrawCalls(asset));
        Assert.InRange(ZombieContentSetup.Triangles(asset), 100, ZombieTriangles);
    }

    [Fact]
    public void BonusValuesStayOneToThreeAndGrowWithColour()
    {
        int Value(string name) => AssetRegistry.Load<ZombieReward>(ZombieRewardAssets.PathOf(name, 1)).multiplyValue;
        Assert.Equal(1, Value("GreenZombie"));
        Assert.True(Value("RedZombie") > Value("GreenZombie"));
        Assert.True(Value("RedFlashZombie") >= Value("GreenFlashZombie"));
        // Variant raises the value as well as colour does: green is worth 1 as variant 1 and 2 as
        // variant 5.
        Assert.Equal(2, AssetRegistry.Load<ZombieReward>("ZombieRewards/GreenZombie5").multiplyValue);
    }

    /// <summary>
    /// Hashes colours and positions in vertex order and puts the vertex count in front. HashCode is
    /// seeded anew for each process, so signatures may be compared within one run but must not be
    /// stored as expected values.
    /// </summary>
    private static string Signature(Mesh mesh)
    {
        var hash = new HashCode();
        foreach (var c in mesh.Colors)
        {
            hash.Add(c);
        }
        foreach (var p in mesh.Positions)
        {
            hash.Add(p);
        }
        return $"{mesh.VertexCount}:{hash.ToHashCode()}";
    }

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual, string what)
    {
        var difference = expected - actual;
        float largest = 0f;
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                // Keeps the largest difference among the sixteen elements. A NaN is carried
                // through Max and makes the final comparison false, so a broken matrix fails as
                // well.
                largest = MathF.Max(largest, MathF.Abs(difference[row, column]));
            }
        }
        Assert.True(largest < 1e-4f, $"{what}: bind pose off by {largest}");
    }

    /// <summary>In a crowd on top of a car, zombies meet the car and only the giant's grab meets other zombies.</summary>
    [Fact]
    public void ZombiesOnTopOfEachOtherMeetOnlyTheCarAndTheGiantsGrab()
    {
        var host = new HeadlessHost();
        ContentSetup.Register();
        // The layer rules are set on this host's physics world before any object is added. They
        // decide which pairs can meet, which is what this test measures.
        Layers.Configure(host.World.Physics.Layers);
        var heard = new HashSet<(string, string)>();
        var car = host.World.Add(new SceneObject("Car") { Layer = Layers.Vehicle });
        // Long enough to reach the giant's throw zone, a few units ahead of it.
        car.AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 10f) });
        foreach (var name in new[] { "GreenZombie1", "GreenTankZombie1", "GreenGiantZombie1" })
        {
            // Only their colliders are asked about: with no game around them, their chase and strikes stay off.
            var zombie = AssetRegistry.Instantiate("Zombies/" + name);
            zombie.GetComponent<Zombie>()!.Enabled = false;
            zombie.GetComponentInChildren<ZombieTrigger>()!.Enabled = false;
        }
        var colliders = new List<Collider>();
        // The list gathers the colliders of all roots, the car's included. Switched-off children
        // are not searched, so they get no Ear.
        foreach (var root in host.World.Roots)
        {
            root.SceneObject.GetComponentsInChildren(colliders);
        }
        // An object may carry several colliders, and Distinct gives it a single Ear.
        foreach (var obj in colliders.Select(c => c.SceneObject).Distinct())
        {
            // The Ears must be in place before the first frame, since entering is reported once
            // and a later listener would miss it.
            obj.AddComponent(new Ear(heard));
        }

        host.RunFrame(0.02);

        // These strings must match what Ear.PathOf builds: the parent's name, a slash and the
        // object's name, or the bare name for a root.
        string[] zones = ["GreenZombie1/TriggerZone", "GreenTankZombie1/TriggerZone", "GreenGiantZombie1/TriggerZone", "GreenGiantZombie1/GiantZone"];
        // Each contact is expected from both sides. Four zones with the car give 8 pairs and the
        // grab with three zombie bodies gives 6, its own giant among them, making 14.
        var expected = zones.SelectMany(zone => new[] { (zone, "Car"), ("Car", zone) })
            .Concat(new[] { "GreenZombie1", "GreenTankZombie1", "GreenGiantZombie1" }.SelectMany(z => new[] { ("GreenGiantZombie1/GiantZone", z), (z, "GreenGiantZombie1/GiantZone") }));
        // The sets must be equal, so an unexpected contact, such as one zombie's trigger zone
        // meeting another zombie, fails just as a missing one does.
        Assert.Equal(expected.ToHashSet(), heard);
    }

    /// <summary>
    /// Records each trigger entry on its object as a pair of listener and other. All Ears write
    /// into the one set handed in by the test, where repeated contacts merge.
    /// </summary>
    private sealed class Ear(HashSet<(string, string)> heard) : Component
    {
        protected override void OnTriggerEnter(Collider other) => heard.Add((PathOf(SceneObject), PathOf(other.SceneObject)));

        /// <summary>
        /// Goes up one level only, which is enough to tell apart the zones of different zombies
        /// that share a name.
        /// </summary>
        private static string PathOf(SceneObject obj) => obj.Transform.Parent is { } parent ? parent.SceneObject.Name + "/" + obj.Name : obj.Name;
    }
}

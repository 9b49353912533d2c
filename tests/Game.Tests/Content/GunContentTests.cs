/*
 * Checks the gun assets across their types and levels: fields, projectiles, sounds, hidden
 * effects, firing pace, model size and room in the yoke. GunAsset turns a type and level into a
 * path and loads the prototype, and Model takes the mesh from it; nothing is fired or run. The
 * muzzle at z = 0.75 is the measure that ties the gun models, the laser beam and the electric
 * sparks together. The last tests cover splitting a gun's name into type and level.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class GunContentTests
{
    public GunContentTests() => ContentSetup.Register();

    /// <summary>
    /// Makes one case for each pair of type and level. xUnit calls this before the constructor has
    /// registered anything, so it must use only the type list and the top level, and load no asset.
    /// </summary>
    public static TheoryData<string, int> Guns()
    {
        var guns = new TheoryData<string, int>();
        foreach (string type in GunContent.types)
        {
            for (int level = 1; level <= GunContent.MaxLevel; level++)
            {
                guns.Add(type, level);
            }
        }
        return guns;
    }

    /// <summary>
    /// Returns the registry's prototype, which the tests here only read; a change to it could show
    /// up in other tests.
    /// </summary>
    private static SceneObject GunAsset(string type, int level) => AssetRegistry.Load(GunContent.PathOf(type, level));

    private static Mesh Model(string type, int level) => GunAsset(type, level).GetComponent<MeshRenderer>()!.Mesh!;

    [Fact]
    public void TheSevenKindsAreTheShootersKindsWithTheirColours()
    {
        Assert.Equal(["Machine", "Spread", "Sniper", "Fire", "Ice", "Electric", "Laser"], GunContent.types.ToArray());
        // The distinct colours must be as many as the kinds, so two kinds sharing a colour fail
        // here.
        Assert.Equal(GunKind.all.Length, GunKind.all.Select(static k => k.color).Distinct().Count());
        foreach (var shooter in ShooterKind.all)
        {
            // A shooter names its gun without the path prefix, so this catches a gun name that
            // leads to no asset.
            Assert.True(AssetRegistry.Contains(GunContent.Prefix + shooter.gunName), shooter.gunName);
        }
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void EveryGunCarriesItsFieldsAndProjectilesWithinBudget(string type, int level)
    {
        var asset = GunAsset(type, level);
        var gun = asset.GetComponent<Gun>()!;
        Assert.Equal(type, gun.type);
        Assert.Equal(level, gun.level);
        Assert.Equal(GunContent.PrepareTimeOf(type, level), gun.prepareTime);
        ContentSetup.AssertMaterial(Materials.ColorPath, asset.GetComponent<MeshRenderer>()!);
        int triangles = ContentSetup.Triangles(asset);
        Assert.True(triangles <= 600, $"{type} gun {level} has {triangles} triangles");

        // Forward is +Z and the muzzle is where the shots start.
        var bounds = Model(type, level).Bounds;
        // Compared to two decimals: the foremost point of the model has to be the muzzle, or shots
        // would start inside the barrel or ahead of it.
        Assert.Equal(0.75f, bounds.Max.Z, 2);
        Assert.True(bounds.Min.Z < 0f, $"{type} gun {level} has no housing behind its pivot");

        if (type == "Laser")
        {
            // The laser hits with its beam, a child object with its own trigger, and so carries no
            // projectiles.
            Assert.Empty(gun.missiles);
        }
        else
        {
            Assert.NotEmpty(gun.missiles);
        }
        foreach (var missile in gun.missiles)
        {
            Assert.NotNull(missile.AssetPath);
            // A projectile is a prototype to be copied, so it must have an asset path but stand in
            // no world.
            Assert.Null(missile.World);
            if (type == "Electric")
            {
                Assert.True(missile.GetComponent<LineRenderer>()!.PositionCount >= 2);
                // An electric missile is a line between points and not a flying body, so the
                // collider, movement and lifetime checks below do not apply to it.
                continue;
            }
            Assert.True(missile.GetComponent<SphereCollider>()!.IsTrigger);
            Assert.NotNull(missile.GetComponent<MeshRenderer>()!.Mesh);
            Assert.NotNull(missile.GetComponent<MoveTo>());
            Assert.NotNull(missile.GetComponent<LocalResizeTo>());
            Assert.True(missile.GetComponent<DestroyWithTime>()!.time > 1f, "a projectile must outlive its flight");
            Assert.True(missile.Transform.LocalScale.X < 1f, "a projectile starts small and is grown by its gun");
        }
    }

    // Sources in the order the guns read them: the sniper's shot before its lock-on, the laser's beam before its charge.
    [Theory]
    [InlineData("Machine", new[] { Sounds.Shot }, new string[0])]
    [InlineData("Spread", new[] { Sounds.Shotgun }, new[] { "ShootEffect" })]
    [InlineData("Sniper", new[] { Sounds.SniperShot, Sounds.Aim }, new[] { "ShootEffect", "AimEffect" })]
    [InlineData("Fire", new[] { Sounds.Flame }, new string[0])]
    [InlineData("Ice", new[] { Sounds.Frost }, new string[0])]
    [InlineData("Electric", new[] { Sounds.Zap }, new string[0])]
    [InlineData("Laser", new[] { Sounds.Laser, Sounds.LaserCharge }, new[] { "Laser" })]
    public void EachKindCarriesTheSoundsAndHiddenEffectsItsShotUses(string type, string[] clips, string[] hiddenEffects)
    {
        for (int level = 1; level <= GunContent.MaxLevel; level++)
        {
            var asset = GunAsset(type, level);
            var sources = new List<AudioSource>();
            // Reads the gun's own sources and not those of its children. The comparison below
            // covers order as well as number, so a swapped or extra source fails.
            asset.GetComponents(sources);
            Assert.Equal(clips, sources.Select(static s => s.Clip?.Name));
            foreach (string name in hiddenEffects)
            {
                var effect = asset.Transform.Find(name)!.SceneObject;
                Assert.False(effect.ActiveSelf, $"{type} gun {level}'s {name} shows before any shot");
            }
        }
    }

    [Fact]
    public void SpreadFlashHasSeveralPiecesAndSniperMarksItsTarget()
    {
        Assert.True(GunAsset("Spread", 1).Transform.Find("ShootEffect")!.ChildCount >= 2);
        Assert.NotNull(GunAsset("Sniper", 1).Transform.Find("AimEffect")!.SceneObject.GetComponent<MeshRenderer>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void LaserBeamRunsFromTheMuzzleInsideItsTrigger(int level)
    {
        var beam = GunAsset("Laser", level).Transform.Find("Laser")!.SceneObject;
        var line = beam.GetComponent<LineRenderer>()!;
        Assert.False(line.UseWorldSpace);
        // Positions are local to the beam object, so the line starts at the muzzle whichever way
        // the gun points.
        Assert.Equal(0.75f, line.GetPosition(0).Z, 3);
        var volume = beam.GetComponent<CapsuleCollider>()!;
        Assert.True(volume.IsTrigger);
        Assert.Equal(CapsuleDirection.Z, volume.Direction);
        float end = line.GetPosition(line.PositionCount - 1).Z;
        Assert.True(end > 6.5f, "the beam must reach as far as the turret aims");
        // Centre less half the height plus the radius is the middle of the capsule's near cap. A
        // capsule centred at 4 with height 7 and radius 0.25 gives 4 - 3.5 + 0.25 = 0.75, the
        // muzzle; the next line does the same for the far cap and the beam's end.
        Assert.InRange(volume.Center.Z - volume.Height * 0.5f + volume.Radius, 0.7f, 0.8f);
        Assert.InRange(volume.Center.Z + volume.Height * 0.5f - volume.Radius, end - 0.05f, end + 0.05f);
    }

    [Fact]
    public void ElectricSparksAreLocalLinesCollapsedAtTheMuzzle()
    {
        var sparks = GunAsset("Electric", 1).Transform.Find("ElectricEffect")!;
        // Unlike the hidden effects of other guns, the sparks are active from the start; they show
        // nothing because all their points lie on one spot.
        Assert.True(sparks.SceneObject.ActiveSelf);
        Assert.Equal(0.75f, sparks.LocalPosition.Z, 3);
        var lines = new List<LineRenderer>();
        sparks.SceneObject.GetComponentsInChildren(lines, includeInactive: true);
        Assert.NotEmpty(lines);
        Assert.All(lines, static l =>
        {
            Assert.False(l.UseWorldSpace);
            Assert.True(l.PositionCount >= 2);
            Assert.All(l.Positions.ToArray(), static p => Assert.Equal(System.Numerics.Vector3.Zero, p));
        });
    }

    [Fact]
    public void SniperIsSlowestMachineFastestAndEveryKindQuickensWithLevel()
    {
        for (int level = 1; level <= GunContent.MaxLevel; level++)
        {
            var times = GunContent.types.ToDictionary(t => t, t => GunAsset(t, level).GetComponent<Gun>()!.prepareTime);
            // Compared within one level, so a sniper of a high level may still be quicker than
            // another gun of a low one.
            Assert.Equal("Sniper", times.MaxBy(static p => p.Value).Key);
            Assert.Equal("Machine", times.MinBy(static p => p.Value).Key);
            // Past the laser's charge-up window, so its charge shows before every beam.
            Assert.True(times["Laser"] > 0.5f);
        }
        foreach (string type in GunContent.types)
        {
            for (int level = 2; level <= GunContent.MaxLevel; level++)
            {
                // Strictly less: two neighbouring levels with the same time fail as well.
                Assert.True(GunContent.PrepareTimeOf(type, level) < GunContent.PrepareTimeOf(type, level - 1), $"{type} {level}");
            }
        }
    }

    [Fact]
    public void ModelsGrowWithTheLevelBand()
    {
        foreach (string type in GunContent.types)
        {
            // One level is taken from each band, in rising order, so each entry can be compared
            // with the one before it.
            var bands = new[] { 1, 4, 8, 12 }.Select(level => Model(type, level)).ToList();
            for (int i = 1; i < bands.Count; i++)
            {
                float before = Volume(bands[i - 1].Bounds);
                float after = Volume(bands[i].Bounds);
                // Bands are counted from 1 in the message: at i = 1, level 4 is reported as band 2
                // and level 1 as band 1.
                Assert.True(after > before, $"{type} band {i + 1} is no bigger than band {i}");
                Assert.True(bands[i].TriangleCount >= bands[i - 1].TriangleCount, $"{type} band {i + 1} is simpler than band {i}");
            }
            // Meshes are compared with each other here, so two levels that share one mesh lower
            // the count and fail, even within a band.
            Assert.Equal(GunContent.MaxLevel, Enumerable.Range(1, GunContent.MaxLevel).Select(l => Model(type, l)).Distinct().Count());
        }
    }

    /// <summary>
    /// Tilting turns a point round the X axis and leaves its distance from that axis, the root of
    /// y² + z², unchanged. A point at y 0.09 and z 0.12 stays 0.15 away at any tilt and could swing
    /// into a cheek, so within 0.2 of the axis every point must keep its X inside the yoke gap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Guns))]
    public void EveryGunTiltsFreelyBetweenTheYokeCheeks(string type, int level)
    {
        // The cheeks span z = ±0.15 beside the pivot; nothing of a gun may reach into them.
        var clash = Model(type, level).Positions.ToArray()
            .Where(static p => MathF.Sqrt(p.Y * p.Y + p.Z * p.Z) < 0.2f && MathF.Abs(p.X) >= ShooterModel.YokeGap)
            .ToList();
        // Only the first three points are listed, to keep the message short when a whole part is
        // too wide.
        Assert.True(clash.Count == 0, $"{type} gun {level} reaches the yoke at {string.Join(", ", clash.Take(3))}");
    }

    /// <summary>
    /// The second row has a level of two digits, so reading just the last character would give 2
    /// and fail.
    /// </summary>
    [Theory]
    [InlineData("MachineGun3", "Machine", 3)]
    [InlineData("ElectricGun12", "Electric", 12)]
    public void GunNamesSplitIntoTypeAndLevel(string name, string type, int level)
    {
        Assert.Equal(type, GunContent.TypeOf(name));
        Assert.Equal(level, GunContent.LevelOf(name));
    }

    [Fact]
    public void ANameWithoutTheGunWordIsRefusedByName()
    {
        // Without the word "Gun" there is nothing to split at. The message must repeat the bad
        // name, so that the faulty entry can be found.
        var error = Assert.Throws<ArgumentException>(static () => GunContent.TypeOf("Machine3"));
        Assert.Contains("Machine3", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The volume of the surrounding box, not of the mesh itself: a longer barrel counts as growth
    /// even if it is thin.
    /// </summary>
    private static float Volume(Bounds b) => b.Size.X * b.Size.Y * b.Size.Z;
}

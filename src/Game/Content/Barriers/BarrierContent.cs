/*
 * Turns the numbers in the game's barrier lists into loadable assets, deriving each barrier's
 * model, width, damage and blast from its number alone. Register must run before a barrier path is
 * loaded; it matches each number to a tier and hands the asset registry a delegate that calls
 * Build. Build picks the kind, works out the figures and assembles the object, taking its meshes
 * from Models. Models reuses cached meshes while they last and otherwise generates them, with Fire
 * producing the skinned flame mesh. The order of flame feet is shared state: Build's bones and
 * Fire's bone indices and poses must both follow it.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;

using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Game.Content;

/// <summary>The barriers "Barriers/Barrier" + number for every number the barrier lists use.</summary>
internal static class BarrierContent
{
    // Widths follow the narrowest road each run of numbers is placed on, less the strip it must leave free:
    // numbers 1, 2, 7 and 8 also stand on the 5-wide roads of levels 101 to 110, where 4 must stay free.
    private static readonly BarrierTier[] tiers =
    [
        new(first: 1, last: 2, maxSize: 1f, minDamage: 0f, maxDamage: 0f, kinds: [BarrierKind.cone, BarrierKind.tyreStack]),
        new(first: 3, last: 6, maxSize: 2.5f, minDamage: 10f, maxDamage: 20f, kinds: [BarrierKind.hayBale, BarrierKind.crate, BarrierKind.stripedBarricade, BarrierKind.drums]),
        new(first: 7, last: 8, maxSize: 1f, minDamage: 5f, maxDamage: 10f, kinds: [BarrierKind.barrel, BarrierKind.bollard]),
        new(first: 9, last: 11, maxSize: 3.5f, minDamage: 15f, maxDamage: 25f, kinds: [BarrierKind.sawhorse, BarrierKind.crateStack, BarrierKind.hayBale]),
        new(
            first: 12, last: 18, maxSize: 3.5f, minDamage: 20f, maxDamage: 40f,
            kinds: [BarrierKind.drums, BarrierKind.jersey, BarrierKind.sandbags, BarrierKind.waterBarrier, BarrierKind.tyreWall, BarrierKind.crateStack, BarrierKind.stripedBarricade]),
        new(
            first: 19, last: 23, maxSize: 3.5f, minDamage: 40f, maxDamage: 60f,
            kinds: [BarrierKind.wreck, BarrierKind.burningWreck, BarrierKind.dumpster, BarrierKind.concreteBlocks, BarrierKind.spikedLog]),
        new(
            first: 24, last: 32, maxSize: 3.5f, minDamage: 50f, maxDamage: 90f,
            kinds:
            [
                BarrierKind.hedgehog, BarrierKind.burningBarrels, BarrierKind.explosiveCrates, BarrierKind.jersey, BarrierKind.sandbags,
                BarrierKind.spikedLog, BarrierKind.burningWreck, BarrierKind.concreteBlocks, BarrierKind.dumpster,
            ]),
        new(
            first: 33, last: 37, maxSize: 3.5f, minDamage: 60f, maxDamage: 80f,
            kinds: [BarrierKind.jersey, BarrierKind.concreteBlocks, BarrierKind.hedgehog, BarrierKind.wreck, BarrierKind.waterBarrier]),
        new(first: 38, last: 40, maxSize: 3.5f, minDamage: 80f, maxDamage: 100f, kinds: [BarrierKind.burningWreck, BarrierKind.explosiveCrates, BarrierKind.spikedLog]),
        new(
            first: 41, last: 45, maxSize: 3.5f, minDamage: 90f, maxDamage: 120f,
            kinds: [BarrierKind.hedgehog, BarrierKind.burningBarrels, BarrierKind.dumpster, BarrierKind.concreteBlocks, BarrierKind.spikedLog]),
        new(
            first: 46, last: 55, maxSize: 3.5f, minDamage: 110f, maxDamage: 160f,
            kinds: [BarrierKind.explosiveCrates, BarrierKind.burningWreck, BarrierKind.hedgehog, BarrierKind.spikedLog, BarrierKind.concreteWall]),
        new(first: 56, last: 58, maxSize: 6f, minDamage: 120f, maxDamage: 140f, kinds: [BarrierKind.concreteWall, BarrierKind.bus, BarrierKind.waterBarrier]),
        new(
            first: 59, last: 64, maxSize: 6f, minDamage: 140f, maxDamage: 180f,
            kinds: [BarrierKind.tanker, BarrierKind.spikeBarricade, BarrierKind.bus, BarrierKind.concreteWall, BarrierKind.tyreWall, BarrierKind.jersey]),
        new(
            first: 65, last: 74, maxSize: 6f, minDamage: 160f, maxDamage: 220f,
            kinds: [BarrierKind.spikeBarricade, BarrierKind.burningWreck, BarrierKind.tanker, BarrierKind.concreteWall, BarrierKind.bus]),
        new(first: 75, last: 81, maxSize: 6f, minDamage: 200f, maxDamage: 260f, kinds: [BarrierKind.tanker, BarrierKind.spikeBarricade, BarrierKind.bus, BarrierKind.concreteWall]),
        new(first: 82, last: 82, maxSize: 6f, minDamage: 120f, maxDamage: 120f, kinds: [BarrierKind.waterBarrier]),
        new(first: 83, last: 87, maxSize: 6f, minDamage: 150f, maxDamage: 200f, kinds: [BarrierKind.concreteWall, BarrierKind.burningBarrels, BarrierKind.spikeBarricade]),
        new(first: 88, last: 95, maxSize: 6f, minDamage: 200f, maxDamage: 260f, kinds: [BarrierKind.bus, BarrierKind.spikeBarricade, BarrierKind.explosiveCrates, BarrierKind.tanker]),
        new(first: 96, last: 104, maxSize: 6f, minDamage: 250f, maxDamage: 320f, kinds: [BarrierKind.tanker, BarrierKind.spikeBarricade, BarrierKind.burningWreck, BarrierKind.concreteWall, BarrierKind.bus]),
    ];

    public const string Prefix = "Barriers/";

    // A barrier's body and flames are held by its copies together, so they are kept and let go together.
    private static readonly WeakCache<int, Mesh> solids = new();
    /// <summary>
    /// Filled for burning kinds alone, so a miss here means "rebuild" just when the kind burns; for
    /// other kinds Models does not look here and returns null flames.
    /// </summary>
    private static readonly WeakCache<int, Mesh> flameMeshes = new();
    // Where each burning barrier's flames stand: the bones its copies' fires are built on.
    private static readonly ConcurrentDictionary<int, Vector3[]> flameFeet = new();

    /// <summary>The barrier of a number the barrier lists use: 12 → "Barriers/Barrier12".</summary>
    public static string PathOf(int number) => Prefix + NameOf(number);

    /// <summary>
    /// Used for both the asset path and the object's name. The invariant culture keeps the text,
    /// and so the path, the same whatever the device's language settings.
    /// </summary>
    private static string NameOf(int number) => "Barrier" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers a barrier for every number the barrier lists name.</summary>
    public static void Register()
    {
        // The same number may stand in several lists; Distinct registers it once.
        foreach (int number in Data.barrierLists.SelectMany(static row => row).SelectMany(static list => list.ids).Distinct())
        {
            // Both ends of a tier are inclusive, and the tiers run from 1 to 104 without a gap. A
            // listed number outside them throws here, while registering, and not later when a
            // level asks for the barrier. A new number therefore needs a tier before it goes into
            // a list.
            var tier = Array.Find(tiers, t => t.first <= number && number <= t.last)
                ?? throw new InvalidOperationException($"Barrier {number} is in the barrier lists but belongs to no tier of models.");
            AssetRegistry.Register(PathOf(number), () => Build(tier, number));
        }
    }

    /// <summary>
    /// Runs through the delegate given to the registry and assembles one barrier object around the
    /// meshes that Models shares by number.
    /// </summary>
    private static SceneObject Build(BarrierTier tier, int number)
    {
        // The place within the tier drives both kind and damage, so moving a tier's first number
        // changes every barrier in it. Number 72 in the tier 65 to 74 has index 7.
        int index = number - tier.first;
        // Kinds repeat in turn when a tier has more numbers than kinds: index 7 of five kinds
        // gives 7 % 5 = 2, the tanker. Reordering a kinds array therefore changes which model a
        // number shows.
        var kind = tier.kinds[index % tier.kinds.Length];
        // Capped first, then rounded to steps of 0.05: 2.37 gives 47.4, then 47, then 2.35. The
        // tiers' caps are themselves multiples of 0.05, so rounding cannot lift a width above its
        // cap.
        float size = MathF.Round(MathF.Min(Variety.Range(kind.minWidth, kind.maxWidth, number), tier.maxSize) * 20f) / 20f;
        // Damage climbs evenly from the tier's first number to its last and is rounded to a
        // multiple of 5. For number 72, unless its kind is harmless, 160 + 60 * 7 / 9 is about
        // 206.7, which becomes 205. Math.Max keeps the single-number tier 82 from dividing zero by
        // zero; it gets its minimum, 120.
        float damage = kind.harmless
            ? 0f
            : MathF.Round((tier.minDamage + (tier.maxDamage - tier.minDamage) * index / Math.Max(1, tier.last - tier.first)) / 5f) * 5f;
        var (solid, flames, feet) = Models(number, kind, size);

        var barrier = new SceneObject(NameOf(number));
        var material = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        var renderer = barrier.AddComponent<MeshRenderer>();
        renderer.Mesh = solid;
        renderer.SharedMaterial = material;
        if (flames is not null)
        {
            // One draw for the whole fire: each flame follows a bone of its own, which the flicker moves.
            var fire = barrier.AddChild("Flames");
            // Bone 0 is the fire object itself, which carries the embers; flame i takes bone i +
            // 1. Fire numbers its vertices and poses the same way, so the two must change
            // together.
            var bones = new Transform[feet.Length + 1];
            bones[0] = fire.Transform;
            for (int i = 0; i < feet.Length; i++)
            {
                bones[i + 1] = fire.AddChild("Flame" + (i + 1), feet[i]).Transform;
            }
            var skin = fire.AddComponent<SkinnedMeshRenderer>();
            skin.SharedMesh = flames;
            skin.Bones = bones;
            skin.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.EffectPath);
            fire.AddComponent<FlameFlicker>();
        }
        var bounds = solid.Bounds;
        // The trigger spans the chosen width, centred across the barrier, and rises from height 0
        // to the top of the solid mesh, hence the centre at half that height. Its depth follows
        // the mesh. Flames do not enlarge it, since the bounds are those of the solid body.
        var trigger = barrier.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size, bounds.Max.Y, bounds.Size.Z);
        trigger.Center = new Vector3(0f, bounds.Max.Y * 0.5f, bounds.Center.Z);

        var component = barrier.AddComponent<Barrier>();
        component.size = size;
        component.damage = damage;
        // A harmless block bursts in a small puff of dust; the more a barrier hurts, the bigger its blast.
        component.explosionRadius = damage == 0f ? 0.5f + 0.1f * size : MathF.Min(0.8f + damage / 150f, 2.6f);
        // Tests the damage, not the kind's harmless flag, so numbers 1 and 2, whose tier runs from
        // 0 to 0, get dust whatever their kind.
        component.explosionEffect = AssetRegistry.Load(damage == 0f ? EffectContent.DustPath : EffectContent.BlastPath);
        return barrier;
    }

    /// <summary>
    /// Returns the meshes and flame feet for a number, building them on a miss. The caches are
    /// keyed by number alone, which holds because Build derives kind and size from the number; a
    /// second size for the same number would get the first one's mesh.
    /// </summary>
    private static (Mesh Solid, Mesh? Flames, Vector3[] Feet) Models(int number, BarrierKind kind, float size)
    {
        bool burns = kind.burns;
        Mesh? builtFlames = null;
        // One missing piece is enough to rebuild both meshes, as the same build call yields the
        // body and the places of its flames.
        if (!solids.TryGet(number, out var builtSolid) || burns && !flameMeshes.TryGet(number, out builtFlames) || !flameFeet.TryGetValue(number, out var feet))
        {
            var solid = new MeshBuilder();
            var places = new List<(Vector3 Foot, float Size)>();
            kind.build(solid, places, size, Variety.Index(4, number, 1));
            builtSolid = solids.Add(number, solid.Build($"Barrier{number}"));
            builtFlames = burns ? flameMeshes.Add(number, Fire(number, places)) : null;
            // The feet are held strongly and outlive the weakly held meshes, so after a rebuild
            // GetOrAdd returns the first array. The kind's build must therefore give the same
            // places in the same order each time for a number, or the bones would no longer fit
            // the new flame mesh.
            feet = flameFeet.GetOrAdd(number, [.. places.Select(static p => p.Foot)]);
        }
        return (builtSolid, builtFlames, feet);
    }

    // The fire's mesh for a rig of its "Flames" object (the still embers) and one bone standing at each flame's foot.
    private static Mesh Fire(int number, List<(Vector3 Foot, float Size)> places)
    {
        // Geometry is bound to whichever bone is set when it is added. All embers go in while this
        // is still 0, before the flame loop changes it, so they stay put when the flames flicker.
        var fire = new MeshBuilder { Bone = 0 };
        var poses = new Matrix4x4[places.Count + 1];
        poses[0] = Matrix4x4.Identity;
        foreach (var (foot, flameSize) in places)
        {
            BarrierModels.Embers(fire, foot, flameSize);
        }
        for (int i = 0; i < places.Count; i++)
        {
            fire.Bone = i + 1;
            BarrierModels.Flame(fire, places[i].Foot, places[i].Size);
            // Undoes the bone's resting place: a vertex at the flame's foot maps to the bone's
            // origin, and the bone standing at that foot carries it back. At rest the flame
            // appears where it was modelled, and scaling or turning the bone works about its foot.
            poses[i + 1] = Matrix4x4.CreateTranslation(-places[i].Foot);
        }
        return fire.Build($"Barrier{number}Flames", poses);
    }
}

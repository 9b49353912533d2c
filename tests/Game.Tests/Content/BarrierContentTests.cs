/*
 * Checks the barriers that the level tables list against the assets built for them. The tables
 * supply the numbers, each number gives an asset path, and the loaded prototype is measured: its
 * trigger, model, damage and explosion. Further tests combine the barrier sizes with the road
 * widths of 200 levels, and one runs a burning barrier in a host to watch its flames move.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Progress;

using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class BarrierContentTests
{
    public BarrierContentTests() => ContentSetup.Register();

    /// <summary>
    /// xUnit reads member data before it makes the test class, so the numbers have to come from the
    /// tables alone and not from registered content.
    /// </summary>
    public static TheoryData<int> Numbers() => [.. Listed()];

    /// <summary>
    /// A number may stand in several lists. Distinct leaves one test case for each, and the
    /// dictionary built from these numbers further down would throw on a duplicate key.
    /// </summary>
    private static IEnumerable<int> Listed() =>
        Data.barrierLists.SelectMany(static row => row).SelectMany(static list => list.ids).Distinct().Order();

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryListedBarrierIsATriggerAsWideAsItsSize(int number)
    {
        var asset = AssetRegistry.Load(BarrierContent.PathOf(number));
        var barrier = asset.GetComponent<Barrier>()!;
        Assert.True(barrier.size > 0f);
        Assert.True(barrier.damage >= 0f);
        Assert.True(barrier.explosionRadius > 0f);
        Assert.NotNull(barrier.explosionEffect!.GetComponent<ExplosionEffect>());
        Assert.NotNull(barrier.explosionEffect.AssetPath);

        var trigger = asset.GetComponent<BoxCollider>()!;
        Assert.True(trigger.IsTrigger, "the vehicle's hit is seen by the barrier's own trigger volume");
        Assert.Equal(barrier.size, trigger.Size.X, 3);
        // The lower edge is the centre less half the height: a box 1 high centred at 0.5 starts at
        // 0 and passes, one centred at 0.6 starts at 0.1 and fails.
        Assert.True(trigger.Center.Y - trigger.Size.Y * 0.5f <= 0.01f && trigger.Size.Y >= 0.4f, "the trigger must stand on the road");

        var renderers = ContentSetup.Renderers(asset);
        Assert.InRange(renderers.Count, 1, 2);
        Assert.InRange(ContentSetup.Triangles(asset), 12, 400);
        var model = asset.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        // For a size of 2 the model may be 1.7 to 2.01 wide, so what is seen fills most of the
        // trigger and hardly sticks out of it.
        Assert.InRange(model.Size.X, 0.85f * barrier.size, barrier.size + 0.01f);
        Assert.InRange(model.Min.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void BarriersLeaveTheFreeStripOnEveryLevelThatPlacesThem()
    {
        for (int level = 1; level <= 200; level++)
        {
            int corrected = Algorithm.CorrectLevel(level);
            // Integer division puts five corrected levels in a group: 1 to 5 give 0, and 6 gives
            // 1.
            int group = (corrected - 1) / 5;
            float road = Data.sizeOfScene[Data.sceneLists[Data.sceneListIdOf5Level[group]][0]];
            // Looked up by the level before correction; beyond the end of the table its last entry
            // goes on applying.
            float free = Data.noBarrierDistanceOfLevel[Math.Min(level, Data.noBarrierDistanceOfLevel.Length - 1)];
            foreach (var list in Data.barrierLists[Data.barrierListIdOfLevel[corrected]])
            {
                foreach (int number in list.ids)
                {
                    float size = AssetRegistry.Load<Barrier>(BarrierContent.PathOf(number)).size;
                    // On a road 6 wide with 2 to keep free, for example, a barrier may be at most
                    // 4 wide.
                    Assert.True(size <= road - free, $"barrier {number} is {size} wide; level {level} has {road - free} to spare");
                }
            }
        }
    }

    [Fact]
    public void HarmlessBarriersOnlySlowAndHigherNumbersHurtMore()
    {
        var barriers = Listed().ToDictionary(static n => n, static n => AssetRegistry.Load<Barrier>(BarrierContent.PathOf(n)));
        Assert.Equal(0f, barriers[1].damage);
        Assert.Equal(0f, barriers[2].damage);
        Assert.Contains(barriers.Values, static b => b.damage == 0f && b.size > 2f);

        // Harmless blocks burst in dust, the rest in fire.
        Assert.All(barriers.Values, static b => Assert.Equal(b.damage == 0f ? EffectContent.DustPath : EffectContent.BlastPath, b.explosionEffect!.AssetPath));

        float early = barriers.Where(static b => b.Key <= 11).Max(static b => b.Value.damage);
        // Harmless barriers are left out because their 0 would become the minimum; the early
        // maximum needs no such filter.
        float late = barriers.Where(static b => b.Key >= 56 && b.Value.damage > 0f).Min(static b => b.Value.damage);
        Assert.True(early < late, $"barriers 1 to 11 hurt up to {early}, those from 56 at least {late}");
        Assert.True(barriers[104].damage > barriers[33].damage && barriers[33].damage > barriers[9].damage);
    }

    [Fact]
    public void BurningBarriersDrawTheirFlamesWithTheEffectMaterial()
    {
        var burning = Listed().Select(static n => AssetRegistry.Load(BarrierContent.PathOf(n)))
            .Where(static b => b.Transform.FindChild("Flames") is not null)
            .ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(burning);
        Assert.All(burning, static b => ContentSetup.AssertMaterial(Materials.EffectPath, b.Transform.FindChild("Flames")!.SceneObject.GetComponent<SkinnedMeshRenderer>()!));
    }

    [Fact]
    public void ABurningBarriersFlamesFlickerEachOnItsOwnOverTheirStillBed()
    {
        var host = new HeadlessHost();
        // The constructor registered the content before this host existed; registering again puts
        // it in the world that the host steps.
        ContentSetup.Register();
        int number = Listed().First(static n => AssetRegistry.Load(BarrierContent.PathOf(n)).Transform.FindChild("Flames") is not null);
        var fire = AssetRegistry.Instantiate(BarrierContent.PathOf(number)).Transform.FindChild("Flames")!;
        var flames = fire.Children.ToList();
        Assert.NotEmpty(flames);
        Assert.Equal(flames.Count + 1, fire.SceneObject.GetComponent<SkinnedMeshRenderer>()!.Bones.Count);
        // Taken before the first frame, as the resting places from which each flame's movement is
        // measured.
        var places = flames.Select(static f => f.LocalPosition).ToList();

        var seen = flames.Select(static _ => new HashSet<Vector3>()).ToList();
        for (int frame = 0; frame < 30; frame++)
        {
            host.RunFrame(1.0 / 60.0);
            for (int i = 0; i < flames.Count; i++)
            {
                seen[i].Add(flames[i].LocalPosition);
                Assert.InRange(Vector3.Distance(flames[i].LocalPosition, places[i]), 0f, 0.1f);
            }
        }

        // Thirty frames must give more than 20 different places, so a flame that moves only now
        // and then fails too.
        Assert.All(seen, static s => Assert.True(s.Count > 20, "A flame stands still."));
        if (flames.Count > 1)
        {
            // Both offsets come from the same last frame, so flames moving in step would come out
            // equal.
            Assert.NotEqual(flames[0].LocalPosition - places[0], flames[1].LocalPosition - places[1]);
        }
    }
}

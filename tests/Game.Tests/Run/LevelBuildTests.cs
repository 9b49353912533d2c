/*
 * Checks what a level build puts on the road, in the menu and in the in-run bar. Each test starts
 * a sandbox whose profile holds the wanted level, works out the expected counts and places from
 * the Data tables, and compares them with the objects found under the manager's root. Tables for
 * road pieces, zombies and barriers are read by the corrected level, while others are read by the
 * raw level clamped to their last entry. The last tests cover rebuilding a level and warming one
 * ahead of its run.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Zombies;

using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Game.Tests.Run;

/// <summary>
/// Tests that share a collection run one after another, not in parallel. Keep the attribute while a
/// test here measures allocations.
/// </summary>
[Collection(AllocationCollection.Name)]
public class LevelBuildTests
{
    /// <summary>
    /// Badge colours of the menu bar: the first for places up to and including the current level,
    /// the second for those still ahead.
    /// </summary>
    private static readonly Color Reached = Color.FromBytes(151, 202, 66, 255);
    private static readonly Color Open = Color.FromBytes(63, 63, 63, 255);

    /// <summary>
    /// The level itself is the index, without taking one off, and a level past the end reads the
    /// last entry. With 101 entries, level 150 reads entry 100.
    /// </summary>
    private static T Clamped<T>(System.Collections.Immutable.ImmutableArray<T> table, int level) => table[Math.Min(level, table.Length - 1)];

    /// <summary>
    /// Looks at direct children of the level's root and counts each once, however deep its T lies
    /// and even if that part is inactive. The order is that of the children, not of the road, so
    /// callers that need road order sort by Z.
    /// </summary>
    private static List<SceneObject> Built<T>(GameplayManager m)
        where T : class =>
        [.. m.gameObjects.Children.Select(c => c.SceneObject).Where(o => o.GetComponentInChildren<T>(includeInactive: true) is not null)];

    /// <summary>
    /// Turns an asset path into its list number, so "Scenes/Scene12" with the prefix "Scenes/Scene"
    /// gives 12. The prefix check also proves which kind of piece stands there, and anything but
    /// digits after it makes the parse throw.
    /// </summary>
    private static int Number(SceneObject o, string prefix)
    {
        Assert.StartsWith(prefix, o.AssetPath);
        return int.Parse(o.AssetPath![prefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    // Levels from three groups of five, the last with content of its own, and two beyond it (as 101 and 150).
    public static TheoryData<int> BuiltLevels => new(1, 7, 12, 150, 151, 200);

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void TheRoadIsLaidFromTheLevelsPieceLists(int level)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;
        int corrected = Algorithm.CorrectLevel(level);
        // Groups count from zero and hold five levels: corrected level 12 gives (12 - 1) / 5 = 2,
        // and 150 gives 29.
        int group = (corrected - 1) / 5;
        int n = Clamped(Data.sceneQuantityOfLevel, level);
        var middleList = Data.sceneLists[Data.sceneListIdOf5Level[group]];

        // Sorting by Z makes the index in the list the place on the road: the start piece first,
        // then the n middle ones, then the end piece.
        var pieces = Built<Scene>(m).OrderBy(o => o.Transform.Position.Z).ToList();

        Assert.Equal(n + 2, pieces.Count);
        Assert.Contains(Number(pieces[0], "StartScenes/StartScene"), Data.startSceneLists[Data.startSceneListIdOf5Level[group]]);
        for (int k = 1; k <= n; k++)
        {
            Assert.Contains(Number(pieces[k], "Scenes/Scene"), middleList);
            Assert.Equal(new Vector3(0f, 0f, 50f * k), pieces[k].Transform.Position);
        }
        Assert.Contains(Number(pieces[^1], "EndScenes/EndScene"), Data.endSceneLists[Data.endSceneListIdOf5Level[group]]);
        Assert.Equal(new Vector3(0f, 0f, 50f * (n + 1)), pieces[^1].Transform.Position);
        // The full distance runs 100 beyond the end piece's position. With n = 4 that piece stands
        // at 250 and the distance is 350.
        Assert.Equal(50f * n + 150f, m.fullDistance);
        // The road's half width comes from the first piece of the middle list, so it serves as the
        // limit for X in the tests below.
        Assert.Equal(Data.sizeOfScene[middleList[0]] * 0.5f, m.maxXValue);
        Assert.Equal(Data.zombieQuantityOfLevel[corrected], m.zombieQuantity);
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void ItemsStandOnTheRoadInBalancedSegments(int level)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;
        int corrected = Algorithm.CorrectLevel(level);
        int n = Clamped(Data.sceneQuantityOfLevel, level);
        // All the items the tables ask for, without nitros. Repairs and barriers go by the
        // corrected level, the other rewards by the clamped raw level.
        int listed = Data.repairRewardQuantityOfLevel[corrected] + Clamped(Data.upgradeRewardQuantityOfLevel, level)
            + Clamped(Data.gunRewardQuantityOfLevel, level) + Clamped(Data.moneyRewardQuantityOfLevel, level)
            + Data.barrierLists[Data.barrierListIdOfLevel[corrected]].Sum(r => r.quantity);
        // Nitro pickups are found by this search too, which is why they are not added again to the
        // total below.
        var pickups = Built<Reward>(m);
        var nitros = Built<NitroReward>(m);
        var barriers = Built<Barrier>(m);

        Assert.Equal(n + 1, nitros.Count);
        // At most four listed items fit in each of the n + 1 segments, and one nitro per segment
        // comes on top. With n = 4 and 30 listed items, that is min(30, 20) + 5 = 25.
        Assert.Equal(Math.Min(listed, 4 * (n + 1)) + n + 1, pickups.Count + barriers.Count);
        var items = pickups.Concat(barriers).ToList();
        foreach (var item in items)
        {
            float z = item.Transform.Position.Z;
            Assert.InRange(z, 0f, 50f * (n + 1));
        }
        for (int segment = 0; segment <= n; segment++)
        {
            // The cast drops the fraction, so Z = 119 falls in segment 2. Items stand at the
            // middle of their slots and so do not lie on a segment's border, where rounding could
            // move them to a neighbour.
            var inSegment = items.Where(o => (int)(o.Transform.Position.Z / 50f) == segment).Select(o => o.Transform.Position.Z).Order().ToList();
            Assert.InRange(inSegment.Count, 0, 5);
            // Evenly spaced within the segment: the k-th of c stands at 50 × segment + 50 ÷ c × (k + ½).
            for (int k = 0; k < inSegment.Count; k++)
            {
                // Five items in segment 2 have slots 10 long and stand at 105, 115, 125, 135 and
                // 145.
                Assert.Equal(50f * segment + 50f / inSegment.Count * (k + 0.5f), inSegment[k], 0.01f);
            }
        }
        foreach (var pickup in pickups)
        {
            var at = pickup.Transform.Position;
            Assert.Equal(0.25f, at.Y);
            Assert.InRange(at.X, 0.5f - m.maxXValue, m.maxXValue - 0.5f);
        }
    }

    [Theory]
    [InlineData(12)]
    [InlineData(150)]
    [InlineData(200)]
    public void BarriersReachInFromOneEdgeAndLeaveTheFreeStrip(int level)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;
        // Width of road that must stay open beside each barrier, read by the raw level.
        float free = Clamped(Data.noBarrierDistanceOfLevel, level);
        var barriers = Built<Barrier>(m);

        Assert.NotEmpty(barriers);
        foreach (var barrier in barriers)
        {
            float width = barrier.GetComponent<Barrier>()!.size;
            // The barrier's position is its centre, so half its size to either side gives its
            // edges.
            float left = barrier.Transform.Position.X - width / 2f;
            float right = barrier.Transform.Position.X + width / 2f;
            Assert.InRange(left, -m.maxXValue - 1e-4f, m.maxXValue);
            Assert.InRange(right, -m.maxXValue, m.maxXValue + 1e-4f);
            // One side with enough room is sufficient. On a road from -3 to 3, a barrier 2 wide
            // centred at -2 spans -3 to -1 and leaves 4 open on its right. The small tolerance
            // absorbs float rounding at the exact limit.
            Assert.True(m.maxXValue - right >= free - 1e-4f || left + m.maxXValue >= free - 1e-4f);
            Assert.Equal(0f, barrier.Transform.Position.Y);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(150)]
    [InlineData(151)]
    public void TheBonusZoneIsFilledEvenly(int level)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;
        int group = (Algorithm.CorrectLevel(level) - 1) / 5;
        int n = Clamped(Data.sceneQuantityOfLevel, level);
        // Position of the end piece, from which the bonus zone is measured.
        float end = 50f * (n + 1);
        var records = Data.zombieRewardLists[group];
        var bonus = Built<ZombieReward>(m).OrderBy(o => o.Transform.Position.Z).ToList();
        int count = records.Sum(r => r.quantity);

        Assert.Equal(count, bonus.Count);
        // The zone is 70 long and begins 25 past the end piece. Seven bonus zombies would stand 10
        // apart, the first at end + 30. The division relies on the group's list not being empty.
        float spacing = 70f / count;
        for (int k = 0; k < count; k++)
        {
            var at = bonus[k].Transform.Position;
            Assert.Equal(end + 25f + spacing * (k + 0.5f), at.Z, 0.01f);
            Assert.InRange(at.X, 0.375f - m.maxXValue, m.maxXValue - 0.375f);
        }
        foreach (var record in records)
        {
            // Only the start of the path is compared, so whatever follows the record's name does
            // not affect the count.
            Assert.Equal(record.quantity, bonus.Count(o => o.AssetPath!.StartsWith(ZombieRewardAssets.Prefix + record.objectName, StringComparison.Ordinal)));
        }
        // The highest multiplier of the level is the sum over the whole zone, as if each bonus
        // zombie were hit.
        Assert.Equal(bonus.Sum(o => o.GetComponent<ZombieReward>()!.multiplyValue), m.maxMultiplyValue);
    }

    /// <summary>
    /// The place is the level less the first level of its group: 150 - 146 = 4. The badges show the
    /// raw level even far beyond the tables, as the row for a million proves.
    /// </summary>
    [Theory]
    [InlineData(1, "1", 0)]
    [InlineData(7, "6", 1)]
    [InlineData(150, "146", 4)]
    [InlineData(1_000_000, "999996", 4)]
    public void TheMenuBarShowsTheLevelsPlaceInItsGroupOfFive(int level, string first, int place)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;

        Assert.True(m.menuBackground.ActiveSelf);
        Assert.True(m.extendCompleteBar.SceneObject.ActiveSelf);
        // Five badges have four gaps, so each place adds a quarter: place 0 leaves the bar empty
        // and place 4 fills it.
        Assert.Equal(place * 0.25f, m.extendCompleteBarImage.FillAmount);
        Assert.Equal(5, m.levelImages.Count);
        for (int k = 0; k < 5; k++)
        {
            var badge = m.levelImages[k];
            Assert.Equal(k <= place ? Reached : Open, badge.Color);
            // Only the badge of the current level heaves and has its outline on; those already
            // passed keep the reached colour alone.
            Assert.Equal(k == place, badge.GetComponent<HeavingEffect>()!.Enabled);
            Assert.Equal(k == place, badge.GetComponent<Outline>()!.Enabled);
            Assert.Equal((int.Parse(first, System.Globalization.CultureInfo.InvariantCulture) + k).ToString(System.Globalization.CultureInfo.InvariantCulture), badge.SceneObject.GetComponentInChildren<Text>()!.Value);
        }
    }

    /// <summary>
    /// Boss levels are multiples of five. Level 4 therefore has the skull at its end, as the next
    /// level is 5; level 5 has it at its start; level 7 has none.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(5, true, false)]
    [InlineData(7, false, false)]
    public void TheInRunBarMarksBossLevelsWithTheSkull(int level, bool startBoss, bool endBoss)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;

        Assert.False(m.completeBar.SceneObject.ActiveSelf);
        Assert.Equal(0f, m.completeBarImage.FillAmount);
        AssertBadge(m.startImage, startBoss, level);
        // The end badge stands for the next level, so it shows the level plus one.
        AssertBadge(m.endImage, endBoss, level + 1);

        static void AssertBadge(Image badge, bool boss, int shown)
        {
            Assert.Same(AssetRegistry.LoadResource<Picture>(boss ? Pictures.Skull : Pictures.Circle), badge.Picture);
            Assert.Equal(new Vector2(boss ? 160f : 128f), badge.Size);
            Assert.Equal(!boss, badge.GetComponent<Outline>()!.Enabled);
            // Inactive children are searched too, so the number is found whether or not it is
            // active.
            var number = badge.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
            Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), number.Value);
            // On the skull the number stands below its eyes, which fill the middle.
            Assert.True(boss ? number.AnchoredPosition.Y < -30f : number.AnchoredPosition.Y > 0f, $"The number stands at {number.AnchoredPosition}.");
        }
    }

    [Fact]
    public void TheMenuStateWaitsAtTheStartLine()
    {
        using var game = new GameSandbox(p => p.audioOn = false);
        var m = game.Manager;

        Assert.False(m.started || m.escaped || m.ended);
        Assert.True(m.rewarded);
        Assert.Equal(0, m.score);
        Assert.Equal(new Vector3(0f, 0f, -25f), m.vehicle.Transform.Position);
        Assert.Equal(new Vector3(0f, 0f, -25f), m.cameraContainer.Position, new Vector3Comparer(0.05f));
        Assert.Equal(new Vector3(-1080f, 0f, 0f), m.winBackground.Transform.LocalPosition);
        Assert.Equal(new Vector3(-1080f, 0f, 0f), m.loseBackground.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), m.WinPanel.View.ScoreText.Transform.LocalScale);
        Assert.Equal("", m.LosePanel.View.ScoreText.Value);
        Assert.True(m.Menu.ShooterTrial.View.Background.ActiveSelf);
        Assert.True(m.slideImage.ActiveSelf);
        // The profile above switches audio off, and the build must carry that over to the master
        // volume.
        Assert.Equal(0f, GameAudio.MasterVolume);
        Assert.Equal(1f, Time.TimeScale);
        // The counter already points one past the light in use. Adding 4 modulo 5 steps back by
        // one without going negative: a counter of 0 reads entry 4.
        Assert.Equal(Data.dayTimeColor[(m.dayTime + 4) % 5], Camera.Main!.BackgroundColor);
        Assert.Equal(Data.dayTimeIntensity[(m.dayTime + 4) % 5], m.sun.Intensity);
    }

    [Fact]
    public void ANewBuildReplacesTheLevelAndClearsTheFloatingTexts()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        // The build puts a new root in this field, so the old one must be held beforehand to see
        // that it is gone.
        var oldRoot = m.gameObjects;
        // The label hangs on the world interface, not under the level's root, so removing the old
        // root alone would leave it behind.
        var label = AssetRegistry.Instantiate(TextAssets.SmallText, m.worldInterface);
        int dayTime = m.dayTime;

        m.BuildGame();

        Assert.False(oldRoot.Exists());
        Assert.True(m.gameObjects.Exists());
        Assert.False(label.Exists());
        Assert.Equal((dayTime + 1) % 5, m.dayTime);
    }

    // Level 150 is a boss level of zombie kinds level 1 never meets, and its pickups bring every gun kind and raise them.
    [Fact]
    public void WarmingALevelBuildsWhatItsRunCanSpawnOrFitAndDrawsNothingFromTheRandomSource()
    {
        using var game = new GameSandbox();
        var data = game.Profile;
        // Set only once the sandbox is up, so level 150 is prepared by the warming call and not by
        // the sandbox's own first build.
        data.currentLevel = 150;
        int corrected = Algorithm.CorrectLevel(150);
        // Zombies and bosses come from separate lists. There is one boss list for every fifth
        // level, counted from zero, so 150 reads 150 / 5 - 1 = 29.
        var zombies = Data.zombieLists[Data.zombieListIdOfLevel[corrected]].Select(r => (r.objectName, r.ids))
            .Concat(Data.bossLists[corrected / 5 - 1].Select(r => (r.objectName, r.ids)));
        var paths = new List<string>();
        foreach (var (name, ids) in zombies)
        {
            // Which variant a spawn picks is not known in advance, so the path of each variant is
            // expected, along with the models for the listed ids.
            paths.AddRange(Enumerable.Range(1, ZombieName.Parse(name).kind.variants).Select(v => ZombieAssets.PathOf(name, v)));
            paths.AddRange(ids.Select(id => ZombieModels.PathOf(name, id)));
        }
        paths.AddRange(Data.gunRewardLists[^1].SelectMany(type => new[] { GunContent.PathOf(type, 1), GunContent.PathOf(type, 2) }));

        // The same seed before and after gives the same first value only if warming took none in
        // between. A draw during warming would shift the random sequence of the level that
        // follows.
        GameRandom.Seed(5);
        game.Manager.WarmLevel(data);
        float afterWarming = GameRandom.Value;
        GameRandom.Seed(5);

        Assert.Equal(GameRandom.Value, afterWarming);
        var cold = paths.Where(BuildsOnLoad).ToList();
        Assert.Empty(cold);
    }

    /// <summary>
    /// Tells a cold asset from a warm one by the bytes its load allocates on this thread. This
    /// works only while loading a warm asset allocates nothing. Asking also loads the asset, so a
    /// second call for the same path would no longer report it as cold.
    /// </summary>
    private static bool BuildsOnLoad(string path)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        AssetRegistry.Load(path);
        return GC.GetAllocatedBytesForCurrentThread() != before;
    }
}

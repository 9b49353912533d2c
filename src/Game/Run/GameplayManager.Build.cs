/*
 * Builds a level from the data tables and world.Random. BuildGame resets the run and its
 * interface, replaces the gameObjects container, lays the road, spreads pickups and barriers along
 * it, puts the bonus zombies beyond its end and finally mounts the vehicle and shooter. The order
 * matters: the container must exist before anything is placed, and maxXValue must be set before
 * items or zombies get their sideways positions. Item counts are worked out first, nitros per
 * segment and then pool items around them, so that placing can use up the pool exactly.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Zombies;

using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Game.Run;

// Level construction: the road, its items and bonus zombies, and the menu state around them.
public sealed partial class GameplayManager
{
    private const float PieceLength = 50f;
    // Most items a segment holds, nitro included.
    private const int MaxItemsPerSegment = 5;
    /// <summary>
    /// Distance from the end piece's position to the bonus zone; with the zone's length, bonus
    /// zombies stand at most 95 beyond that position.
    /// </summary>
    private const float BonusZoneStart = 25f;
    private const float BonusZoneLength = 70f;

    private static readonly Vector3 startLine = new(0f, 0f, -25f);
    private static readonly Vector3 offScreenLeft = new(-1080f, 0f, 0f);

    /// <summary>A level has been built behind the menu: what the last one held and the build's scratch are garbage now.</summary>
    public event Action? LevelBuilt;

    /// <summary>Builds the profile's current level behind the main menu, with the vehicle waiting at the start.</summary>
    public void BuildGame()
    {
        var data = Session.PlayerData;
        int level = data.currentLevel;
        // Tables are read in two ways: some by the real level through Clamped, others directly by
        // the corrected level, which therefore has to be a valid index in each of them.
        int corrected = Algorithm.CorrectLevel(level);
        // Five corrected levels share a group, counted from zero: 1 to 5 give group 0, and 7 gives
        // (7 - 1) / 5 = 1.
        int group = (corrected - 1) / 5;
        // What the build loads is what its run can use: the recycler keeps that when it fits itself to the level.
        world.Assets.MarkLoads();

        ResetRun(data, corrected);
        ShowDayTime();
        // Goes backwards so that a child leaving the list as it is destroyed cannot shift the ones
        // still to be visited.
        for (int i = worldInterface.ChildCount - 1; i >= 0; i--)
        {
            worldInterface.GetChild(i).SceneObject.Destroy();
        }
        ShowLevelProgress(level);
        ResetRunInterface(level);

        if (gameObjects.Exists())
        {
            // Whatever PlaceInLevel put down hangs under this container, so destroying it clears
            // the last level in one step.
            gameObjects.SceneObject.Destroy();
        }
        gameObjects = world.Add(new SceneObject("GameObjects")).Transform;

        int pieces = Clamped(Data.sceneQuantityOfLevel, level);
        var middleList = Data.sceneLists[Data.sceneListIdOf5Level[group]];
        LayRoad(group, pieces, middleList);
        float endPosition = PieceLength * (pieces + 1);
        // Always 100 more than endPosition: with 4 middle pieces the end piece is at 250 and the
        // full distance is 350. The bonus zone has to fit in that stretch.
        fullDistance = PieceLength * pieces + 150f;
        // Half the width of the first scene in the list stands for the whole road, so the scenes
        // of one list need the same width.
        maxXValue = Data.sizeOfScene[middleList[0]] * 0.5f;

        var nitros = NitroPerSegment(pieces);
        var pool = ItemPool(level, corrected, pieces);
        var quantities = ItemsPerSegment(pool.Count, nitros);
        PlaceItems(level, nitros, quantities, pool);
        PlaceBonusZombies(group, endPosition);
        WarmLevel(data);

        // The vehicle comes before the shooter, because UpdateShooter parents the shooter to the
        // vehicle's shooting place.
        UpdateVehicle(data.currentVehicle);
        UpdateShooter(data.currentShooter);
        // UpdateShooter hands the old gun's aim on to the new one, so the shooter and gun are
        // turned straight afterwards; otherwise a level would open with the last run's aim.
        shooter.LocalRotation = Quaternion.Identity;
        gun.Transform.LocalRotation = Quaternion.Identity;
        world.Audio.MasterVolume = data.audioOn ? 1f : 0f;
        world.Clock.TimeScale = 1f;
        // Raised last, so that listeners find the level complete.
        LevelBuilt?.Invoke();
    }

    // Element min(level, last) of a table read by clamped level.
    private static T Clamped<T>(ImmutableArray<T> table, int level) => table[Math.Min(level, table.Length - 1)];

    /// <summary>
    /// The upper bound of Range is exclusive, so each index can be drawn; an empty list has no
    /// valid index and throws.
    /// </summary>
    private T RandomElement<T>(ImmutableArray<T> list) => list[world.Random.Range(0, list.Length)];

    private void ResetRun(PlayerData data, int corrected)
    {
        // The run gets the real level, while its zombie count comes from the table by corrected
        // level.
        run.Reset(data.currentLevel, Data.zombieQuantityOfLevel[corrected]);
        rewarded = true;
    }

    private void ShowDayTime()
    {
        sun.Intensity = Data.dayTimeIntensity[dayTime];
        cameraContainer.Position = startLine;
        mainCamera.Transform.LocalRotation = Rotations.FromEuler(0f, -30f, 0f);
        mainCamera.BackgroundColor = Data.dayTimeColor[dayTime];
        // Advances after use, so each build shows the next of five day times and then starts over;
        // both day time tables need five entries.
        dayTime = (dayTime + 1) % 5;
    }

    // The five-level bar of the menu: the levels reached in green, the current one pulsing.
    private void ShowLevelProgress(int level)
    {
        menuBackground.SetActive(true);
        extendCompleteBar.SceneObject.SetActive(true);
        // Position in the block of five, from 0 to 4. Level 7 gives 1: the bar fills to 0.25, the
        // badges read 6 to 10 and the first two are coloured as reached.
        int place = (level - 1) % 5;
        extendCompleteBarImage.FillAmount = place * 0.25f;
        for (int k = 0; k < levelImages.Count; k++)
        {
            var badge = levelImages[k];
            SetPulse(badge.SceneObject, false);
            // Set after the pulse has stopped, since a badge may have been caught at any size in
            // its pulse.
            badge.Transform.LocalScale = Vector3.One;
            badge.Color = k <= place ? InterfaceStyle.reached : InterfaceStyle.open;
            badge.GetComponent<Outline>()!.Enabled = k == place;
            BadgeText(badge).Value = (level - place + k).ToString(CultureInfo.InvariantCulture);
        }
        SetPulse(levelImages[place].SceneObject, true);
    }

    // Only the current level's badge pulses; its tween stops with it, so the others keep the size they are given.
    private static void SetPulse(SceneObject badge, bool on)
    {
        badge.GetComponent<HeavingEffect>()!.Enabled = on;
        if (badge.GetComponent<LocalPauseResizeTo>() is { } resize)
        {
            resize.Enabled = on;
        }
    }

    private void ResetRunInterface(int level)
    {
        completeBar.SceneObject.SetActive(false);
        completeBarImage.FillAmount = 0f;
        ShowLevelBadge(startImage, level);
        // The end badge shows the coming level, so level 4 already has a skull with a 5 at its
        // end.
        ShowLevelBadge(endImage, level + 1);
        WinPanel.Reset();
        LosePanel.Reset();
        Menu.ShooterTrial.Reset(Session.PlayerData.currentShooter);
        slideImage.SetActive(true);
    }

    // A boss level (every fifth) gets the skull, the others the circle with its outline.
    private void ShowLevelBadge(Image badge, int level)
    {
        // The same badges serve each build, so both cases set every property; one set only for
        // bosses would linger on the next ordinary level.
        bool boss = level % 5 == 0;
        badge.Picture = world.Assets.LoadResource<Picture>(boss ? Pictures.Skull : Pictures.Circle);
        badge.Size = boss ? new Vector2(160f) : new Vector2(128f);
        badge.GetComponent<Outline>()!.Enabled = !boss;
        var number = BadgeText(badge);
        number.Value = level.ToString(CultureInfo.InvariantCulture);
        // On the skull the number sits on its jaw, clear of the eyes.
        number.AnchoredPosition = boss ? new Vector2(0f, -50f) : new Vector2(0f, 2f);
    }

    /// <summary>
    /// Includes inactive objects, so the number can be set while its badge is hidden.
    /// </summary>
    private static Text BadgeText(Image badge) => badge.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;

    /// <summary>
    /// Lays pieces + 2 road pieces, 50 apart: with 4 middle pieces the start is at 0, the middles
    /// at 50 to 200 and the end at 250. Each piece is drawn on its own, so repeats can occur.
    /// </summary>
    private void LayRoad(int group, int pieces, ImmutableArray<int> middleList)
    {
        var startList = Data.startSceneLists[Data.startSceneListIdOf5Level[group]];
        var endList = Data.endSceneLists[Data.endSceneListIdOf5Level[group]];
        PlaceInLevel(RoadContent.PathOf(RoadPieceKind.Start, RandomElement(startList)), Vector3.Zero);
        for (int k = 1; k <= pieces; k++)
        {
            PlaceInLevel(RoadContent.PathOf(RoadPieceKind.Middle, RandomElement(middleList)), new Vector3(0f, 0f, PieceLength * k));
        }
        PlaceInLevel(RoadContent.PathOf(RoadPieceKind.End, RandomElement(endList)), new Vector3(0f, 0f, PieceLength * (pieces + 1)));
    }

    private SceneObject PlaceInLevel(string path, Vector3 position, Quaternion? rotation = null)
    {
        var placed = world.Assets.Instantiate(path, gameObjects);
        placed.Transform.Position = position;
        placed.Transform.Rotation = rotation ?? Quaternion.Identity;
        return placed;
    }

    // One nitro per segment on average: every 2 follows a 0 and every 0 is followed by a 2.
    private List<int> NitroPerSegment(int pieces)
    {
        // Gives pieces + 1 counts that add up to exactly pieces + 1, for example 1, 0, 2, 0, 2 for
        // 4 pieces. ItemPool's limit depends on that total. At least one piece is needed, as the
        // last count looks at the one before it.
        var nitros = new List<int>(pieces + 1) { world.Random.Range(0, 2) };
        for (int i = 1; i < pieces; i++)
        {
            nitros.Add(nitros[i - 1] == 0 ? 2 : world.Random.Range(0, 2));
        }
        nitros.Add(nitros[pieces - 1] == 0 ? 2 : 1);
        Algorithm.Mix(nitros);
        return nitros;
    }

    // What a segment of road holds: a pickup or a barrier, by its asset path.
    private readonly record struct Item(string Path, bool IsBarrier);

    private List<Item> ItemPool(int level, int corrected, int pieces)
    {
        var pool = new List<Item>();
        // The order in which kinds are added decides what is dropped when the pool is too large:
        // repairs go first and barriers last.
        pool.AddRange(Enumerable.Repeat(new Item(PickupContent.Repair, false), Data.repairRewardQuantityOfLevel[corrected]));
        pool.AddRange(Enumerable.Repeat(new Item(PickupContent.Upgrade, false), Clamped(Data.upgradeRewardQuantityOfLevel, level)));
        var guns = Data.gunRewardLists[Clamped(Data.gunRewardListIdOfLevel, level)];
        for (int i = Clamped(Data.gunRewardQuantityOfLevel, level); i > 0; i--)
        {
            // Drawn anew for each pickup, so one level can offer different guns.
            pool.Add(new Item(PickupContent.GunPickup(RandomElement(guns)), false));
        }
        pool.AddRange(Enumerable.Repeat(new Item(PickupContent.Money, false), Clamped(Data.moneyRewardQuantityOfLevel, level)));
        foreach (var record in Data.barrierLists[Data.barrierListIdOfLevel[corrected]])
        {
            for (int i = 0; i < record.quantity; i++)
            {
                pool.Add(new Item(BarrierContent.PathOf(RandomElement(record.ids)), true));
            }
        }
        // The segments hold four pool items each at most; the first listed go first.
        int room = 4 * (pieces + 1);
        // With 5 places per segment and one nitro on average, 4 per segment are left. For 4 pieces
        // that makes 20, so a pool of 23 loses its first 3 items. Without this cut ItemsPerSegment
        // could never place the rest and would loop forever.
        if (pool.Count > room)
        {
            pool.RemoveRange(0, pool.Count - room);
        }
        return pool;
    }

    private int[] ItemsPerSegment(int poolSize, List<int> nitros)
    {
        int segments = nitros.Count;
        int average = poolSize / segments;
        var quantities = new int[segments];
        int rest = poolSize;
        for (int l = 0; l < segments; l++)
        {
            // The upper bound is exclusive, so a draw does not exceed the average and leaves room
            // beside the segment's nitros. What is still missing is dealt out below.
            quantities[l] = world.Random.Range(Math.Max(average - 1, 0), Math.Min(average + 1, MaxItemsPerSegment - nitros[l]));
            rest -= quantities[l];
        }
        int cursor = 0;
        while (rest < 0)
        {
            if (quantities[cursor] >= 1)
            {
                quantities[cursor]--;
                rest++;
            }
            cursor = (cursor + 1) % segments;
        }
        // Deals out the remaining items one per segment and round, skipping full segments. With 13
        // items, nitros 1, 0, 2, 0, 2 and draws 1, 2, 2, 1, 1, the remaining 6 give 3, 3, 3, 2, 2.
        while (rest > 0)
        {
            if (quantities[cursor] + nitros[cursor] <= MaxItemsPerSegment - 1)
            {
                quantities[cursor]++;
                rest--;
            }
            cursor = (cursor + 1) % segments;
        }
        return quantities;
    }

    /// <summary>
    /// Fills the road from z = 0 to the end piece's position, one segment of 50 after another. The
    /// quantities must add up to the pool's size, because each item is drawn once and removed; a
    /// larger sum would draw from an empty pool.
    /// </summary>
    private void PlaceItems(int level, List<int> nitros, int[] quantities, List<Item> pool)
    {
        float freeStrip = Clamped(Data.noBarrierDistanceOfLevel, level);
        var items = new List<Item>(MaxItemsPerSegment);
        float z = 0f;
        for (int l = 0; l < nitros.Count; l++)
        {
            items.Clear();
            items.AddRange(Enumerable.Repeat(new Item(PickupContent.Nitro, false), nitros[l]));
            for (int i = 0; i < quantities[l]; i++)
            {
                int drawn = world.Random.Range(0, pool.Count);
                items.Add(pool[drawn]);
                pool.RemoveAt(drawn);
            }
            Algorithm.Mix(items);
            // Spacing over zero items would be infinite and turn z into NaN for the segments that
            // follow, so an empty segment is just stepped over.
            if (items.Count == 0)
            {
                z += PieceLength;
                continue;
            }
            float spacing = PieceLength / items.Count;
            // Each item stands in the middle of an equal slot: 4 items get spacing 12.5 and stand
            // at 6.25, 18.75, 31.25 and 43.75. Taking the half slot off after the loop brings z to
            // exactly 50, the next segment's start.
            z += spacing / 2f;
            foreach (var item in items)
            {
                if (item.IsBarrier)
                {
                    PlaceBarrier(item.Path, z, freeStrip);
                }
                else
                {
                    // Keeps pickups half a unit inside both road edges.
                    float x = world.Random.Range(0.5f - maxXValue, maxXValue - 0.5f);
                    PlaceInLevel(item.Path, new Vector3(x, 0.25f, z));
                }
                z += spacing;
            }
            z -= spacing / 2f;
        }
    }

    // The barrier reaches in from one edge and leaves the free strip open at the other.
    private void PlaceBarrier(string path, float z, float freeStrip)
    {
        float side = world.Random.Range(0, 2) == 0 ? -1f : 1f;
        // Read from the loaded asset, since the position depends on the size before a copy is
        // placed.
        float width = world.Assets.Load<Barrier>(path).size;
        // How far the barrier's inner side lies from its edge: at least its own width, so it stays
        // on the road, and at most what leaves the strip free. Width and strip together must fit
        // the road.
        float reach = world.Random.Range(width, 2f * maxXValue - freeStrip);
        var rotation = Rotations.FromEuler(0f, world.Random.Range(0f, 360f), 0f);
        // For a half width of 5, a barrier of width 2 and reach 6, side 1 gives x = -1 - 5 + 6 =
        // 0: it covers -1 to 1 and leaves 4 free on the right. Side -1 mirrors this.
        PlaceInLevel(path, new Vector3(side * (-width / 2f - maxXValue + reach), 0f, z), rotation);
    }

    private void PlaceBonusZombies(int group, float endPosition)
    {
        var records = Data.zombieRewardLists[group];
        var idsOfName = new Dictionary<string, ImmutableArray<int>>();
        var names = new List<string>();
        foreach (var record in records)
        {
            // If a name occurs in two records, their quantities add up but the later record's ids
            // serve all of them.
            idsOfName[record.objectName] = record.ids;
            names.AddRange(Enumerable.Repeat(record.objectName, record.quantity));
        }
        Algorithm.Mix(names);
        // Leaves before the division below when the group has no bonus zombies.
        if (names.Count == 0)
        {
            return;
        }
        float spacing = BonusZoneLength / names.Count;
        // Centres each zombie in an equal slot: 7 zombies behind an end position of 250 are 10
        // apart, from 280 to 340.
        float z = endPosition + BonusZoneStart + spacing / 2f;
        foreach (string name in names)
        {
            // Variants are numbered from 1, and the + 1 lets the last one be drawn too.
            int variant = world.Random.Range(1, ZombieName.Parse(name).kind.variants + 1);
            float x = world.Random.Range(0.375f - maxXValue, maxXValue - 0.375f);
            var bonus = PlaceInLevel(ZombieRewardAssets.PathOf(name, variant), new Vector3(x, 0f, z));
            DressZombie(bonus, name, RandomElement(idsOfName[name]));
            run.MaxMultiplyValue += bonus.GetComponent<ZombieReward>()!.multiplyValue;
            z += spacing;
        }
        // Comes after the loop, which adds each placed zombie's multiplier to the run's maximum.
        PrepareMultiplyTexts(maxMultiplyValue);
    }

    // A zombie's look is its first skinned mesh, taken from the model of the given number.
    private void DressZombie(SceneObject zombie, string name, int model)
    {
        // Only the mesh is taken from the loaded model, without making a copy of it; the zombie
        // keeps its own renderer and the rest of its parts.
        var mesh = world.Assets.Load(ZombieModels.PathOf(name, model)).GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!;
        zombie.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!.SharedMesh = mesh.SharedMesh;
    }
}

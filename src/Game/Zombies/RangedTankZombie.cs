using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// A heavy zombie that takes one missile of its level tier in hand and throws it, then rests. Its
/// <see cref="Zombie.weapons"/> are the missiles shown in its hand, parallel to <see cref="missiles"/>.
/// </summary>
internal sealed class RangedTankZombie : RangedZombie
{
    // Each level tier has three missiles of its own.
    private const int MissilesPerTier = 3;
    private static readonly Vector3 throwPoint = new(0f, 2.5f, 0.5325f);

    public List<SceneObject> missiles = [];

    internal override void Stock(Recycler recycler, int atOnce, int level)
    {
        int first = TierOf(level) * MissilesPerTier;
        for (int i = first; i < first + MissilesPerTier; i++)
        {
            StockMissile(recycler, missiles[i], atOnce);
        }
    }

    // The entry of weapons and missiles being thrown.
    private int inHand;
    // Both lists as built, before the start-up keeps those of the level's tier, for a renewal to start from.
    private readonly List<Collider> builtWeapons = new(ZombieProps.HandMissileCount);
    private readonly List<SceneObject> builtMissiles = new(ZombieProps.HandMissileCount);

    protected override float PaceCap => 1.25f;

    protected override void OnFirstRun()
    {
        if (builtWeapons.Count == 0)
        {
            builtWeapons.AddRange(weapons);
            builtMissiles.AddRange(missiles);
        }
        base.OnFirstRun();
        int tier = TierOf(this.Session().PlayerData.currentLevel);
        for (int i = weapons.Count - 1; i >= 0; i--)
        {
            if (i / MissilesPerTier != tier)
            {
                weapons.RemoveAt(i);
                missiles.RemoveAt(i);
            }
        }
    }

    // Levels 1–100 in tiers of twenty, then the corrected levels from 101 in tiers of ten.
    private static int TierOf(int level) => level >= 101 ? (Algorithm.CorrectLevel(level) - 101) / 10 : (level - 1) / 20;

    protected override void Restore(Zombie asset)
    {
        base.Restore(asset);
        weapons.Clear();
        weapons.AddRange(builtWeapons);
        missiles.Clear();
        missiles.AddRange(builtMissiles);
        inHand = 0;
    }

    protected override void Launch()
    {
        inHand = GameRandom.Range(0, weapons.Count);
        weapons[inHand].SceneObject.SetActive(true);
        WindUp();
    }

    // The throw once the wind-up is over, then a rest of five strikes.
    protected override int NextStage(int current)
    {
        if (current == 1)
        {
            weapons[inHand].SceneObject.SetActive(false);
            Fire(Spawn(missiles[inHand], throwPoint), face: true);
            Strike(5f * attackTime);
            return 2;
        }
        isAttacking = false;
        return 0;
    }
}

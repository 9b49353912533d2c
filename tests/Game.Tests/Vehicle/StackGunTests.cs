/*
 * Checks the blobs of the fire and ice guns and the stacking damage they leave on a zombie: how
 * blobs fly, how hits add up, and how burning and freezing look and sound. Some tests let a fitted
 * gun shoot, while others call Damaged directly so that the number and timing of hits are exact. A
 * zombie has no stack until its first hit, so those tests look one up with StackedDamage.On and
 * create it with AddTo if there is none. Later hits must reach the same stack for the damage to
 * grow.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Zombies;
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Vehicles;

public class StackGunTests
{
    // A zombie that stands where it is put: started once, so it has its health, then held still.
    private static Zombie Standing(GameSandbox game, Vector3 offset, float health = 1e6f)
    {
        // The health goes in through setUp, before the first frame, because the zombie takes its
        // current health from it when it starts.
        var zombie = Spawn(game, offset, setUp: z => z.fullHealth = health);
        game.Host.RunFrame(Step);
        // Disabled only after that frame; a zombie that had never run would have no health to
        // lose.
        zombie.Enabled = false;
        return zombie;
    }

    // The fire or ice gun of this level, firing only its first blob so that every hit is alike.
    private static Gun FitWithOneBlob(GameSandbox game, string type, int level)
    {
        var m = game.Manager;
        m.UpdateGun(GunContent.NameOf(type, level));
        // Keeps the entry at index 0 and drops the rest, so the gun must have at least one
        // missile. The gun is enabled only once the list is cut, so no full volley can leave it.
        m.gun.missiles.RemoveRange(1, m.gun.missiles.Count - 1);
        m.gun.Enabled = true;
        return m.gun;
    }

    /// <summary>
    /// Finds live blobs among the root objects by the asset they were made from.
    /// </summary>
    private static List<SceneObject> Blobs(string path) =>
        [.. World.Current.Roots.Select(t => t.SceneObject).Where(o => o.AssetPath == path && !o.IsDestroyed)];

    [Fact]
    public void BlobsSpreadAcrossTheRoadAndGrowWithTheLevel()
    {
        using var game = StandingCar();
        var m = game.Manager;
        var gun = FitWithOneBlob(game, "Fire", 12);
        // Far behind and high health: blobs fly their whole way without meeting it.
        m.target = Standing(game, new Vector3(0f, 0f, -30f));
        var offsets = new List<float>();
        // Maps each blob in the air to the frame in which it was first seen, which is what tells
        // its age later.
        var flying = new Dictionary<SceneObject, int>();
        var asset = AssetRegistry.Load<FireStack>(MissileContent.FireStack(1));
        // Ends after twelve finished flights, or after 2000 frames, 40 s, so a gun that does not
        // fire fails the count instead of hanging the test.
        for (int frame = 0; frame < 2000 && offsets.Count < 12; frame++)
        {
            game.Host.RunFrame(Step);
            // A blob put away comes back as a later shot's.
            var blobs = Blobs(MissileContent.FireStack(1));
            // The keys to drop are copied to a list first, since the loop body changes the
            // dictionary. Forgetting them lets a reused blob be taken as a new shot with a new
            // starting frame.
            foreach (var gone in flying.Keys.Where(b => !blobs.Contains(b)).ToList())
            {
                flying.Remove(gone);
            }
            foreach (var blob in blobs.Where(b => !flying.ContainsKey(b)))
            {
                flying[blob] = frame;
                var stack = blob.GetComponent<FireStack>()!;
                // Level 12: f × t = 28/3 on the damage, f^(2/3) on the flames' size.
                Assert.Equal(asset.damage * 28f / 3f, stack.damage, 1e-3f);
                // Here f is 7/3, so the size grows by (7/3)^(2/3), about 1.76, and the damage by
                // 28/3, about 9.33.
                Assert.Equal(asset.size * MathF.Pow(7f / 3f, 2f / 3f), stack.size, 1e-3f);
                Assert.Equal(gun.GetComponent<AudioSource>()!.Volume, stack.volume);
            }
            // At the end of its two seconds' flight: grown, and off to one side of the line the gun aims along.
            foreach (var (blob, _) in flying.Where(p => p.Value == frame - 100))
            {
                Assert.Equal(1.76f, blob.Transform.LocalScale.X, 0.01f);
                // Measured in the gun's own space, X is the distance to the side of its aim
                // whichever way the gun is turned.
                offsets.Add(gun.Transform.InverseTransformPoint(blob.Transform.Position).X);
            }
        }

        Assert.Equal(12, offsets.Count);
        Assert.All(offsets, static x => Assert.InRange(x, -5.5f, 5.5f));
        // The bounds alone would also accept blobs that all fly straight, so the outermost two
        // must lie more than 4 units apart.
        Assert.True(offsets.Max() - offsets.Min() > 4f, $"Blobs landed at {string.Join(", ", offsets)}.");
    }

    [Fact]
    public void FireHitsStackUpGrowFlamesAndRaiseTheBurnLoop()
    {
        // The blobs keep pace with a driving car, so the car drives and the zombie chases it.
        using var game = Running();
        var gun = FitWithOneBlob(game, "Fire", 1);
        var zombie = Spawn(game, new Vector3(0f, 0f, -3f), setUp: z => z.fullHealth = 1e6f);
        float d = AssetRegistry.Load<FireStack>(MissileContent.FireStack(1)).damage;

        // Waits for the third hit by the stack itself, because the time between hits depends on
        // the chase. The small allowance keeps rounding from delaying the end by one more hit,
        // which would spoil the sums below.
        Assert.True(game.Host.RunUntil(() => StackedDamage.On<FireDamage>(zombie) is { } b && b.Stacked >= 3f * d - 1e-3f, 1000, Step));

        var burn = StackedDamage.On<FireDamage>(zombie)!;
        Assert.Equal(3f * d, burn.Stacked, 1e-3f);
        // Each hit deals the whole stack so far: d + 2d + 3d = 6d. The tolerance of 1 is there
        // because a float near a million only moves in steps of 0.0625.
        Assert.Equal(zombie.fullHealth - 6f * d, zombie.Health, 1f);
        // Three stacks at 2.5 to a flame make 1.2, which shows as two flames.
        Assert.Equal(2, burn.Fires.Count);
        // The burn rides on the zombie, its flames on the burn.
        Assert.Same(zombie.Transform, burn.Transform.Parent);
        Assert.All(burn.Fires, f => Assert.Same(burn.Transform, f.Parent));
        var loop = burn.GetComponent<AudioSource>()!;
        Assert.Equal(Sounds.Burn, loop.Clip!.Name);
        Assert.True(loop.IsPlaying && loop.Loop);
        // The loop's volume is the gun's own, scaled by how full the stack is: 3 of at most 50
        // blobs.
        Assert.Equal(3f / 50f * gun.GetComponent<AudioSource>()!.Volume, loop.Volume, 1e-4f);
        // The flames flicker about the body's middle, never straying past its capsule's radius.
        var capsule = zombie.GetComponent<Engine.Physics.CapsuleCollider>()!;
        var before = burn.Fires[0].LocalPosition;
        game.Host.RunFrames(5, Step);
        Assert.NotEqual(before, burn.Fires[0].LocalPosition);
        Assert.All(burn.Fires, f => Assert.InRange(f.LocalPosition.Y, 0.75f * capsule.Height - capsule.Radius - 1e-4f, 0.75f * capsule.Height + capsule.Radius + 1e-4f));
    }

    [Theory]
    [InlineData("Fire")]
    [InlineData("Ice")]
    public void EveryHitDealsOneMoreBlobsWorthUpToFiftyBlobs(string type)
    {
        using var game = StandingCar();
        // Sixty hits take 17750 in all, so the zombie survives. Health stays above 8.4 million,
        // where a float still holds every whole number, and the hits of 10 can be compared
        // exactly.
        var zombie = Standing(game, new Vector3(0f, 0f, -3f), health: 1e7f);
        const float d = 10f;
        var dealt = new List<float>();
        var fire = AssetRegistry.Load(MissileContent.FireStack(1)).GetComponent<MeshRenderer>()!;

        for (int hit = 1; hit <= 60; hit++)
        {
            // Read before each hit, so the difference is what that hit alone dealt.
            float health = zombie.Health;
            if (type == "Fire")
            {
                (StackedDamage.On<FireDamage>(zombie) ?? FireDamage.AddTo(zombie)).Damaged(d, 1f, 0.5f, fire.Mesh!, fire.SharedMaterial!);
            }
            else
            {
                (StackedDamage.On<IceDamage>(zombie) ?? IceDamage.AddTo(zombie)).Damaged(d, 0.5f);
            }
            dealt.Add(health - zombie.Health);
        }

        // Hit 7 deals 70 and hit 50 deals 500; hits 51 to 60 stay at 500.
        Assert.Equal(Enumerable.Range(1, 60).Select(k => Math.Min(k, 50) * d), dealt);
        if (type == "Fire")
        {
            // About one flame for every 2.5 stacks, so 20 once the stack is full.
            Assert.Equal(20, StackedDamage.On<FireDamage>(zombie)!.Fires.Count);
        }
    }

    /// <summary>
    /// The rows fit a gain of 1.6 × dealt damage / full health seconds for each hit. In the first,
    /// 5 gives 0.08 s, too little to freeze, and the second hit deals 10 for 0.16 s more, 0.24 in
    /// all. In the third, hits of 10, 20 and 30 on 800 health gather 0.02, 0.06 and then 0.12 s.
    /// </summary>
    [Theory]
    // Full health, the hits' damage, the hit that freezes, the freeze time gathered by then.
    [InlineData(100f, 5f, 2, 0.24f)]
    [InlineData(100f, 6.25f, 1, 0.1f)]
    [InlineData(800f, 10f, 3, 0.12f)]
    public void IceHitsFreezeOnceATenthOfASecondHasGatheredAndThawOnTime(float health, float damage, int freezingHit, float freezeTime)
    {
        using var game = StandingCar();
        var zombie = Standing(game, new Vector3(0f, 0f, -3f), health);
        var animator = zombie.GetComponent<Animator>()!;
        var body = zombie.SceneObject.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!;
        // Kept as a reference, because the thawed body must get this very material back and not
        // one that looks like it.
        var colors = body.SharedMaterial;
        IceDamage ice = null!;

        for (int hit = 1; hit <= freezingHit; hit++)
        {
            // Checked before each hit, so freezing even one hit early fails here.
            Assert.Equal(1f, animator.Speed);
            Assert.Same(colors, body.SharedMaterial);
            ice = StackedDamage.On<IceDamage>(zombie) ?? IceDamage.AddTo(zombie);
            ice.Damaged(damage, 0.6f);
        }

        Assert.Equal(freezeTime, ice.FreezeTime, 1e-4f);
        Assert.Equal(IceDamage.FrozenSpeed, animator.Speed);
        Assert.Same(AssetRegistry.LoadResource<Material>(Materials.IcePath), body.SharedMaterial);
        Assert.Same(zombie.Transform, ice.Transform.Parent);
        var freeze = ice.GetComponent<AudioSource>()!;
        Assert.Equal(Sounds.Freeze, freeze.Clip!.Name);
        Assert.True(freeze.IsPlaying);
        Assert.Equal(0.6f, freeze.Volume);

        // Stops one step short of the thaw and then goes one step past it: 0.24 s is 12 steps, so
        // the zombie is still frozen after 11 and free after 13.
        game.Host.RunFrames((int)MathF.Round(freezeTime / (float)Step) - 1, Step);
        Assert.Equal(IceDamage.FrozenSpeed, animator.Speed);
        game.Host.RunFrames(2, Step);
        Assert.Equal(1f, animator.Speed);
        Assert.Same(colors, body.SharedMaterial);

        // Thawed, the rest of the freeze time is not used up.
        float left = ice.FreezeTime;
        game.Host.RunFrames(10, Step);
        Assert.Equal(left, ice.FreezeTime);

    }

    [Fact]
    public void AZombieThatDiesFrozenStaysFrozenInLook()
    {
        using var game = StandingCar();
        var zombie = Standing(game, new Vector3(0f, 0f, -3f), health: 50f);
        var body = zombie.SceneObject.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!;
        var ice = IceDamage.AddTo(zombie);

        // The hits deal 10, 20 and 30: after two of them 20 of the 50 health is left, and the
        // third kills. The zombie is frozen by then, and the frames that follow give a thaw time
        // to show.
        ice.Damaged(10f, 0.6f);
        ice.Damaged(10f, 0.6f);
        ice.Damaged(10f, 0.6f);
        game.Host.RunFrames(60, Step);

        Assert.True(zombie.dead);
        Assert.Same(AssetRegistry.LoadResource<Material>(Materials.IcePath), body.SharedMaterial);
    }

    [Theory]
    // Blob, what it touches, whether it is used up.
    [InlineData("Fire", "zombie", true)]
    [InlineData("Ice", "zombie", true)]
    [InlineData("Fire", "vehicle", false)]
    [InlineData("Ice", "dead zombie", false)]
    public void ABlobIsUsedUpOnTheFirstLivingZombieItTouches(string type, string touched, bool usedUp)
    {
        using var game = StandingCar();
        var m = game.Manager;
        var zombie = Standing(game, new Vector3(0f, 0f, -3f));
        if (touched == "dead zombie")
        {
            // Twice the full health of a million, so the zombie is surely dead before the blob is
            // placed.
            zombie.UpdateHealth(-2e6f);
        }
        var blob = AssetRegistry.Instantiate(type == "Fire" ? MissileContent.FireStack(1) : MissileContent.IceStack(1));
        // The blob is put straight onto what it should touch, so the result does not depend on
        // flight or aim.
        blob.Transform.Position = touched == "vehicle" ? m.vehicle.Transform.Position + Vector3.UnitY * 0.5f : zombie.AimPoint;

        game.Host.RunFrames(2, Step);

        Assert.Equal(usedUp, blob.IsDestroyed);
        // Asking for the base type finds a burn as well as a freeze, so one check serves both
        // guns.
        Assert.Equal(usedUp, StackedDamage.On<StackedDamage>(zombie) is not null);
        Assert.Null(StackedDamage.On<StackedDamage>(m.vehicle));
    }
}

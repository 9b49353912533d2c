using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The bonus zombies "ZombieRewards/" + name + variant of the end zone, for every name the bonus lists use:
/// the stroller with its multiplier share and pace, its capsule and the trigger the vehicle runs into, a rigid
/// body, the bonus animator, the tween that flings it aside and the timed removal that waits for the hit.
/// </summary>
internal static class ZombieRewardAssets
{
    public const string Prefix = "ZombieRewards/";

    // A bonus zombie of a name and variant: "GreenZombie", 2 → Prefix + "GreenZombie2".
    public static string PathOf(string name, int variant) => Prefix + name + variant.ToString(CultureInfo.InvariantCulture);

    // Seconds a hit bonus zombie stays in sight: the fling takes one.
    private const float HitTime = 1.5f;

    public static void Register()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in Data.zombieRewardLists)
        {
            foreach (var entry in group)
            {
                names.Add(entry.objectName);
            }
        }
        foreach (string name in names)
        {
            for (int variant = 1; variant <= ZombieName.Parse(name).kind.variants; variant++)
            {
                int v = variant;
                AssetRegistry.Register(PathOf(name, v), () => Build(name, v));
            }
        }
    }

    private static SceneObject Build(string text, int variant)
    {
        var name = ZombieName.Parse(text);
        var kind = name.kind;
        var root = new SceneObject(text + variant) { Layer = Layers.BonusZombie };
        var reward = root.AddComponent<ZombieReward>();
        reward.multiplyValue = Math.Clamp(1 + kind.rewardBonus + name.tier / 3 + (variant - 1) / 3, 1, 3);
        reward.speed = kind.walkSpeed * (1f + 0.1f * (variant - 1)) * (1f + 0.05f * name.tier);
        // The solid capsule comes first: its radius keeps the stroll on the road.
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = kind.capsuleRadius;
        capsule.Height = kind.capsuleHeight;
        capsule.Center = new Vector3(0f, kind.capsuleHeight * 0.5f, 0f);
        float reach = kind.capsuleRadius * 2.4f;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = capsule.Center;
        trigger.Size = new Vector3(reach, kind.capsuleHeight, reach);
        root.AddComponent<RigidBody>().Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        root.AddComponent<Animator>().Controller = AssetRegistry.LoadResource<AnimatorController>(ZombieAnimators.RewardPath);
        root.AddComponent<MoveTo>();
        var removal = root.AddComponent<DestroyWithTime>();
        removal.time = HitTime;
        removal.Enabled = false;
        ZombieBody.Add(root, kind, ZombieModels.Mesh(text, 1));
        var pose = root.AddComponent<ZombiePose>();
        pose.armReach = kind.armReach;
        pose.stride = kind.stride;
        return root;
    }
}

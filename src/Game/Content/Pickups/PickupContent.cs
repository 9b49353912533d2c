using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Pickups;

namespace DeadlineDrive.Game.Content;

/// <summary>The pickups: "Rewards/Repair", "Upgrade", "Money", "Nitro" and a gun pickup "Rewards/" + type + "Gun" per gun type.</summary>
internal static class PickupContent
{
    /// <summary>The side of a pickup's trigger box: a little larger than its model, so a glancing pass still takes it.</summary>
    public const float TriggerSize = 0.8f;

    public const string Prefix = "Rewards/";
    public const string Repair = Prefix + "Repair";
    public const string Upgrade = Prefix + "Upgrade";
    public const string Money = Prefix + "Money";
    public const string Nitro = Prefix + "Nitro";

    /// <summary>The pickup of a gun type: "Machine" → "Rewards/MachineGun".</summary>
    public static string GunPickup(string type) => Prefix + type + "Gun";

    /// <summary>Registers the pickups.</summary>
    public static void Register()
    {
        AssetRegistry.Register(Repair, static () => Build<RepairReward>("Repair", PickupModels.Repair()));
        AssetRegistry.Register(Upgrade, static () => Build<UpgradeReward>("Upgrade", PickupModels.Upgrade()));
        AssetRegistry.Register(Money, static () => Build<MoneyReward>("Money", PickupModels.Money()));
        AssetRegistry.Register(Nitro, static () => Build<NitroReward>("Nitro", PickupModels.Nitro()));
        foreach (var kind in GunKind.all)
        {
            AssetRegistry.Register(GunPickup(kind.type), () =>
            {
                var pickup = Build<GunReward>(kind.type + "Gun", PickupModels.Gun(kind));
                pickup.GetComponent<GunReward>()!.type = kind.type;
                return pickup;
            });
        }
    }

    private static SceneObject Build<T>(string name, Mesh model) where T : Reward, new()
    {
        var pickup = new SceneObject(name);
        var renderer = pickup.AddComponent<MeshRenderer>();
        renderer.Mesh = model;
        renderer.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        var trigger = pickup.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(TriggerSize);
        trigger.Center = new Vector3(0f, PickupModels.Lift, 0f);
        pickup.AddComponent<T>();
        return pickup;
    }
}

/*
 * Checks the pickup assets against the reward components and gun tables the game uses. Pickups()
 * pairs asset paths with expected component types, and the first theory loads each path to check
 * its trigger, mesh size and material. The second theory matches each gun pickup's type and vertex
 * colours with GunKind.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class PickupContentTests
{
    public PickupContentTests() => ContentSetup.Register();

    public static TheoryData<string, Type> Pickups()
    {
        var pickups = new TheoryData<string, Type>
        {
            { "Rewards/Repair", typeof(RepairReward) },
            { "Rewards/Upgrade", typeof(UpgradeReward) },
            { "Rewards/Money", typeof(MoneyReward) },
            { "Rewards/Nitro", typeof(NitroReward) },
        };
        // Distinct keeps a gun type that stands in several reward lists from giving duplicate
        // rows. A type added to those lists is tested without a change here.
        foreach (string type in Data.gunRewardLists.SelectMany(static list => list).Distinct())
        {
            pickups.Add(PickupContent.GunPickup(type), typeof(GunReward));
        }
        return pickups;
    }

    [Theory]
    [MemberData(nameof(Pickups))]
    public void EveryPickupIsASmallTriggerWithItsComponent(string path, Type component)
    {
        var pickup = AssetRegistry.Load(path);
        Assert.Single(pickup.Components, c => c is Reward);
        // IsType wants the exact class, so a subclass of the expected reward fails.
        Assert.IsType(component, pickup.Components.Single(static c => c is Reward));

        var trigger = pickup.GetComponent<BoxCollider>()!;
        Assert.True(trigger.IsTrigger);
        var renderers = ContentSetup.Renderers(pickup);
        var renderer = Assert.Single(renderers);
        ContentSetup.AssertMaterial(Materials.ColorPath, renderer);
        Assert.InRange(ContentSetup.Triangles(pickup), 20, 300);

        // About 0.6 across, and wholly inside the trigger so what the player sees is what the vehicle takes.
        var bounds = renderer.DrawnMesh!.Bounds;
        Assert.InRange(MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)), 0.45f, 0.75f);
        // Size is the full extent, so the box reaches half of it to either side of Center.
        var half = trigger.Size * 0.5f;
        Assert.True(bounds.Min.X >= trigger.Center.X - half.X && bounds.Max.X <= trigger.Center.X + half.X, path);
        Assert.True(bounds.Min.Y >= trigger.Center.Y - half.Y && bounds.Max.Y <= trigger.Center.Y + half.Y, path);
        Assert.True(bounds.Min.Z >= trigger.Center.Z - half.Z && bounds.Max.Z <= trigger.Center.Z + half.Z, path);
        // A pickup stands 0.25 above the road, so a mesh bottom at -0.25 would just touch it.
        Assert.True(bounds.Min.Y > -0.25f, $"{path} would sink into the road from its height of 0.25");
    }

    [Theory]
    [InlineData("Machine")]
    [InlineData("Spread")]
    [InlineData("Sniper")]
    [InlineData("Fire")]
    [InlineData("Ice")]
    [InlineData("Electric")]
    [InlineData("Laser")]
    public void GunPickupsGiveTheirTypeAndWearItsColour(string type)
    {
        var pickup = AssetRegistry.Load(PickupContent.GunPickup(type));
        Assert.Equal(type, pickup.GetComponent<GunReward>()!.type);
        var colours = pickup.GetComponent<MeshRenderer>()!.Mesh!.Colors.ToArray();
        var kind = GunKind.Of(type);
        Assert.Contains(kind.color, colours);
        // Kinds that share this kind's colour are left out, because their colour is rightly in the
        // mesh.
        Assert.All(GunKind.all.Where(other => other != kind && other.color != kind.color), other => Assert.DoesNotContain(other.color, colours));
    }
}

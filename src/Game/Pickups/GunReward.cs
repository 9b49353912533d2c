using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Pickups;

/// <summary>A gun pickup: the gun kind <see cref="type"/> at the level the present gun has reached, or an upgrade when it is that kind already.</summary>
internal sealed class GunReward : Reward
{
    public string type = "";

    protected override void Give(Vehicle vehicle)
    {
        var run = this.Run();
        if (type == run.Gun.type)
        {
            Upgrade();
            return;
        }
        this.Controller().UpdateGun(GunContent.NameOf(type, run.Gun.level));
        ShowLabel(GunKind.Of(type).pickupLabel, Sounds.Pickup).Color = GunKind.Of(run.Gun.type).labelColor;
    }
}

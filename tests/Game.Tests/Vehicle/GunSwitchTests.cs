/*
 * Checks that driving into a gun pickup of another kind replaces the turret during a run and that
 * the new gun harms a zombie. The test clears the road, fits a machine gun, places a pickup on the
 * car and runs a frame for the collection. It then spawns a tough zombie and runs until the sign
 * of that kind of damage appears.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Vehicles;

public class GunSwitchTests
{
    [Theory]
    [InlineData("Fire", typeof(FireGun))]
    [InlineData("Ice", typeof(IceGun))]
    [InlineData("Electric", typeof(ElectricGun))]
    public void APickupOfAnotherKindSwitchesTheTurretMidRunAndTheNewKindFights(string type, Type behaviour)
    {
        using var game = Running(level: 20);
        var m = game.Manager;
        // Only the pickup the test puts down changes the gun.
        game.ClearTheRoad();
        m.UpdateGun("MachineGun5");
        game.Host.RunFrames(10, Step);
        var pickup = AssetRegistry.Instantiate("Rewards/" + type + "Gun", m.gameObjects);
        pickup.Transform.Position = m.vehicle.Transform.Position + new Vector3(0f, 0.5f, 0f);
        game.Host.RunFrame(Step);

        Assert.IsType(behaviour, m.gun);
        // The level carries over from MachineGun5, as the pickup's name gives only a kind.
        Assert.Equal(5, m.gun.level);
        // The machine gun's last bullets fly out first.
        game.Host.RunFrames(60, Step);
        var zombie = Spawn(game, new Vector3(0.5f, 0f, -3f), setUp: z => z.fullHealth = 1e6f);
        game.Host.RunFrame(Step);
        float bolt = AssetRegistry.Load<ElectricDamage>(MissileContent.ElectricBolt).damage;
        float health = zombie.Health;
        bool struck = false;
        Func<bool> fought = type switch
        {
            "Fire" => () => StackedDamage.On<FireDamage>(zombie) is { Stacked: > 0f },
            "Ice" => () => StackedDamage.On<IceDamage>(zombie) is { Stacked: > 0f },
            _ => () =>
            {
                // Compares the loss since the previous check with one bolt's damage, so health is
                // renewed each time. Once struck is true it stays true.
                struck |= MathF.Abs(health - zombie.Health - bolt) < 1e-2f;
                health = zombie.Health;
                return struck;
            },
        };
        Assert.True(game.Host.RunUntil(fought, 500, Step));
        Assert.True(m.started && !m.ended);
    }
}

/*
 * Drives one game from the menu into a run and reads the health bar objects back after each
 * change. The bar stays inactive until the run starts; then the fill amount must equal health
 * divided by full health. A frame runs between each change and its check, so the test sees what
 * the player would see.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Game.Content;
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Run;

public class HealthBarTests
{
    [Fact]
    public void TheHealthBarShowsInTheRunAndFollowsEveryHitAndRepairTurningRedWhenLow()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        var bar = m.playerInterface.Find(InterfacePaths.RunHealth)!.SceneObject;
        var fill = m.playerInterface.Find(InterfacePaths.RunHealthFill)!.SceneObject.GetComponent<Image>()!;
        Assert.False(bar.ActiveInHierarchy);

        game.StartRunWithoutZombies();
        game.Host.RunFrame(Step);
        Assert.True(bar.ActiveInHierarchy);
        Assert.Equal(1f, fill.FillAmount);
        var healthy = fill.Color;

        var car = m.vehicle;
        car.UpdateHealth(-0.5f * car.fullHealth);
        game.Host.RunFrame(Step);
        Assert.Equal(0.5f, fill.FillAmount, 3);
        Assert.Equal(healthy, fill.Color);

        // A half less three tenths leaves 0.2, where the low colour shows; 0.5 above and 0.4 below
        // both keep the healthy colour.
        car.UpdateHealth(-0.3f * car.fullHealth);
        game.Host.RunFrame(Step);
        Assert.Equal(0.2f, fill.FillAmount, 3);
        Assert.Equal(InterfaceStyle.durability, fill.Color);

        // Placed on the car, the repair is collected within two frames and lifts 0.2 to 0.4.
        var repair = AssetRegistry.Instantiate(PickupContent.Repair, m.gameObjects);
        repair.Transform.Position = car.Transform.Position + new Vector3(0f, 0.5f, 0f);
        game.Host.RunFrames(2, Step);
        Assert.Equal(0.4f, fill.FillAmount, 2);
        Assert.Equal(healthy, fill.Color);
    }
}

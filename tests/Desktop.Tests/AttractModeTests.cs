/*
 * Lets AttractMode start a headless game and steer the car off the centre line, then sends one key
 * press or one click and checks, 120 frames later, that its touch is gone and the run has not
 * ended.
 */
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Desktop.Tests;

public sealed class AttractModeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameStartsAndSteersItselfUntilAClickOrAKeyHandsItBack(bool key)
    {
        using var game = HeadlessGame.Start(seed: 2, RunProfile.Fresh, level: 1);
        var input = game.Host.World.Input;
        var attract = new AttractMode(game.Game);
        // As the input's listener, attract is told of the press made below.
        input.Listener = attract;
        bool Steering() => input.Touches.Any(static t => t.Id == DrivingPolicy.TouchId);
        void Frame()
        {
            attract.Act(input);
            game.Host.RunFrame();
        }

        Assert.True(game.Host.RunUntil(() => { Frame(); return game.Game.started && Steering(); }, 200));
        // The absolute value accepts steering to either side.
        Assert.True(game.Host.RunUntil(() => { Frame(); return MathF.Abs(game.Game.vehicle.Transform.Position.X) > 0.5f; }, 1800));
        if (key)
        {
            input.Press(GameKeys.Pause);
        }
        else
        {
            input.Press(0, DrivingPolicy.GameAreaPoint());
        }
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }

        Assert.False(Steering());
        Assert.False(game.Game.ended);
    }
}

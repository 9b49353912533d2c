using DeadlineDrive.Game.Zombies;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Game.Tests.Tooling;

public class RunResultTests
{
    // Zombies are recycled, so one object dies many times in a run: each death of its wounds is a kill. Counted here
    // a second way, by every zombie of the world whose fall is seen frame by frame, as the report plays the run.
    [Theory]
    [InlineData(40, 1)]
    [InlineData(150, 2)]
    public void TheReportsKillsAreTheKillsMadeCountedFrameByFrame(int level, int seed)
    {
        using var game = HeadlessGame.Start(seed, RunProfile.Expected, level);
        var policy = new Autopilot();
        var zombies = new List<Zombie>();
        var standing = new List<Zombie>();
        var objects = new HashSet<Zombie>();
        int seen = 0;
        RunResult? result = null;
        for (int frame = 0; frame < 36000 && result is null; frame++)
        {
            result = game.RunFrame(policy);
            // A zombie standing after the last frame that lies dead of its wounds now fell in this one, even one
            // destroyed as it fell (a bomb's blast takes its zombie).
            foreach (var zombie in standing)
            {
                if (zombie.dead && zombie.Health <= 0f)
                {
                    seen++;
                    objects.Add(zombie);
                }
            }
            zombies.Clear();
            game.Host.World.FindComponents(zombies);
            standing.Clear();
            standing.AddRange(zombies.Where(static z => !z.dead));
        }

        Assert.NotNull(result);
        Assert.Equal(seen, result.Kills);
        Assert.Equal(game.Game.Run.Kills, result.Kills);
        // The same objects fell again and again: a count of objects would fall short.
        Assert.True(objects.Count < seen, $"{objects.Count} zombie objects for {seen} kills");
    }
}

/*
 * Picks one bench by the first command-line argument and returns its result as the process's exit
 * code. Later arguments go to the benches that take them, as a slice or by position, where a
 * missing one arrives as null. An unknown or missing name prints the usage and returns 2.
 */
using DeadlineDrive.Bench;
using DeadlineDrive.Bench.Balance;
using DeadlineDrive.Bench.Boss;
using DeadlineDrive.Bench.Crowds;
using DeadlineDrive.Bench.Fights;
using DeadlineDrive.Bench.Frames;
using DeadlineDrive.Bench.Soak;
using DeadlineDrive.Bench.Startup;
using DeadlineDrive.Engine.Rendering;

// Names match case-sensitively. With no arguments the value is null and falls to the last arm, so
// args[1..] is evaluated only when there is a first element to skip.
return args.FirstOrDefault() switch
{
    "engine" => EngineBench.Run(),
    "buildgame" => BuildGameBench.Run(),
    "crowd" => CrowdBench.Run(),
    "boss" => BossBench.Run(),
    "fight" => FightBench.Run(),
    "frames" => FrameBench.Run(args.ElementAtOrDefault(1), args.ElementAtOrDefault(2), Quality(args.ElementAtOrDefault(3))),
    "shapes" => FrameBench.RunShapes(args.ElementAtOrDefault(1), args.ElementAtOrDefault(2), Quality(args.ElementAtOrDefault(3))),
    "profile" => ProfileBench.Run(),
    "profile-fuzz" => ProfileFuzz.Run(args[1..]),
    "startup" => StartupBench.Run(args[1..]),
    "balance" => BalanceReport.Run(args[1..]),
    "soak" => SoakRun.Run(args[1..]),
    _ => Usage(),
};

// The scenes' resolution: auto (the default), sharp or fast.
static RenderQuality Quality(string? name) => Enum.Parse<RenderQuality>(name ?? nameof(RenderQuality.Auto), ignoreCase: true);

static int Usage()
{
    // The list is written by hand, so a new arm above needs its name added here.
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- engine|buildgame|crowd|boss|fight|frames|shapes [SHOTS-DIR [SCENE-PREFIX,... [auto|sharp|fast]]]|profile|profile-fuzz [FILES]|startup [GAME-COMMAND...]|balance [--levels A-B] [--runs N] [--threads N] [--out DIR]|soak [LAST-LEVEL [FIRST-LEVEL]]");
    return 2;
}

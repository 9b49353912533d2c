using DeadlineDrive.Bench;
using DeadlineDrive.Bench.Crowds;

return args.FirstOrDefault() switch
{
    "engine" => EngineBench.Run(),
    "buildgame" => BuildGameBench.Run(),
    "crowd" => CrowdBench.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- engine|buildgame|crowd");
    return 2;
}

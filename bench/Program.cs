using DeadlineDrive.Bench;

return args.FirstOrDefault() switch
{
    "engine" => EngineBench.Run(),
    "buildgame" => BuildGameBench.Run(),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- engine|buildgame");
    return 2;
}

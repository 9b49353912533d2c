using System.Runtime.Serialization.Formatters.Binary;
using DeadlineDrive.Game.Progress;

// Writes one profile per shape of the four lists (each empty or not) with the platform's own serializer.
string folder = args.Length > 0 ? args[0] : "..";
for (int shape = 0; shape < 16; shape++)
{
    string name = ShapeName(shape);
    var profile = new PlayerData
    {
        ownShooters = ListOf(shape, 0),
        ownVehicles = ListOf(shape, 1),
        ownExplorations = ListOf(shape, 2),
        claimedExplorations = ListOf(shape, 3),
    };
    using var file = File.Create(Path.Combine(folder, $"profile-{name}.bin"));
    new BinaryFormatter().Serialize(file, profile);
    Console.WriteLine($"profile-{name}.bin");
}

// "1" for a list with elements, "0" for an empty one, in member order.
static string ShapeName(int shape) => string.Concat(Enumerable.Range(0, 4).Select(i => (shape >> (3 - i) & 1).ToString()));

// List i holds i + 1 numbers, added one by one: its capacity and change count are those the game's lists get.
static List<int> ListOf(int shape, int index)
{
    var list = new List<int>();
    if ((shape >> (3 - index) & 1) == 1)
    {
        for (int n = 1; n <= index + 1; n++)
        {
            list.Add(n * 10 + index);
        }
    }
    return list;
}

[Serializable]
public class PlayerData
{
    public int currentLevel = 37;
    public int currentShooter = 9;
    public int currentVehicle = 30;
    public int durabilityLevel = 4;
    public int powerLevel = 7;
    public List<int> ownShooters = new();
    public List<int> ownVehicles = new();
    public List<int> ownExplorations = new();
    public List<int> claimedExplorations = new();
    public int money = 1234567;
    public int diamond = 55;
    public int highScore = 4321;
    public bool highGraphic = true;
    public bool audioOn = false;
    public bool newVehicle = true;
    public bool newExploration = false;
    public bool newUpgrade = true;
}

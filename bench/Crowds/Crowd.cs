using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Bench.Crowds;

/// <summary>How a crowd stands around the car it chases.</summary>
internal enum CrowdShape
{
    /// <summary>Over 200 units of road, from 100 behind the car to 100 ahead.</summary>
    Spread,

    /// <summary>Packed into 6 × 6 units around the car.</summary>
    Clustered,

    /// <summary>Rows ten wide from the car to 25 units ahead of it, where the crowd camera sees them all.</summary>
    InView,
}

/// <summary>
/// A crowd of the game's chasing zombies, every kind in turn, running with a stand-in for the car (the first
/// vehicle's body and collider on the vehicle's layer) that drives up the road. The game's layer matrix holds.
/// The zombies keep their places around the car and sway across the road as they run, so every collider moves.
/// </summary>
internal static class Crowd
{
    private static readonly string[] _kinds = [.. ZombieName.all
        .Select(static name => "Zombies/" + name.text + "1")
        .Where(AssetRegistry.Contains)
        .Order(StringComparer.Ordinal)];

    /// <summary>Builds the car and <paramref name="count"/> zombies into the current world and returns the car.</summary>
    public static SceneObject Build(int count, CrowdShape shape)
    {
        var world = World.Current;
        GameContent.Register();
        Layers.Configure(world.Physics.Layers);
        var car = world.Add(new SceneObject("Car") { Layer = Layers.Vehicle });
        var vehicle = AssetRegistry.Load("Vehicles/Vehicle1");
        var renderer = car.AddComponent<MeshRenderer>();
        renderer.Mesh = vehicle.GetComponent<MeshRenderer>()!.Mesh;
        renderer.SharedMaterial = vehicle.GetComponent<MeshRenderer>()!.SharedMaterial;
        var body = vehicle.GetComponent<BoxCollider>()!;
        car.AddComponent(new BoxCollider { Center = body.Center, Size = body.Size });
        var driver = car.AddComponent<CrowdDriver>();
        for (int i = 0; i < count; i++)
        {
            var zombie = AssetRegistry.Instantiate(_kinds[i % _kinds.Length]);
            // The driver keeps each zombie's place; their own chase and strikes need the game's controller, which is not here.
            HoldBehaviour(zombie);
            driver.Add(zombie.Transform, Place(i, shape));
        }
        return car;
    }

    private static void HoldBehaviour(SceneObject zombie)
    {
        var components = new List<Component>();
        zombie.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            if (component is Zombie or ZombieTrigger or GiantZombieTrigger)
            {
                component.Enabled = false;
            }
        }
    }

    private static Vector3 Place(int i, CrowdShape shape) => shape switch
    {
        CrowdShape.Spread => new Vector3(GameRandom.Range(-3.5f, 3.5f), 0f, GameRandom.Range(-100f, 100f)),
        CrowdShape.Clustered => new Vector3(GameRandom.Range(-3f, 3f), 0f, GameRandom.Range(-3f, 3f)),
        _ => new Vector3((i % 10 - 4.5f) * 0.85f, 0f, 2f + i / 10 * 1.2f),
    };
}

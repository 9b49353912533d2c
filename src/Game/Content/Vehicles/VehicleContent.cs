/*
 * Gives AssetRegistry a factory for each numbered vehicle, so the scene object is put together by
 * the factory and not by Register itself. Build takes the ratings from the design, the mesh and
 * mounting points from VehicleModel, and the damage and nitro children from VehicleEffects. The
 * mesh and points arrive already scaled by durability, so nothing here scales the root.
 */
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Content;

// The player's vehicles "Vehicles/Vehicle" + number, one for each design.
internal static class VehicleContent
{
    /// <summary>
    /// Vehicle numbers start at 1 and index the designs directly, so entry 0 is left out: an array
    /// of 13 gives vehicles 1 to 12.
    /// </summary>
    public static int Count => VehicleDesigns.designs.Length - 1;
    public const string Prefix = "Vehicles/Vehicle";
    private const float EngineVolume = 0.25f;

    // 7 → "Vehicles/Vehicle7".
    public static string PathOf(int number) => Prefix + number.ToString(CultureInfo.InvariantCulture);

    public static void Register()
    {
        for (int number = 1; number <= Count; number++)
        {
            // The factory needs its own copy: a for loop's variable is shared by the lambdas made
            // in it, and after the loop they would all read Count + 1.
            int n = number;
            AssetRegistry.Register(PathOf(n), () => Build(n));
        }
    }

    private static SceneObject Build(int number)
    {
        var design = VehicleDesigns.designs[number];
        var model = VehicleModel.Of(number);
        var effect = AssetRegistry.LoadResource<Material>(Materials.EffectPath);

        var root = new SceneObject("Vehicle" + number) { Layer = Layers.Vehicle };
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = model.Body;
        renderer.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.ColorPath);

        var vehicle = root.AddComponent<Vehicle>();
        vehicle.durability = design.durability;
        vehicle.speed = design.speed;
        vehicle.nitro = design.nitro;

        // Solid, not a trigger: pickups, barriers, gates and zombie zones are the triggers that find it.
        var bounds = model.Body.Bounds;
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = bounds.Center;
        collider.Size = bounds.Size;

        var nitroSound = root.AddComponent<AudioSource>();
        nitroSound.Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Nitro);
        root.AddComponent<RotateTo>();

        // The effects are positioned in the vehicle's own space, so keepWorld is false to keep
        // those offsets under the root.
        VehicleEffects.DamageEffect(model, effect).Transform.SetParent(root.Transform, keepWorld: false);
        VehicleEffects.NitroEffect(number, model, effect).Transform.SetParent(root.Transform, keepWorld: false);
        root.AddChild("ShootingPlace", model.ShootingPlace);

        // The engine's hum lives on a child, so the vehicle's own audio source stays the nitro one.
        var engine = root.AddChild("EngineSound", new Vector3(0f, model.EnginePoint.Y, model.EnginePoint.Z));
        var hum = engine.AddComponent<AudioSource>();
        hum.Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Engine);
        hum.Loop = true;
        hum.PlayOnAwake = true;
        hum.Volume = EngineVolume;
        return root;
    }
}

using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Pickups;

/// <summary>
/// Base of the pickups: spins in place until the vehicle drives through it, then gives its bonus, shows a label
/// rising over the spot and vanishes. Zombies, bullets and anything else pass through it untouched.
/// </summary>
internal abstract class Reward : Component
{
    protected override void OnStep() => Transform.Rotate(Vector3.UnitY, 72f * Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        var vehicle = other.GetComponent<Vehicle>();
        if (vehicle is null)
        {
            return;
        }
        Give(vehicle);
        SceneObject.Destroy();
    }

    /// <summary>The bonus for <paramref name="vehicle"/>, with its label.</summary>
    protected abstract void Give(Vehicle vehicle);

    /// <summary>The label over the pickup, its sound given <paramref name="volume"/>.</summary>
    protected Text ShowLabel(string text, float volume)
    {
        var label = FloatingLabel.Show(this, Transform.Position + Vector3.UnitY, text);
        label.GetComponent<AudioSource>()!.Volume = volume;
        return label;
    }

    /// <summary>The label with a sound of its own, played at full volume.</summary>
    protected Text ShowLabel(string text, string clip)
    {
        var label = ShowLabel(text, 1f);
        var sound = label.GetComponent<AudioSource>()!;
        sound.Clip = AssetRegistry.LoadResource<AudioClip>(clip);
        sound.Play();
        return label;
    }

    /// <summary>Fits the next level of the gun on the turret, up to the last, and labels the gun now fitted: "Power Up", or "Max" at the top.</summary>
    protected void Upgrade()
    {
        var run = this.Run();
        var gun = run.Gun;
        bool raised = gun.level < GunContent.MaxLevel;
        if (raised)
        {
            this.Controller().UpdateGun(GunContent.NameOf(gun.type, gun.level + 1));
        }
        var fitted = run.Gun;
        string text = fitted.level < GunContent.MaxLevel ? "Power Up" : "Max";
        // A gun already at its top still tells its pickup was taken.
        var label = ShowLabel(text, raised ? Sounds.Power : Sounds.Pickup);
        label.Color = GunKind.Of(fitted.type).labelColor;
    }
}

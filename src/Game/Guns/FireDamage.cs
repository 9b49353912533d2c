using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// A burning character: every fire hit hurts more than the last, a flame grows on its body for about every 2.5
/// stacks, the flames flicker about the body's middle, and the burn loop gets louder as the hits pile up,
/// reaching the gun's loudness at the cap. Burning does no damage between hits.
/// </summary>
internal sealed class FireDamage : StackedDamage
{
    private const float StacksPerFlame = 2.5f;
    private const float FlameMinScale = 0.5f;

    // Room for every flame the stack can light, made with the copy.
    private readonly List<Transform> fires = new((int)(MaxStacks / StacksPerFlame));
    private float radius;
    private float height;

    /// <summary>The flames on the body, in order of growth.</summary>
    public IReadOnlyList<Transform> Fires => fires;

    /// <summary>Sets <paramref name="victim"/> alight: its burn loop, silent and playing, then the status, sized to its capsule.</summary>
    public static FireDamage AddTo(Character victim)
    {
        var burn = Add<FireDamage>(victim, MissileContent.Burn);
        if (victim.GetComponent<CapsuleCollider>() is { } capsule)
        {
            burn.radius = capsule.Radius;
            burn.height = 0.75f * capsule.Height;
        }
        return burn;
    }

    /// <summary>One fire hit of <paramref name="newDamage"/>, lighting a flame of <paramref name="newFire"/> up to <paramref name="newSize"/> when the stack has grown enough.</summary>
    public void Damaged(float newDamage, float newSize, float newVolume, Mesh newFire, Material newMaterial)
    {
        Stack(newDamage);
        if (damage / newDamage / StacksPerFlame > fires.Count)
        {
            var flame = this.Recycler().Take(AssetRegistry.Load(MissileContent.Flame), Transform).Transform;
            flame.LocalPosition = new Vector3(0f, height, 0f) + Directions.Random(-Vector3.One, Vector3.One) * GameRandom.Range(0f, radius);
            flame.Rotation = Directions.RandomTurn();
            flame.LocalScale = Vector3.One * GameRandom.Range(FlameMinScale, newSize);
            var renderer = flame.SceneObject.GetComponent<MeshRenderer>()!;
            renderer.Mesh = newFire;
            renderer.SharedMaterial = newMaterial;
            fires.Add(flame);
        }
        if (Sound is { } sound)
        {
            sound.Volume = damage / (newDamage * MaxStacks) * newVolume;
        }
    }

    protected override void OnStep() => Flames.Flicker(fires, radius, height, Time.DeltaTime);

    // The flames leave the body at once, not at the end of the frame.
    internal override void TakeOff()
    {
        foreach (var flame in fires)
        {
            this.Recycler().Spend(flame.SceneObject);
        }
        fires.Clear();
        base.TakeOff();
    }

    public override void ResetFrom(Component prototype)
    {
        base.ResetFrom(prototype);
        fires.Clear();
        radius = 0f;
        height = 0f;
    }
}

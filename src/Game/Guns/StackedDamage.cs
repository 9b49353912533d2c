using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// A status a blob fixes on a character with its first hit, kept for the character's life: each hit adds the
/// blob's damage to the stacked damage, up to 50 blobs' worth, and deals the whole stack.
/// </summary>
internal abstract class StackedDamage : Component
{
    /// <summary>The most blobs' worth of damage a stack gathers.</summary>
    public const float MaxStacks = 50f;

    private AudioSource? audioSource;
    protected float damage;
    protected Character victim = null!;

    /// <summary>The sound added with the status, or none once it is gone.</summary>
    protected AudioSource? Sound => audioSource.Exists() ? audioSource : null;

    /// <summary>The damage the last hit dealt.</summary>
    public float Stacked => damage;

    /// <summary>Adds to <paramref name="victim"/> its sound of <paramref name="clip"/> and then the status <typeparamref name="T"/>.</summary>
    protected static T Add<T>(Character victim, string clip, bool loop) where T : StackedDamage, new()
    {
        var source = victim.SceneObject.AddComponent<AudioSource>();
        source.Clip = AssetRegistry.LoadResource<AudioClip>(clip);
        source.Loop = loop;
        source.Volume = 0f;
        if (loop)
        {
            source.Play();
        }
        var status = victim.SceneObject.AddComponent<T>();
        status.victim = victim;
        status.audioSource = source;
        return status;
    }

    /// <summary>Takes the status and its sound off the character, which is as it was before the first hit: a zombie going back to the recycler.</summary>
    internal virtual void TakeOff()
    {
        audioSource?.Destroy();
        Destroy();
    }

    /// <summary>Grows the stack by <paramref name="newDamage"/> below its cap and hurts the victim by all of it.</summary>
    protected void Stack(float newDamage)
    {
        if (damage < newDamage * MaxStacks)
        {
            damage += newDamage;
        }
        victim.UpdateHealth(-damage);
    }
}

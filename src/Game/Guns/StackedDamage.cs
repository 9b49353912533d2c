using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// A status a blob fixes on a character with its first hit, kept for the character's life: each hit adds the
/// blob's damage to the stacked damage, up to 50 blobs' worth, and deals the whole stack. It is a recycled copy of
/// its own asset, a child of the character with its sound, so that fixing one on a fresh victim makes nothing.
/// </summary>
internal abstract class StackedDamage : Component, IPooled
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

    /// <summary>The status <typeparamref name="T"/> on <paramref name="victim"/>, or none before its first hit.</summary>
    public static T? On<T>(Character victim) where T : StackedDamage
    {
        var children = victim.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponent<T>() is { } status)
            {
                return status;
            }
        }
        return null;
    }

    /// <summary>Fixes a copy of the status asset <paramref name="path"/> on <paramref name="victim"/>, its sound silent and, when it loops, playing.</summary>
    protected static T Add<T>(Character victim, string path) where T : StackedDamage
    {
        var status = victim.Recycler().Take(AssetRegistry.Load(path), victim.Transform).GetComponent<T>()!;
        var source = status.GetComponent<AudioSource>()!;
        source.Volume = 0f;
        if (source.Loop)
        {
            source.Play();
        }
        status.victim = victim;
        status.audioSource = source;
        return status;
    }

    public virtual void ResetFrom(Component prototype)
    {
        damage = 0f;
        victim = null!;
        audioSource = null;
    }

    /// <summary>Takes the status and its sound off the character, which is as it was before the first hit: a zombie going back to the recycler.</summary>
    internal virtual void TakeOff()
    {
        Sound?.Stop();
        // Off the character at once, whether the copy is put away or destroyed.
        Transform.SetParent(null, keepWorld: false);
        this.Recycler().Spend(SceneObject);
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

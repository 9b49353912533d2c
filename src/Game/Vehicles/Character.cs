using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Vehicles;

/// <summary>Base of everything in a run that has health and can die; all damage and healing pass through <see cref="UpdateHealth"/>.</summary>
internal class Character : Component
{
    public float fullHealth;
    public bool dead;
    protected float currentHealth;
    protected float maxXValue;

    /// <summary>The present health: at most <see cref="fullHealth"/>, at or below 0 once the character has died of it.</summary>
    public float Health => currentHealth;

    protected override void OnFirstRun() => currentHealth = fullHealth;

    /// <summary>The living character on the collider's own object when that object is on <paramref name="layer"/>; otherwise none.</summary>
    public static Character? LivingOn(Collider other, int layer)
    {
        var victim = other.GetComponent<Character>();
        return other.SceneObject.Layer == layer && victim is { dead: false } ? victim : null;
    }

    /// <summary>Adds <paramref name="newHealth"/> (negative for damage); a character at or below 0 dies.</summary>
    public virtual void UpdateHealth(float newHealth)
    {
        if (dead)
        {
            return;
        }
        currentHealth += newHealth;
        if (currentHealth <= 0f)
        {
            Death();
            return;
        }
        if (currentHealth > fullHealth)
        {
            currentHealth = fullHealth;
        }
    }

    public virtual void Death() => dead = true;
}

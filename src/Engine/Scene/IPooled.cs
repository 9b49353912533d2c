namespace DeadlineDrive.Engine.Scene;

/// <summary>
/// A component whose object a pool hands out again: each pooled component takes its values back from the same
/// component on its asset's prototype itself, so a copy starts every life as a fresh copy would.
/// </summary>
public interface IPooled
{
    /// <summary>Takes back the values of <paramref name="prototype"/> (this component on the prototype), before the copy is switched on again.</summary>
    void ResetFrom(Component prototype);

    /// <summary>Once the copy is switched on again, when it has run before: starts what a fresh copy starts when it first runs.</summary>
    void Wake()
    {
    }
}

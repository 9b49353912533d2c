namespace DeadlineDrive.Game.Progress;

/// <summary>A member as a profile file holds it, before it is checked against the profile's own members.</summary>
/// <param name="Name">Its name in the file.</param>
/// <param name="Value">An int, a bool, a <see cref="StoredList"/>, null for a null reference, or a
/// <see cref="StoredValue.Other"/> for anything the profile never holds.</param>
internal readonly record struct StoredValue(string Name, object? Value)
{
    /// <summary>Stands for a value of a kind no profile member has.</summary>
    public static object Other { get; } = new();

    /// <summary>Stands for a value in a part of a damaged file that could not be vouched for.</summary>
    public static object Unvouched { get; } = new();
}

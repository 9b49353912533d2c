namespace DeadlineDrive.Engine.Rendering;

/// <summary>A run of a mesh's triangle indices drawn with one material.</summary>
/// <param name="Start">The first index of the run.</param>
/// <param name="Count">The number of indices, three per triangle.</param>
public readonly record struct SubMesh(int Start, int Count);

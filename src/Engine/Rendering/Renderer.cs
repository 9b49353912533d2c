using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// Draws a mesh with shared materials: sub-mesh i takes material i, and a shorter list lends its last material
/// to the remaining sub-meshes. Whether an outline is drawn follows each material's shader.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] _materials = [];

    internal int Slot { get; set; } = -1;

    /// <summary>The materials, shared with every other holder of the same materials.</summary>
    public IReadOnlyList<Material> SharedMaterials
    {
        get => _materials;
        set => _materials = [.. value];
    }

    /// <summary>The first material, or null; setting it makes it the only one.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            // Swapping the only material (a frozen look and back) keeps the array, so it makes no garbage.
            if (value is not null && _materials.Length == 1)
            {
                _materials[0] = value;
                return;
            }
            _materials = value is null ? [] : [value];
        }
    }

    /// <summary>The material that sub-mesh <paramref name="subMesh"/> is drawn with, or null when there is none.</summary>
    public Material? GetMaterial(int subMesh) => _materials.Length == 0 ? null : _materials[Math.Min(subMesh, _materials.Length - 1)];

    /// <summary>The mesh this renderer draws, or null.</summary>
    public abstract Mesh? DrawnMesh { get; }

    /// <summary>The box around the drawn mesh in world space, as its object's transform places it.</summary>
    public Bounds WorldBounds => DrawnMesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, Transform.Position);
}

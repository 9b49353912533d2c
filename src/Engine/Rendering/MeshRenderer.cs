using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>Draws a mesh where its object stands.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The mesh drawn, or null for nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <inheritdoc/>
    public override Mesh? DrawnMesh => Mesh;

    internal override void OnEnterWorld(World world) => world.Rendering.Add(this);

    internal override void OnLeaveWorld(World world) => world.Rendering.Remove(this);
}

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// What a world has to draw, kept up to date as components enter and leave the scene, so a host walks these
/// lists instead of the scene tree. The lists hold disabled and inactive components too: test
/// <c>IsActiveAndEnabled</c> before drawing. Renderer lists are unordered.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<MeshRenderer> _meshRenderers = [];
    private readonly List<SkinnedMeshRenderer> _skinnedMeshRenderers = [];
    private readonly List<LineRenderer> _lineRenderers = [];
    private readonly List<Mesh> _stockedMeshes = [];

    /// <summary>The cameras in the order they entered the scene.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The lights in the order they entered the scene.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The mesh renderers.</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;

    /// <summary>The skinned mesh renderers.</summary>
    public IReadOnlyList<SkinnedMeshRenderer> SkinnedMeshRenderers => _skinnedMeshRenderers;

    /// <summary>The line renderers.</summary>
    public IReadOnlyList<LineRenderer> LineRenderers => _lineRenderers;

    /// <summary>
    /// Meshes the scene will put on its renderers later that no renderer holds yet (the models a zombie is dressed in
    /// as it spawns): a host readies them with the switched-off renderers' meshes, so a first use readies nothing.
    /// </summary>
    public IReadOnlyList<Mesh> StockedMeshes => _stockedMeshes;

    /// <summary>Adds <paramref name="mesh"/> to <see cref="StockedMeshes"/>.</summary>
    public void StockMesh(Mesh mesh)
    {
        if (!_stockedMeshes.Contains(mesh))
        {
            _stockedMeshes.Add(mesh);
        }
    }

    /// <summary>Empties <see cref="StockedMeshes"/>, as a new level is built, so a long session keeps only its present level's.</summary>
    public void ClearStockedMeshes() => _stockedMeshes.Clear();

    /// <summary>How finely the host draws the 3D scene, as the player chose; kept by the host, not in the profile.</summary>
    public RenderQuality Quality { get; set; }

    /// <summary>The first active, enabled camera, or null.</summary>
    public Camera? MainCamera => FirstActive(_cameras);

    /// <summary>The first active, enabled light: the sun. Null when there is none.</summary>
    public Light? Sun => FirstActive(_lights);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(MeshRenderer renderer) => renderer.Slot = Append(_meshRenderers, renderer);

    internal void Remove(MeshRenderer renderer)
    {
        SwapRemove(_meshRenderers, renderer.Slot)?.Slot = renderer.Slot;
        renderer.Slot = -1;
    }

    internal void Add(SkinnedMeshRenderer renderer) => renderer.Slot = Append(_skinnedMeshRenderers, renderer);

    internal void Remove(SkinnedMeshRenderer renderer)
    {
        SwapRemove(_skinnedMeshRenderers, renderer.Slot)?.Slot = renderer.Slot;
        renderer.Slot = -1;
    }

    internal void Add(LineRenderer line) => line.Slot = Append(_lineRenderers, line);

    internal void Remove(LineRenderer line)
    {
        SwapRemove(_lineRenderers, line.Slot)?.Slot = line.Slot;
        line.Slot = -1;
    }

    private static int Append<T>(List<T> list, T item)
    {
        list.Add(item);
        return list.Count - 1;
    }

    /// <summary>Removes the item at <paramref name="slot"/> by moving the last one into it; returns the moved item.</summary>
    private static T? SwapRemove<T>(List<T> list, int slot) where T : class
    {
        if (slot < 0)
        {
            return null;
        }
        int last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        list.RemoveAt(last);
        return slot < last ? moved : null;
    }

    private static T? FirstActive<T>(List<T> list) where T : Scene.Component
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsActiveAndEnabled)
            {
                return list[i];
            }
        }
        return null;
    }
}

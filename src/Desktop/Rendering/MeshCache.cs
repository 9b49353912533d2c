using EngineMesh = DeadlineDrive.Engine.Rendering.Mesh;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// Uploads each engine mesh once, by its id. Meshes not drawn for a while (a level that was left) are
/// released, so a long session does not keep every level's geometry on the GPU.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int FramesKept = 600;

    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _stale = [];
    private long _frame;

    /// <summary>The uploaded form of <paramref name="mesh"/>, uploading it the first time.</summary>
    public UploadedMesh Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh.Id, out var entry))
        {
            entry = new Entry(UploadedMesh.Upload(mesh));
            _entries.Add(mesh.Id, entry);
            // Room to release every mesh at once, made with the upload rather than in a later frame.
            _stale.EnsureCapacity(_entries.Count);
        }
        entry.LastUsed = _frame;
        return entry.Mesh;
    }

    /// <summary>True when <paramref name="mesh"/> is uploaded.</summary>
    public bool Contains(EngineMesh mesh) => _entries.ContainsKey(mesh.Id);

    /// <summary>Counts a frame; now and then releases meshes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % FramesKept != 0)
        {
            return;
        }
        foreach (var (id, entry) in _entries)
        {
            if (_frame - entry.LastUsed > FramesKept)
            {
                _stale.Add(id);
            }
        }
        foreach (int id in _stale)
        {
            _entries[id].Mesh.Dispose();
            _entries.Remove(id);
        }
        _stale.Clear();
    }

    /// <summary>The meshes uploaded, their vertices and the bytes of their buffers.</summary>
    public (int Meshes, long Vertices, long Bytes) Census()
    {
        long vertices = 0, bytes = 0;
        foreach (var entry in _entries.Values)
        {
            foreach (var part in entry.Mesh.Parts)
            {
                // Position, normal, smoothed normal, uv and colour; skinned meshes add a bone slot; 16-bit indices.
                vertices += part.VertexCount;
                bytes += part.VertexCount * (entry.Mesh.IsSkinned ? 60L : 52L) + part.TriangleCount * 6L;
            }
        }
        return (_entries.Count, vertices, bytes);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Mesh.Dispose();
        }
        _entries.Clear();
    }

    private sealed class Entry(UploadedMesh mesh)
    {
        public UploadedMesh Mesh { get; } = mesh;

        public long LastUsed { get; set; }
    }
}

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// How a surface looks: a shader, a colour and an optional texture. Materials are shared by reference: every
/// renderer that holds one sees a change to it at once (the graphic setting swaps the shader of one material).
/// Material assets are loaded by path, e.g. <c>AssetRegistry.LoadResource&lt;Material&gt;("Materials/Color")</c>.
/// </summary>
public sealed class Material
{
    private Shader _shader;

    /// <summary>A material with <paramref name="shader"/>, white and untextured.</summary>
    public Material(string name, Shader shader)
    {
        Name = name;
        _shader = shader;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; }

    /// <summary>The shader it is drawn with.</summary>
    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? throw new ArgumentNullException(nameof(value), $"Material '{Name}' needs a shader.");
    }

    /// <summary>The colour, multiplied with the mesh's vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A texture sampled by the mesh's texture coordinates, or null.</summary>
    public Texture? Texture { get; set; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}

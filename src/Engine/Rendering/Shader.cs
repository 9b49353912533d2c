namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// A way of drawing, found by name. The engine knows "Toon/Lit" (banded light from the sun),
/// "Toon/Lit Outline" (the same with a closed black outline), "Unlit/Color" and "Unlit/Transparent"
/// (flat colour, the latter blended by alpha, for effects). The host draws each as its flags say.
/// </summary>
public sealed class Shader
{
    /// <summary>Banded toon light.</summary>
    public const string ToonLitName = "Toon/Lit";

    /// <summary>Banded toon light with a black outline.</summary>
    public const string ToonLitOutlineName = "Toon/Lit Outline";

    /// <summary>Flat colour, no light.</summary>
    public const string UnlitColorName = "Unlit/Color";

    /// <summary>Flat colour blended by its alpha, no light.</summary>
    public const string UnlitTransparentName = "Unlit/Transparent";

    private static readonly Shader[] _all =
    [
        new(ToonLitName, isLit: true, hasOutline: false, isTransparent: false),
        new(ToonLitOutlineName, isLit: true, hasOutline: true, isTransparent: false),
        new(UnlitColorName, isLit: false, hasOutline: false, isTransparent: false),
        new(UnlitTransparentName, isLit: false, hasOutline: false, isTransparent: true),
    ];

    private Shader(string name, bool isLit, bool hasOutline, bool isTransparent)
    {
        Name = name;
        IsLit = isLit;
        HasOutline = hasOutline;
        IsTransparent = isTransparent;
    }

    /// <summary>The shader's name.</summary>
    public string Name { get; }

    /// <summary>True when the sun lights it in bands; false for flat colour.</summary>
    public bool IsLit { get; }

    /// <summary>True when a closed black outline is drawn around it.</summary>
    public bool HasOutline { get; }

    /// <summary>True when it is blended by alpha and drawn after opaque things.</summary>
    public bool IsTransparent { get; }

    /// <summary>Every shader the engine knows.</summary>
    public static IReadOnlyList<Shader> All => _all;

    /// <summary>The shader named <paramref name="name"/>; an unknown name throws with the names there are.</summary>
    public static Shader Find(string name)
    {
        foreach (var shader in _all)
        {
            if (shader.Name == name)
            {
                return shader;
            }
        }
        throw new KeyNotFoundException($"No shader named '{name}'; there are: {string.Join(", ", _all.Select(static s => s.Name))}.");
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}

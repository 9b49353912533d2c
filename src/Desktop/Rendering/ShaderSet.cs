using System.Numerics;
using System.Text;
using Raylib_cs;
using EngineColor = DeadlineDrive.Engine.Rendering.Color;
using EngineShader = DeadlineDrive.Engine.Rendering.Shader;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>The compiled programs behind the engine's shader names, each with the raylib material that carries it.</summary>
internal sealed unsafe class ShaderSet : IDisposable
{
    /// <summary>The sun intensity the toon light treats as full daylight.</summary>
    public const float DaylightIntensity = 0.25f;

    // Outline thickness per unit of distance: about 3 pixels at the window's height and a 60° view.
    private const float OutlineWidth = 0.0035f;

    private readonly Material _toon;
    private readonly Material _unlit;
    private readonly Material _outline;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _exposure;

    public ShaderSet()
    {
        _toon = Load(ShaderSources.LitVertex, ShaderSources.ToonFragment, "Toon/Lit");
        _unlit = Load(ShaderSources.LitVertex, ShaderSources.UnlitFragment, "Unlit");
        _outline = Load(ShaderSources.OutlineVertex, ShaderSources.OutlineFragment, "Toon/Lit Outline");
        _sunDirection = Raylib.GetShaderLocation(_toon.Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_toon.Shader, "sunColor");
        _exposure = Raylib.GetShaderLocation(_toon.Shader, "exposure");
        float width = OutlineWidth;
        Raylib.SetShaderValue(_outline.Shader, Raylib.GetShaderLocation(_outline.Shader, "outlineWidth"), &width, ShaderUniformDataType.Float);
    }

    /// <summary>The outline hull's material.</summary>
    public Material Outline => _outline;

    /// <summary>
    /// How bright the toon light draws for a sun of <paramref name="intensity"/>: 1 at daylight, and a square-root
    /// curve below it over a floor, so a night sun of 0.05 still draws at about 60 %.
    /// </summary>
    public static float Exposure(float intensity) =>
        0.3f + 0.7f * MathF.Sqrt(Math.Clamp(intensity / DaylightIntensity, 0f, 2f));

    /// <summary>Sets the sun for every lit draw that follows.</summary>
    public void SetSun(Vector3 direction, EngineColor color, float intensity)
    {
        var d = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        var c = new Vector3(color.R, color.G, color.B);
        float exposure = Exposure(intensity);
        Raylib.SetShaderValue(_toon.Shader, _sunDirection, &d, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_toon.Shader, _sunColor, &c, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_toon.Shader, _exposure, &exposure, ShaderUniformDataType.Float);
    }

    /// <summary>The material to draw <paramref name="shader"/> with, its colour and texture set.</summary>
    public Material Prepare(EngineShader shader, EngineColor color, Texture2D texture)
    {
        var material = shader.IsLit ? _toon : _unlit;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        return material;
    }

    /// <summary>The colour in raylib's 8-bit form.</summary>
    public static Color ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color(r, g, b, a);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        // Not UnloadMaterial: it would also unload the textures last drawn, which the texture cache owns.
        foreach (var material in (Material[])[_toon, _unlit, _outline])
        {
            Raylib.UnloadShader(material.Shader);
            Raylib.MemFree(material.Maps);
        }
    }

    /// <summary>Compiles a program; a null vertex stage takes raylib's default. Throws when it does not compile.</summary>
    public static Shader Compile(string? vertex, string fragment, string name)
    {
        var vertexCode = vertex is null ? null : Encoding.ASCII.GetBytes(vertex + '\0');
        var fragmentCode = Encoding.ASCII.GetBytes(fragment + '\0');
        Shader shader;
        fixed (byte* v = vertexCode)
        fixed (byte* f = fragmentCode)
        {
            shader = Raylib.LoadShaderFromMemory((sbyte*)v, (sbyte*)f);
        }
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader did not compile; see raylib's log above.");
        }
        return shader;
    }

    private static Material Load(string vertex, string fragment, string name)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Compile(vertex, fragment, name);
        return material;
    }
}

using System.Numerics;
using System.Text;
using Raylib_cs;
using EngineColor = DeadlineDrive.Engine.Rendering.Color;
using EngineShader = DeadlineDrive.Engine.Rendering.Shader;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// The compiled programs behind the engine's shader names, each with the raylib material that carries it, and
/// their skinned forms, which pose a mesh by bone matrices given as uniforms.
/// </summary>
internal sealed unsafe class ShaderSet : IDisposable
{
    /// <summary>The sun intensity the toon light treats as full daylight.</summary>
    public const float DaylightIntensity = 0.25f;

    // Outline thickness per unit of distance: about 3 pixels at the window's height and a 60° view.
    private const float OutlineWidth = 0.0035f;

    // Along the view, where the fog begins and where only the sky is left: the last stretch before the ground's
    // far edge, which the menu view looks down the whole road to.
    private const float FogStart = 40f;
    public const float FogEnd = 200f;

    // Along the view, where outlines start to thin and where they are gone, two thirds into the fog.
    private const float OutlineFadeStart = 100f;
    public const float OutlineEnd = 145f;

    // Each lit and unlit program twice: for materials without a texture and with one.
    private readonly Material _toon;
    private readonly Material _toonTextured;
    private readonly Material _unlit;
    private readonly Material _unlitTextured;
    private readonly Material _outline;
    private readonly SkinnedProgram _skinnedToon;
    private readonly SkinnedProgram _skinnedToonTextured;
    private readonly SkinnedProgram _skinnedUnlit;
    private readonly SkinnedProgram _skinnedUnlitTextured;
    private readonly SkinnedProgram _skinnedOutline;
    private readonly Matrix4x4[] _bones = new Matrix4x4[ShaderSources.MaxBones];
    // Every program of the scene, for what they all share (the fog) and for unloading.
    private readonly Material[] _scenePrograms;
    // The lit programs, which the sun shines in; made once, as a frame's list would be garbage.
    private readonly Shader[] _litPrograms;
    private int _boneCount;
    private int _posing;

    public ShaderSet()
    {
        string toonTextured = ShaderSources.Textured(ShaderSources.ToonFragment);
        string unlitTextured = ShaderSources.Textured(ShaderSources.UnlitFragment);
        _toon = Load(ShaderSources.LitVertex, ShaderSources.ToonFragment, "Toon/Lit");
        _toonTextured = Load(ShaderSources.LitVertex, toonTextured, "textured Toon/Lit");
        _unlit = Load(ShaderSources.LitVertex, ShaderSources.UnlitFragment, "Unlit");
        _unlitTextured = Load(ShaderSources.LitVertex, unlitTextured, "textured Unlit");
        _outline = Load(ShaderSources.OutlineVertex, ShaderSources.OutlineFragment, "Toon/Lit Outline");
        _skinnedToon = new SkinnedProgram(Load(ShaderSources.SkinnedLitVertex, ShaderSources.ToonFragment, "skinned Toon/Lit"));
        _skinnedToonTextured = new SkinnedProgram(Load(ShaderSources.SkinnedLitVertex, toonTextured, "skinned textured Toon/Lit"));
        _skinnedUnlit = new SkinnedProgram(Load(ShaderSources.SkinnedLitVertex, ShaderSources.UnlitFragment, "skinned Unlit"));
        _skinnedUnlitTextured = new SkinnedProgram(Load(ShaderSources.SkinnedLitVertex, unlitTextured, "skinned textured Unlit"));
        _skinnedOutline = new SkinnedProgram(Load(ShaderSources.SkinnedOutlineVertex, ShaderSources.OutlineFragment, "skinned Toon/Lit Outline"));
        foreach (var outline in (Material[])[_outline, _skinnedOutline.Material])
        {
            float width = OutlineWidth;
            var fade = new Vector2(OutlineFadeStart, OutlineEnd);
            Raylib.SetShaderValue(outline.Shader, Raylib.GetShaderLocation(outline.Shader, "outlineWidth"), &width, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(outline.Shader, Raylib.GetShaderLocation(outline.Shader, "outlineFade"), &fade, ShaderUniformDataType.Vec2);
        }
        _scenePrograms =
        [
            _toon, _toonTextured, _unlit, _unlitTextured, _outline, _skinnedToon.Material, _skinnedToonTextured.Material,
            _skinnedUnlit.Material, _skinnedUnlitTextured.Material, _skinnedOutline.Material,
        ];
        _litPrograms = [_toon.Shader, _toonTextured.Shader, _skinnedToon.Material.Shader, _skinnedToonTextured.Material.Shader];
        SetFog(null);
    }

    /// <summary>The outline hull's material.</summary>
    public Material Outline => _outline;

    /// <summary>The outline hull's material for a skinned mesh, posed by the last <see cref="Pose"/>.</summary>
    public Material SkinnedOutline => _skinnedOutline.Prepare(this);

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
        foreach (var shader in _litPrograms)
        {
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDirection"), &d, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunColor"), &c, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "exposure"), &exposure, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Fades what is far into <paramref name="sky"/> for the draws that follow; null for no fog (portraits).</summary>
    public void SetFog(EngineColor? sky)
    {
        var colour = sky is { } c ? new Vector3(c.R, c.G, c.B) : Vector3.Zero;
        var range = sky is null ? new Vector2(float.MaxValue * 0.5f, float.MaxValue) : new Vector2(FogStart, FogEnd);
        foreach (var material in _scenePrograms)
        {
            Raylib.SetShaderValue(material.Shader, Raylib.GetShaderLocation(material.Shader, "fogColor"), &colour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(material.Shader, Raylib.GetShaderLocation(material.Shader, "fogRange"), &range, ShaderUniformDataType.Vec2);
        }
    }

    /// <summary>Sets the bone matrices (mesh space to world, one per bone) that the skinned draws that follow pose by.</summary>
    public void Pose(ReadOnlySpan<Matrix4x4> bones)
    {
        if (bones.Length > ShaderSources.MaxBones)
        {
            throw new ArgumentException($"A skinned mesh drawn on the GPU has at most {ShaderSources.MaxBones} bones, not {bones.Length}.", nameof(bones));
        }
        bones.CopyTo(_bones);
        _boneCount = bones.Length;
        // Each program takes the new bones when it is next used.
        _posing++;
    }

    /// <summary>The material to draw <paramref name="shader"/> with, its colour and texture (null for none) set.</summary>
    public Material Prepare(EngineShader shader, EngineColor color, Texture2D? texture)
    {
        var material = shader.IsLit ? (texture is null ? _toon : _toonTextured) : (texture is null ? _unlit : _unlitTextured);
        return Paint(material, color, texture);
    }

    /// <summary>The material to draw a skinned mesh with <paramref name="shader"/>, posed by the last <see cref="Pose"/>.</summary>
    public Material PrepareSkinned(EngineShader shader, EngineColor color, Texture2D? texture)
    {
        var program = shader.IsLit ? (texture is null ? _skinnedToon : _skinnedToonTextured) : (texture is null ? _skinnedUnlit : _skinnedUnlitTextured);
        return Paint(program.Prepare(this), color, texture);
    }

    private static Material Paint(Material material, EngineColor color, Texture2D? texture)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? TextureCache.White;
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
        foreach (var material in _scenePrograms)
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

    /// <summary>A skinned program and the pose it last took, so each pose goes up once per program that draws it.</summary>
    private sealed class SkinnedProgram(Material material)
    {
        private readonly int _bones = Raylib.GetShaderLocation(material.Shader, "bones");
        private int _posing = -1;

        public Material Material { get; } = material;

        public Material Prepare(ShaderSet set)
        {
            if (_posing != set._posing)
            {
                _posing = set._posing;
                // glUniform takes the bones only while their program is bound.
                Rlgl.EnableShader(Material.Shader.Id);
                fixed (Matrix4x4* bones = set._bones)
                {
                    Rlgl.SetUniformMatrices(_bones, bones, set._boneCount);
                }
                Rlgl.DisableShader();
            }
            return Material;
        }
    }
}

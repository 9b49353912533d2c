using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using Raylib_cs;
using EngineColor = DeadlineDrive.Engine.Rendering.Color;
using EngineMaterial = DeadlineDrive.Engine.Rendering.Material;
using EngineMesh = DeadlineDrive.Engine.Rendering.Mesh;
using EngineShader = DeadlineDrive.Engine.Rendering.Shader;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// Draws a world's renderers from its main camera: opaque meshes first (toon-lit or flat), then the outline
/// hulls of those not wholly past the outlines' end, then lines, then transparent meshes from far to near.
/// Portraits of models go through the same path.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // Portraits are rendered at twice their size and scaled down, which smooths their edges.
    private const int PortraitSupersampling = 2;

    // Every this many frames the switched-off copies' meshes and the world's stocked ones are uploaded too (and kept):
    // a level stocks its copies before its run, and one first switched on mid-run would otherwise upload then, a
    // hitch and its garbage.
    private const int StockFrames = 60;

    // A skinned model drawn this many pixels tall or less is drawn by its mesh's distant stand-in, if it has one:
    // software OpenGL pays for every triangle on the drawing thread, however few pixels it covers.
    private const float DistantPixels = 48f;

    private const int DrawRoom = 256;

    private static readonly EngineMaterial _fallbackMaterial = new("Default", EngineShader.Find(EngineShader.ToonLitName));

    private readonly ShaderSet _shaders = new();
    private readonly MeshCache _meshes = new();
    // Room for a busy scene's draws from the start: a list growing mid-run is garbage.
    private readonly List<OutlineDraw> _outlines = new(DrawRoom);
    private readonly List<TransparentDraw> _transparent = new(DrawRoom);
    private readonly List<Renderer> _portraitRenderers = [];
    private Matrix4x4[] _skin = new Matrix4x4[32];
    private Vector3 _eye;
    private ViewFrustum? _frustum;
    private Matrix4x4 _view;
    // Pixels on the target per unit of size per unit of distance ahead.
    private float _pixelsAtUnitDistance;
    private bool _inPass;
    private int _frames;

    public SceneRenderer()
    {
        Textures = new TextureCache(this);
    }

    /// <summary>When set, each pass of the scene is timed and its draws counted.</summary>
    public PassTiming? Timing { get; set; }

    /// <summary>The meshes uploaded, their vertices and the bytes of their buffers.</summary>
    public (int Meshes, long Vertices, long Bytes) MeshCensus() => _meshes.Census();

    /// <summary>The textures of materials and pictures.</summary>
    public TextureCache Textures { get; }

    /// <summary>
    /// Clears to the main camera's background and draws the scene into a target <paramref name="height"/> pixels
    /// high; without a camera only clears to black.
    /// </summary>
    public void Draw(RenderWorld rendering, int height)
    {
        var camera = rendering.MainCamera;
        Raylib.ClearBackground(ShaderSet.ToRaylib(camera?.BackgroundColor ?? EngineColor.Black));
        if (camera is null)
        {
            return;
        }
        var sun = rendering.Sun;
        if (sun is not null)
        {
            _shaders.SetSun(sun.Direction, sun.Color, sun.Intensity);
        }
        else
        {
            _shaders.SetSun(new Vector3(0.3f, -1f, 0.5f), EngineColor.White, ShaderSet.DaylightIntensity);
        }
        _shaders.SetFog(camera.BackgroundColor);
        _eye = camera.Transform.Position;
        _inPass = true;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        // Past the fog's end everything is the sky's colour, so what lies wholly beyond it is not sent at all.
        float seen = MathF.Min(camera.FarClip, ShaderSet.FogEnd);
        _frustum = new ViewFrustum(view, Camera.CreateProjectionMatrix(camera.FieldOfView, camera.Aspect, camera.NearClip, seen));
        _view = view;
        _pixelsAtUnitDistance = projection.M22 * height * 0.5f;
        LeftHandedView.Begin(view, projection);
        if (_frames++ % StockFrames == 0)
        {
            KeepSwitchedOffUploaded(rendering);
        }
        var meshRenderers = rendering.MeshRenderers;
        for (int i = 0; i < meshRenderers.Count; i++)
        {
            var r = meshRenderers[i];
            if (r.IsActiveAndEnabled && r.Mesh is { } mesh)
            {
                DrawMeshRenderer(r, mesh);
            }
        }
        Timing?.Mark(PassTiming.Pass.Opaque);
        var skinned = rendering.SkinnedMeshRenderers;
        for (int i = 0; i < skinned.Count; i++)
        {
            var r = skinned[i];
            if (r.IsActiveAndEnabled && r.SharedMesh is { } mesh)
            {
                DrawSkinned(r, mesh);
            }
        }
        Timing?.Mark(PassTiming.Pass.Skinned);
        DrawOutlines();
        Timing?.Mark(PassTiming.Pass.Outlines);
        DrawLines(rendering.LineRenderers);
        Timing?.Mark(PassTiming.Pass.Lines);
        DrawTransparent();
        LeftHandedView.End();
        Timing?.Mark(PassTiming.Pass.Transparent);
        _inPass = false;
        _frustum = null;
        _meshes.EndFrame();
    }

    /// <summary>Renders <paramref name="portrait"/> into a new texture of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public Texture2D RenderPortrait(Portrait portrait, int width, int height)
    {
        if (_inPass)
        {
            throw new InvalidOperationException($"The portrait of '{portrait.Model.Name}' is a picture for the interface, not a texture for a material.");
        }
        var target = Raylib.LoadRenderTexture(width * PortraitSupersampling, height * PortraitSupersampling);
        // The interface's clip would cut the portrait.
        Raylib.EndScissorMode();
        portrait.Frame((float)width / height, out var view, out var projection);
        Matrix4x4.Invert(view, out var eye);
        _eye = eye.Translation;
        // A daylight sun from above the viewer's left shoulder.
        _shaders.SetSun(Vector3.TransformNormal(new Vector3(0.4f, -0.8f, 0.45f), eye), EngineColor.White, ShaderSet.DaylightIntensity);
        _shaders.SetFog(null);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ShaderSet.ToRaylib(portrait.Background));
        LeftHandedView.Begin(view, projection);
        _portraitRenderers.Clear();
        portrait.Model.GetComponentsInChildren(_portraitRenderers);
        foreach (var renderer in _portraitRenderers)
        {
            if (renderer is MeshRenderer { Mesh: { } mesh } meshRenderer && renderer.Enabled)
            {
                DrawMeshRenderer(meshRenderer, mesh);
            }
            else if (renderer is SkinnedMeshRenderer { SharedMesh: { } skinnedMesh } skinned && renderer.Enabled)
            {
                DrawSkinned(skinned, skinnedMesh);
            }
        }
        DrawOutlines();
        DrawTransparent();
        LeftHandedView.End();
        Raylib.EndTextureMode();
        // Render textures come out upside down.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageResize(ref image, width, height);
        var texture = TextureCache.FromImage(image, mipmaps: false);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return texture;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Textures.Dispose();
        _meshes.Dispose();
        _shaders.Dispose();
    }

    private void DrawMeshRenderer(MeshRenderer renderer, EngineMesh mesh)
    {
        var world = renderer.Transform.LocalToWorld;
        if (_frustum is { } frustum && !frustum.Sees(mesh.Bounds.Transformed(world)))
        {
            KeepUploaded(mesh);
            return;
        }
        DrawStatic(renderer, mesh, world);
    }

    private void DrawStatic(Renderer renderer, EngineMesh mesh, Matrix4x4 world)
    {
        bool mirrored = world.GetDeterminant() < 0f;
        bool outlined = OutlineReaches(mesh.Bounds.Transformed(world));
        var uploaded = _meshes.Get(mesh);
        var parts = uploaded.Parts;
        var raylibWorld = LeftHandedView.ToRaylib(world);
        for (int p = 0; p < parts.Length; p++)
        {
            var material = renderer.GetMaterial(p) ?? _fallbackMaterial;
            if (material.Shader.IsTransparent)
            {
                var center = Vector3.Transform(mesh.Bounds.Center, world);
                _transparent.Add(new TransparentDraw(parts[p], material, raylibWorld, Vector3.DistanceSquared(center, _eye)));
                continue;
            }
            DrawPart(parts[p], material, raylibWorld, mirrored);
            Timing?.Draw(PassTiming.Pass.Opaque, parts[p].TriangleCount);
            if (outlined && material.Shader.HasOutline)
            {
                _outlines.Add(new OutlineDraw(parts[p], raylibWorld, mirrored));
            }
        }
    }

    private void DrawSkinned(SkinnedMeshRenderer renderer, EngineMesh mesh)
    {
        bool outlined = true;
        if (_frustum is { } frustum)
        {
            var rest = mesh.Bounds.Transformed(renderer.Transform.LocalToWorld);
            if (mesh.Distant is { } distant)
            {
                // Both stay uploaded, so a model coming nearer or going far never uploads in the middle of a run.
                KeepUploaded(mesh);
                KeepUploaded(distant);
                float ahead = Vector3.Transform(rest.Center, _view).Z;
                if (ahead > 0f && rest.Extents.Y * 2f * _pixelsAtUnitDistance / ahead <= DistantPixels)
                {
                    mesh = distant;
                }
            }
            var reach = PoseReach(rest);
            if (!frustum.Sees(reach))
            {
                KeepUploaded(mesh);
                return;
            }
            outlined = OutlineReaches(reach);
        }
        int bones = Math.Max(1, mesh.BindPoses.Length);
        if (_skin.Length < bones)
        {
            _skin = new Matrix4x4[bones];
        }
        renderer.GetSkinMatrices(_skin);
        var uploaded = _meshes.Get(mesh);
        var parts = uploaded.Parts;
        if (!uploaded.IsSkinned)
        {
            DrawStatic(renderer, mesh, _skin[0]);
            return;
        }
        // The bones carry the mesh into world space, so the model matrix is the identity.
        _shaders.Pose(_skin.AsSpan(0, bones));
        var identity = Matrix4x4.Identity;
        for (int p = 0; p < parts.Length; p++)
        {
            var material = renderer.GetMaterial(p) ?? _fallbackMaterial;
            Texture2D? texture = material.Texture is { } t ? Textures.Get(t) : null;
            LeftHandedView.Cull(insideOut: false, mirrored: false);
            Raylib.DrawMesh(parts[p], _shaders.PrepareSkinned(material.Shader, material.Color, texture), identity);
            Timing?.Draw(PassTiming.Pass.Skinned, parts[p].TriangleCount);
            // Drawn now, not in the outline pass: the bones uniform holds this renderer's pose only until the next one.
            if (outlined && material.Shader.HasOutline)
            {
                LeftHandedView.Cull(insideOut: true, mirrored: false);
                Raylib.DrawMesh(parts[p], _shaders.SkinnedOutline, identity);
                Timing?.Draw(PassTiming.Pass.Skinned, parts[p].TriangleCount);
            }
        }
        LeftHandedView.Cull(insideOut: false, mirrored: false);
    }

    // False when all of a model lies past where outlines have thinned to nothing (portraits are always outlined).
    private bool OutlineReaches(Bounds worldBounds) =>
        _frustum is null || Vector3.Transform(worldBounds.Center, _view).Z - worldBounds.Extents.Length() < ShaderSet.OutlineEnd;

    // A model out of view stays on the GPU, so that coming into view never uploads it in the middle of a run.
    private void KeepUploaded(EngineMesh mesh) => _meshes.Get(mesh);

    /// <summary>True when <paramref name="mesh"/> is on the GPU.</summary>
    internal bool IsUploaded(EngineMesh mesh) => _meshes.Contains(mesh);

    private void KeepSwitchedOffUploaded(RenderWorld rendering)
    {
        var stocked = rendering.StockedMeshes;
        for (int i = 0; i < stocked.Count; i++)
        {
            KeepUploaded(stocked[i]);
            if (stocked[i].Distant is { } distant)
            {
                KeepUploaded(distant);
            }
        }
        var meshRenderers = rendering.MeshRenderers;
        for (int i = 0; i < meshRenderers.Count; i++)
        {
            if (meshRenderers[i] is { IsActiveAndEnabled: false, Mesh: { } mesh })
            {
                KeepUploaded(mesh);
            }
        }
        var skinned = rendering.SkinnedMeshRenderers;
        for (int i = 0; i < skinned.Count; i++)
        {
            if (skinned[i] is { IsActiveAndEnabled: false, SharedMesh: { } mesh })
            {
                KeepUploaded(mesh);
                if (mesh.Distant is { } distant)
                {
                    KeepUploaded(distant);
                }
            }
        }
    }

    // Where a posed mesh can reach: a cube around its rest box, wide enough for flung limbs and a body lying down.
    private static Bounds PoseReach(Bounds rest)
    {
        var e = rest.Extents;
        var reach = new Vector3(MathF.Max(e.X, MathF.Max(e.Y, e.Z)) * 1.5f);
        return new Bounds(rest.Center - reach, rest.Center + reach);
    }

    private void DrawPart(Raylib_cs.Mesh part, EngineMaterial material, Matrix4x4 raylibWorld, bool mirrored)
    {
        Texture2D? texture = material.Texture is { } t ? Textures.Get(t) : null;
        LeftHandedView.Cull(insideOut: false, mirrored);
        Raylib.DrawMesh(part, _shaders.Prepare(material.Shader, material.Color, texture), raylibWorld);
    }

    private void DrawOutlines()
    {
        for (int i = 0; i < _outlines.Count; i++)
        {
            DrawOutline(_outlines[i]);
        }
        _outlines.Clear();
        LeftHandedView.Cull(insideOut: false, mirrored: false);
    }

    private unsafe void DrawOutline(OutlineDraw draw)
    {
        var material = _shaders.Outline;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.Black;
        LeftHandedView.Cull(insideOut: true, draw.Mirrored);
        Raylib.DrawMesh(draw.Part, material, draw.World);
        Timing?.Draw(PassTiming.Pass.Outlines, draw.Part.TriangleCount);
    }

    private void DrawLines(IReadOnlyList<LineRenderer> lines)
    {
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.IsActiveAndEnabled || line.PositionCount < 2)
            {
                continue;
            }
            var color = ShaderSet.ToRaylib(line.Color);
            float half = line.Width * 0.5f;
            var a = line.GetWorldPosition(0);
            for (int p = 1; p < line.PositionCount; p++)
            {
                var b = line.GetWorldPosition(p);
                DrawRibbon(a, b, half, color);
                Timing?.Draw(PassTiming.Pass.Lines, 2);
                a = b;
            }
        }
        // The batch draws with the culling in force when it is flushed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // A segment as a flat strip turned to face the eye, reaching half a width past its ends so that corners close.
    private void DrawRibbon(Vector3 a, Vector3 b, float half, Raylib_cs.Color color)
    {
        var along = b - a;
        var side = Vector3.Cross(along, _eye - (a + b) * 0.5f);
        if (side.LengthSquared() < 1e-12f)
        {
            return;
        }
        side = Vector3.Normalize(side) * half;
        var reach = Vector3.Normalize(along) * half;
        a -= reach;
        b += reach;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a - side);
        Vertex(a + side);
        Vertex(b + side);
        Vertex(a - side);
        Vertex(b + side);
        Vertex(b - side);
        Rlgl.End();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    private void DrawTransparent()
    {
        if (_transparent.Count == 0)
        {
            return;
        }
        // A comparison, not a comparer: sorting with a comparer makes a delegate on every call.
        _transparent.Sort(FarToNear);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparent.Count; i++)
        {
            var draw = _transparent[i];
            DrawPart(draw.Part, draw.Material, draw.World, mirrored: false);
            Timing?.Draw(PassTiming.Pass.Transparent, draw.Part.TriangleCount);
        }
        Rlgl.EnableDepthMask();
        _transparent.Clear();
    }

    private readonly record struct OutlineDraw(Raylib_cs.Mesh Part, Matrix4x4 World, bool Mirrored);

    private readonly record struct TransparentDraw(Raylib_cs.Mesh Part, EngineMaterial Material, Matrix4x4 World, float DistanceSquared);

    private static int FarToNear(TransparentDraw x, TransparentDraw y) => y.DistanceSquared.CompareTo(x.DistanceSquared);
}

using Raylib_cs;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// Where the 3D scene is drawn when it is drawn below the window's resolution: an off-screen target of that
/// share of the window, brought up to the window through a Catmull-Rom filter, which keeps the toon bands' and
/// outlines' edges crisp where a plain bilinear stretch would smear them. Software OpenGL takes the bilinear
/// stretch: there the sharp filter's five reads a pixel cost as much as a third of a 1920 × 1080 frame.
/// At full scale the scene goes straight to the window and no target is kept.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private readonly Shader? _upscale;
    private readonly int _sourceSize;
    private RenderTexture2D _target;
    private bool _drawing;

    public SceneTarget(bool sharpFilter)
    {
        if (sharpFilter)
        {
            _upscale = ShaderSet.Compile(null, ShaderSources.UpscaleFragment, "upscale");
            _sourceSize = Raylib.GetShaderLocation(_upscale.Value, "sourceSize");
        }
    }

    /// <summary>
    /// Starts the scene's drawing at <paramref name="scale"/> of a window of <paramref name="width"/> × <paramref name="height"/>;
    /// returns the height in pixels it is drawn at.
    /// </summary>
    public int Begin(float scale, int width, int height)
    {
        if (scale >= 1f)
        {
            Release();
            return height;
        }
        int w = Math.Max(1, (int)MathF.Round(width * scale));
        int h = Math.Max(1, (int)MathF.Round(height * scale));
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            Release();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(_target);
        _drawing = true;
        return h;
    }

    /// <summary>Ends the scene's drawing; below full scale it is brought up over the whole window.</summary>
    public unsafe void End(int width, int height)
    {
        if (!_drawing)
        {
            return;
        }
        _drawing = false;
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        if (_upscale is { } upscale)
        {
            var size = new System.Numerics.Vector2(texture.Width, texture.Height);
            Raylib.SetShaderValue(upscale, _sourceSize, &size, ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(upscale);
        }
        // Copied, not blended: the target's alpha is what the scene's blending left of it, which would let the last
        // frame's pixels show through.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures come out upside down.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height), default, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (_upscale is not null)
        {
            Raylib.EndShaderMode();
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Release();
        if (_upscale is { } upscale)
        {
            Raylib.UnloadShader(upscale);
        }
    }

    private void Release()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}

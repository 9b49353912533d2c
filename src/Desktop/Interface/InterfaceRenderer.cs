using DeadlineDrive.Desktop.Rendering;
using DeadlineDrive.Engine.Interface;
using Raylib_cs;
using Image = DeadlineDrive.Engine.Interface.Image;
using EngineColor = DeadlineDrive.Engine.Rendering.Color;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// Draws a world's interface over the 3D view, in the interface model's order: images (picture, tint, fill) and
/// texts, each with its outline effect beneath it; a held button's graphics are drawn a little darker, and the
/// focused one, while the keys or a pad are in use, gets its ring on top of everything. Nothing is
/// drawn beside the interface's portrait column, where panels wait to slide in. One program draws it all, so
/// fills and outlines share raylib's batch: an element's outline is one more draw of its quads, grown, read
/// from a distance field of its shape.
/// </summary>
internal sealed class InterfaceRenderer : IDisposable
{
    private const float PressedShade = 0.8f;

    // Every this many frames the texts not shown are laid out too: a level stocks its labels before its run, and
    // one first shown mid-run would otherwise make its layout then.
    private const int StockFrames = 60;

    private readonly TextureCache _textures;
    private readonly TextDrawer _texts;
    private readonly Shader _shading;
    private readonly List<Graphic> _graphics = [];
    private Rect _area;
    private int _frames;

    public InterfaceRenderer(TextureCache textures, FontSet fonts)
    {
        _textures = textures;
        _texts = new TextDrawer(fonts);
        _shading = ShaderSet.Compile(ShaderSources.InterfaceVertex, ShaderSources.InterfaceFragment, "interface");
    }

    /// <summary>Draws every graphic of <paramref name="interfaceWorld"/>, bottom first.</summary>
    public void Draw(InterfaceWorld interfaceWorld, int screenHeight)
    {
        if (_frames++ % StockFrames == 0)
        {
            PrepareHidden(interfaceWorld.Texts);
        }
        _graphics.Clear();
        interfaceWorld.GetGraphicsInDrawOrder(_graphics);
        // Mirrored or rotated elements wind their quads the other way; nothing here should be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _area = Canvas.ScreenArea;
        Clip();
        Raylib.BeginShaderMode(_shading);
        for (int i = 0; i < _graphics.Count; i++)
        {
            DrawGraphic(_graphics[i], screenHeight);
        }
        Raylib.EndShaderMode();
        Rlgl.DisableScissorTest();
        FocusRing.Draw(interfaceWorld.Focus, screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _graphics.Clear();
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(_shading);

    private void PrepareHidden(IReadOnlyList<Text> texts)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            if (!texts[i].IsActiveAndEnabled)
            {
                _texts.Prepare(texts[i]);
            }
        }
    }

    // A plain shade over the column's whole height dims the scene beside it too, on the sides it reaches.
    private void ShadeSides(Image shade, Color color, int screenHeight)
    {
        var r = shade.ScreenRect;
        bool left = r.X <= _area.X + 0.5f;
        bool right = r.Max.X >= _area.Max.X - 0.5f;
        if (_area.X < 0.5f || r.Y > 0.5f || r.Max.Y < screenHeight - 0.5f || r.Max.X <= _area.X || r.X >= _area.Max.X || !(left || right))
        {
            return;
        }
        // raylib's own shapes draw with raylib's shader: the interface's reads their normal as an outline.
        Raylib.EndShaderMode();
        Rlgl.DisableScissorTest();
        int side = (int)MathF.Round(_area.X);
        if (left)
        {
            Raylib.DrawRectangle(0, 0, side, screenHeight, color);
        }
        if (right)
        {
            Raylib.DrawRectangle((int)MathF.Round(_area.Max.X), 0, side + 1, screenHeight, color);
        }
        Raylib.BeginShaderMode(_shading);
        Clip();
    }

    // Plain GL state, no flush of the batch: drawn so far was drawn under the same clip.
    private void Clip()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)MathF.Round(_area.X), (int)_area.Y, (int)MathF.Round(_area.Width), (int)_area.Height);
    }

    private void DrawGraphic(Graphic graphic, int screenHeight)
    {
        var color = graphic.Color;
        if (graphic.SceneObject.GetComponentInParent<Button>() is { IsPressed: true })
        {
            color = new EngineColor(color.R * PressedShade, color.G * PressedShade, color.B * PressedShade, color.A);
        }
        if (color.A <= 0f)
        {
            return;
        }
        var toScreen = graphic.Transform.LocalToWorld;
        var outline = graphic.Outline;
        switch (graphic)
        {
            case Image image:
                var texture = image.Picture is { } picture ? _textures.GetPicture(picture.Texture) : TextureCache.White;
                var field = outline is null ? default : _textures.GetOutlineField(image.Picture?.Texture);
                // Rendering a portrait just now turned culling back on and the clip off, and may have left
                // another program in use.
                Rlgl.DisableBackfaceCulling();
                Clip();
                Raylib.BeginShaderMode(_shading);
                if (outline is not null)
                {
                    ImageDrawer.Draw(image, field, OutlineColor(outline, color), toScreen, screenHeight, outline.Width);
                }
                ImageDrawer.Draw(image, texture, ShaderSet.ToRaylib(color), toScreen, screenHeight);
                if (image.Picture is null)
                {
                    ShadeSides(image, ShaderSet.ToRaylib(color), screenHeight);
                }
                break;
            case Text text:
                if (outline is not null)
                {
                    _texts.Draw(text, OutlineColor(outline, color), toScreen, screenHeight, outline.Width);
                }
                _texts.Draw(text, ShaderSet.ToRaylib(color), toScreen, screenHeight);
                break;
        }
    }

    // The outline fades with its element.
    private static Raylib_cs.Color OutlineColor(Outline outline, EngineColor color) =>
        ShaderSet.ToRaylib(outline.Color with { A = outline.Color.A * color.A });
}

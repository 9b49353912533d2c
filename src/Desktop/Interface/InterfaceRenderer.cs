using System.Numerics;
using DeadlineDrive.Desktop.Rendering;
using DeadlineDrive.Engine.Interface;
using Raylib_cs;
using Image = DeadlineDrive.Engine.Interface.Image;
using EngineColor = DeadlineDrive.Engine.Rendering.Color;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// Draws a world's interface over the 3D view, in the interface model's order: images (picture, tint, fill) and
/// texts, each with its outline effect beneath it; a held button's graphics are drawn a little darker. Nothing is
/// drawn beside the interface's portrait column, where panels wait to slide in.
/// </summary>
internal sealed class InterfaceRenderer : IDisposable
{
    // Copies of the shape around the element that make its outline: eight directions.
    private static readonly Vector2[] _outlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private const float PressedShade = 0.8f;

    private readonly TextureCache _textures;
    private readonly TextDrawer _texts;
    private readonly Shader _silhouette;
    private readonly List<Graphic> _graphics = [];
    private Rect _area;

    public InterfaceRenderer(TextureCache textures, FontSet fonts)
    {
        _textures = textures;
        _texts = new TextDrawer(fonts);
        _silhouette = ShaderSet.Compile(null, ShaderSources.SilhouetteFragment, "interface outline");
    }

    /// <summary>Draws every graphic of <paramref name="interfaceWorld"/>, bottom first.</summary>
    public void Draw(InterfaceWorld interfaceWorld, int screenHeight)
    {
        _graphics.Clear();
        interfaceWorld.GetGraphicsInDrawOrder(_graphics);
        // Mirrored or rotated elements wind their quads the other way; nothing here should be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _area = Canvas.ScreenArea;
        Clip();
        for (int i = 0; i < _graphics.Count; i++)
        {
            DrawGraphic(_graphics[i], screenHeight);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableScissorTest();
        _graphics.Clear();
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(_silhouette);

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
        Rlgl.DrawRenderBatchActive();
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
        Rlgl.DrawRenderBatchActive();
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
                var texture = image.Picture is { } picture ? _textures.Get(picture.Texture) : TextureCache.White;
                // Rendering a portrait just now turned culling back on and the clip off.
                Rlgl.DisableBackfaceCulling();
                Clip();
                if (outline is not null)
                {
                    var outlineColor = ShaderSet.ToRaylib(outline.Color with { A = outline.Color.A * color.A });
                    Raylib.BeginShaderMode(_silhouette);
                    foreach (var direction in _outlineDirections)
                    {
                        ImageDrawer.Draw(image, texture, outlineColor, toScreen, screenHeight, direction * outline.Width);
                    }
                    Raylib.EndShaderMode();
                }
                ImageDrawer.Draw(image, texture, ShaderSet.ToRaylib(color), toScreen, screenHeight, Vector2.Zero);
                if (image.Picture is null)
                {
                    ShadeSides(image, ShaderSet.ToRaylib(color), screenHeight);
                }
                break;
            case Text text:
                if (outline is not null)
                {
                    var outlineColor = ShaderSet.ToRaylib(outline.Color with { A = outline.Color.A * color.A });
                    foreach (var direction in _outlineDirections)
                    {
                        _texts.Draw(text, outlineColor, toScreen, screenHeight, direction * outline.Width);
                    }
                }
                _texts.Draw(text, ShaderSet.ToRaylib(color), toScreen, screenHeight, Vector2.Zero);
                break;
        }
    }
}

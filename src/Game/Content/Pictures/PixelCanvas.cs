using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// A small RGBA surface that interface pictures are painted on, shape by shape, before they become textures.
// Coordinates are pixels from the top-left corner, y down, as the texture's rows run.
internal sealed class PixelCanvas
{
    private readonly float[] pixels;

    public PixelCanvas(int newWidth, int newHeight)
    {
        Width = newWidth;
        Height = newHeight;
        pixels = new float[newWidth * newHeight * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Center => new(Width * 0.5f, Height * 0.5f);

    // Paints the inside of a shape (negative distance) over what is there, with one pixel of soft edge.
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> paint)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend((y * Width + x) * 4, paint(p), coverage);
                }
            }
        }
    }

    public void Fill(Func<Vector2, float> distance, Color color) => Fill(distance, _ => color);

    // The shape with a dark rim of the given width around it, the way every icon is drawn.
    public void FillOutlined(Func<Vector2, float> distance, Func<Vector2, Color> paint, float rim, Color rimColor)
    {
        Fill(p => distance(p) - rim, rimColor);
        Fill(distance, paint);
    }

    public void FillOutlined(Func<Vector2, float> distance, Color color, float rim, Color rimColor) =>
        FillOutlined(distance, _ => color, rim, rimColor);

    public Texture ToTexture(string name)
    {
        var texture = new Texture(name, Width, Height);
        var bytes = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            bytes[i] = (byte)MathF.Round(Math.Clamp(pixels[i], 0f, 1f) * 255f);
        }
        texture.MarkChanged();
        return texture;
    }

    // Straight-alpha "over": the new colour in front of what the pixel holds.
    private void Blend(int i, Color color, float coverage)
    {
        float a = color.A * coverage;
        float below = pixels[i + 3] * (1f - a);
        float outA = a + below;
        if (outA <= 0f)
        {
            return;
        }
        pixels[i] = (color.R * a + pixels[i] * below) / outA;
        pixels[i + 1] = (color.G * a + pixels[i + 1] * below) / outA;
        pixels[i + 2] = (color.B * a + pixels[i + 2] * below) / outA;
        pixels[i + 3] = outA;
    }
}

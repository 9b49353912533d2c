namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// How far each pixel of a picture lies outside its shape (alpha at least half), in pixels, by a two-pass chamfer
/// walk (3 straight, 4 diagonal), which stays within a few percent of the true distance. The outline shading
/// reads it to draw an outline of any width in one texture read.
/// </summary>
internal static class OutlineField
{
    private const int Straight = 3;
    private const int Diagonal = 4;

    /// <summary>
    /// Reads the alpha of each pixel at <paramref name="alphaOffset"/> in <paramref name="pixels"/> (each
    /// <paramref name="stride"/> bytes, <paramref name="imageWidth"/> to a row) within <paramref name="region"/>
    /// (left, top, width, height) and writes the distance as 0 to 255 for 0 to <paramref name="reach"/> pixels
    /// (farther ones read 255) into byte <paramref name="targetOffset"/> of each <paramref name="targetStride"/>
    /// bytes of <paramref name="target"/>, laid out as the pixels. Only the region is read and written.
    /// </summary>
    public static void Write(ReadOnlySpan<byte> pixels, int imageWidth, (int Left, int Top, int Width, int Height) region, int stride, int alphaOffset, Span<byte> target, int targetStride, int targetOffset, float reach)
    {
        int width = region.Width, height = region.Height;
        var distance = new int[width * height];
        int far = (int)MathF.Ceiling(reach + 2f) * Straight;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int pixel = (region.Top + y) * imageWidth + region.Left + x;
                distance[y * width + x] = pixels[pixel * stride + alphaOffset] >= 128 ? 0 : far;
            }
        }
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                int d = distance[i];
                if (x > 0)
                {
                    d = Math.Min(d, distance[i - 1] + Straight);
                }
                if (y > 0)
                {
                    d = Math.Min(d, distance[i - width] + Straight);
                    d = x > 0 ? Math.Min(d, distance[i - width - 1] + Diagonal) : d;
                    d = x + 1 < width ? Math.Min(d, distance[i - width + 1] + Diagonal) : d;
                }
                distance[i] = d;
            }
        }
        for (int y = height - 1; y >= 0; y--)
        {
            for (int x = width - 1; x >= 0; x--)
            {
                int i = y * width + x;
                int d = distance[i];
                if (x + 1 < width)
                {
                    d = Math.Min(d, distance[i + 1] + Straight);
                }
                if (y + 1 < height)
                {
                    d = Math.Min(d, distance[i + width] + Straight);
                    d = x + 1 < width ? Math.Min(d, distance[i + width + 1] + Diagonal) : d;
                    d = x > 0 ? Math.Min(d, distance[i + width - 1] + Diagonal) : d;
                }
                distance[i] = d;
            }
        }
        // Distances run between pixel centres; the shape's edge lies about half a pixel before the first one inside.
        float scale = 255f / reach;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float away = MathF.Max(0f, distance[y * width + x] / (float)Straight - 0.5f);
                int pixel = (region.Top + y) * imageWidth + region.Left + x;
                target[pixel * targetStride + targetOffset] = (byte)Math.Min(255f, MathF.Round(away * scale));
            }
        }
    }
}

namespace Talvane.Desktop.Ui;

/// <summary>
/// The rectangle of a straight-alpha RGBA picture that holds every pixel not fully clear, grown by
/// a clear margin so filtering at its edge reads the same clear pixels the whole picture has there.
/// A label's picture spans its whole box; most of it is clear, and clear pixels drawn blended
/// cost as much as ink on a software rasteriser and change nothing.
/// </summary>
internal readonly record struct InkBox(int X, int Y, int Width, int Height)
{
    const int Margin = 2;

    public static InkBox Of(byte[] rgba, int width, int height)
    {
        int left = width, right = -1, top = height, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                if (rgba[row + x * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                bottom = y;
            }
        }
        if (right < 0) return default;
        int x0 = Math.Max(0, left - Margin), y0 = Math.Max(0, top - Margin);
        int x1 = Math.Min(width, right + 1 + Margin), y1 = Math.Min(height, bottom + 1 + Margin);
        return new InkBox(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>This rectangle's pixels of a picture <paramref name="width"/> pixels wide.</summary>
    public byte[] Cut(byte[] rgba, int width)
    {
        if (X == 0 && Y == 0 && Width == width && rgba.Length == Width * Height * 4) return rgba;
        var cut = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
            Array.Copy(rgba, ((Y + y) * width + X) * 4, cut, y * Width * 4, Width * 4);
        return cut;
    }
}

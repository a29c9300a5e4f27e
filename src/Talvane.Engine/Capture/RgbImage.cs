/*
 * Holds a picture as one flat byte array whose length is exactly width times height times 3. Both
 * constructors pass through CheckedSize, so an image with an empty or oversized area cannot exist.
 * FromRgba fills a new image row by row, while GetPixel and SetPixel find their bytes through
 * Index.
 */
namespace Talvane.Engine.Capture;

/// <summary>An 8-bit RGB picture without alpha: 3 bytes per pixel, top row first.</summary>
public sealed class RgbImage
{
    public RgbImage(int width, int height)
        : this(width, height, new byte[CheckedSize(width, height)])
    {
    }

    /// <summary>
    /// Keeps the caller's array without copying it, so later writes to that array change the
    /// picture.
    /// </summary>
    public RgbImage(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        int size = CheckedSize(width, height);
        if (pixels.Length != size)
        {
            throw new ArgumentException($"A {width}x{height} RGB picture needs {size} bytes, got {pixels.Length}", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>
    /// Copies an RGBA buffer, dropping alpha; <paramref name="bottomRowFirst"/> is for
    /// buffers read back from OpenGL, whose first row is the bottom of the screen.
    /// </summary>
    public static RgbImage FromRgba(int width, int height, ReadOnlySpan<byte> rgba, bool bottomRowFirst)
    {
        var image = new RgbImage(width, height);
        // Computed as long because four bytes per pixel can overflow an int where three fit. Once
        // the lengths match, the int offsets below fit too.
        if (rgba.Length != (long)width * height * 4)
        {
            throw new ArgumentException($"A {width}x{height} RGBA buffer needs {(long)width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        }

        byte[] rgb = image.Pixels;
        for (int y = 0; y < height; y++)
        {
            // With bottomRowFirst, height 3 and width 2, target row 0 reads source row 2, at byte
            // 16.
            int source = (bottomRowFirst ? height - 1 - y : y) * width * 4;
            int target = y * width * 3;
            for (int x = 0; x < width; x++)
            {
                rgb[target + x * 3] = rgba[source + x * 4];
                rgb[target + x * 3 + 1] = rgba[source + x * 4 + 1];
                rgb[target + x * 3 + 2] = rgba[source + x * 4 + 2];
            }
        }

        return image;
    }

    public (byte R, byte G, byte B) GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b)
    {
        int i = Index(x, y);
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
    }

    /// <summary>
    /// Byte offset of a pixel's red value: (1, 2) in a picture 4 wide gives 27. The unsigned casts
    /// make negatives huge, so one comparison checks both bounds; without it, an x past the edge
    /// would land in the next row.
    /// </summary>
    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(x < 0 || x >= Width ? nameof(x) : nameof(y), $"({x}, {y}) lies outside {Width}x{Height}");
        }

        return (y * Width + x) * 3;
    }

    private static int CheckedSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(width <= 0 ? nameof(width) : nameof(height), $"A picture needs a positive size, got {width}x{height}");
        }

        // In int arithmetic 30000x30000 would overflow; as long it is 2,700,000,000, above the
        // array limit, and is rejected.
        long size = (long)width * height * 3;
        if (size > Array.MaxLength)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A {width}x{height} picture is too large");
        }

        return (int)size;
    }
}

namespace Talvane.Desktop.Gl;

/// <summary>
/// A picture's smaller levels made on the processor, each half the one before (rounded down, at
/// least one pixel), laid one after another as OpenGL's levels are. Mesa's software renderer
/// compiles a program the first time it makes a texture's levels itself, which costs a tenth of a
/// second in the frame that asks; made here they cost a few milliseconds at most, on any thread.
/// </summary>
internal sealed class MipmapChain
{
    MipmapChain(byte[] rgba, int width, int height, int levels)
    {
        Rgba = rgba;
        Width = width;
        Height = height;
        Levels = levels;
    }

    /// <summary>Every level's straight RGBA pixels, the full-size one first.</summary>
    public byte[] Rgba { get; }
    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>The chain of straight RGBA pixels down to one pixel.</summary>
    public static MipmapChain Of(byte[] rgba, int width, int height)
    {
        int levels = LevelCount(width, height);
        var chain = new byte[ChainSize(width, height, levels)];
        Buffer.BlockCopy(rgba, 0, chain, 0, width * height * 4);
        int offset = 0, w = width, h = height;
        for (int level = 1; level < levels; level++)
        {
            int next = offset + w * h * 4;
            Halve(chain.AsSpan(offset, w * h * 4), w, h, chain.AsSpan(next));
            offset = next;
            (w, h) = (Half(w), Half(h));
        }
        return new MipmapChain(chain, width, height, levels);
    }

    /// <summary>Levels from the full size down to one pixel on the longer side.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size /= 2) levels++;
        return levels;
    }

    public static int Half(int size) => Math.Max(1, size / 2);

    static int ChainSize(int width, int height, int levels)
    {
        int size = 0;
        for (int level = 0; level < levels; level++)
        {
            size += width * height * 4;
            (width, height) = (Half(width), Half(height));
        }
        return size;
    }

    /// <summary>One level from the one above it: each pixel the mean of the two-by-two block under
    /// it, its colour weighted by coverage, so a clear pixel's colour does not bleed into an edge.</summary>
    public static unsafe void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        int w = Half(width), h = Half(height), stride = width * 4;
        if (source.Length < stride * height || target.Length < w * h * 4) throw new ArgumentException("The pixels do not fill the sizes given.");
        fixed (byte* from = source, to = target)
        {
            for (int y = 0; y < h; y++)
            {
                byte* top = from + Math.Min(2 * y, height - 1) * stride;
                byte* bottom = from + Math.Min(2 * y + 1, height - 1) * stride;
                byte* pixel = to + y * w * 4;
                for (int x = 0; x < w; x++, pixel += 4)
                {
                    int left = 8 * x, right = Math.Min(left + 4, stride - 4);
                    Mean(top + left, top + right, bottom + left, bottom + right, pixel);
                }
            }
        }
    }

    static unsafe void Mean(byte* a, byte* b, byte* c, byte* d, byte* pixel)
    {
        int alpha = a[3] + b[3] + c[3] + d[3];
        if (alpha == 0)
        {
            *(uint*)pixel = 0;
            return;
        }
        for (int k = 0; k < 3; k++)
        {
            pixel[k] = alpha == 4 * 255
                ? (byte)((a[k] + b[k] + c[k] + d[k] + 2) >> 2)
                : (byte)((a[k] * a[3] + b[k] * b[3] + c[k] * c[3] + d[k] * d[3] + alpha / 2) / alpha);
        }
        pixel[3] = (byte)((alpha + 2) >> 2);
    }
}

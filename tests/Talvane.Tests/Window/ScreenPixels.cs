using System.Numerics;
using Talvane.Engine.Capture;

namespace Talvane.Tests.Window;

/// <summary>Measures regions of a captured window picture; regions are clipped to the picture.</summary>
public static class ScreenPixels
{
    public static (int R, int G, int B) At(RgbImage image, Vector2 point)
    {
        var (r, g, b) = image.GetPixel((int)point.X, (int)point.Y);
        return (r, g, b);
    }

    /// <summary>The share of a region's pixels for which <paramref name="test"/> holds.</summary>
    public static float Share(RgbImage image, PixelBox box, Func<(int R, int G, int B), bool> test)
    {
        int hits = 0, total = 0;
        for (int y = Math.Max(0, box.Y0); y < Math.Min(image.Height, box.Y1); y++)
            for (int x = Math.Max(0, box.X0); x < Math.Min(image.Width, box.X1); x++)
            {
                var (r, g, b) = image.GetPixel(x, y);
                if (test((r, g, b))) hits++;
                total++;
            }
        return total == 0 ? 0 : (float)hits / total;
    }

    /// <summary>The share of a region's pixels that differ clearly from the given colour.</summary>
    public static float InkShare(RgbImage image, PixelBox box, (int R, int G, int B) ground) =>
        Share(image, box, c => Math.Abs(c.R - ground.R) + Math.Abs(c.G - ground.G) + Math.Abs(c.B - ground.B) > 60);

    /// <summary>The average colour of a region.</summary>
    public static (float R, float G, float B) Average(RgbImage image, PixelBox box)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = Math.Max(0, box.Y0); y < Math.Min(image.Height, box.Y1); y++)
            for (int x = Math.Max(0, box.X0); x < Math.Min(image.Width, box.X1); x++)
            {
                var (pr, pg, pb) = image.GetPixel(x, y);
                r += pr; g += pg; b += pb; n++;
            }
        return n == 0 ? (0, 0, 0) : ((float)(r / n), (float)(g / n), (float)(b / n));
    }
}

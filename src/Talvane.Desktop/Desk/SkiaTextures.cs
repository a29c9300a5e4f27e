/*
 * Runs a caller's Skia drawing on a CPU bitmap, converts the result to RGBA bytes and uploads them
 * as a raylib texture. Labels measure their text first, then take the same path. No texture is
 * kept here, so releasing it falls to the caller.
 */
using Raylib_cs;
using SkiaSharp;
using Talvane.Desktop.Gl;

namespace Talvane.Desktop.Desk;

/// <summary>Paints with Skia straight into GPU textures, for the desk's surfaces and labels.</summary>
internal static class SkiaTextures
{
    public static Texture2D Paint(int width, int height, Action<SKCanvas> paint, bool mipmaps = true, bool repeat = false) =>
        TextureUpload.Of(Pixels(width, height, paint), width, height, mipmaps, repeat);

    /// <summary>Straight RGBA pixels painted on a transparent ground.</summary>
    public static unsafe byte[] Pixels(int width, int height, Action<SKCanvas> paint)
    {
        // Reading the premultiplied bitmap out in this format divides alpha back out:
        // half-transparent white, held as 128,128,128,128, becomes 255,255,255,128.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        using var pixmap = bitmap.PeekPixels();
        fixed (byte* p = pixels) pixmap.ReadPixels(info, (IntPtr)p, width * 4, 0, 0);
        return pixels;
    }

    /// <summary>A label: text in a font and colour on a transparent ground, sized to fit.</summary>
    public static (Texture2D Texture, int Width, int Height) Label(string text, SKTypeface face, float size, SKColor colour)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float width = font.MeasureText(text);
        font.GetFontMetrics(out var metrics);
        // Empty text measures 0 and still gets a texture 4 pixels wide.
        int w = (int)MathF.Ceiling(width) + 4;
        // Ascent is negative, so subtracting it adds: ascent -14.2 and descent 3.9 give 18.1,
        // rounded up to 19, plus 4 makes 23.
        int h = (int)MathF.Ceiling(metrics.Descent - metrics.Ascent) + 4;
        var texture = Paint(w, h, canvas =>
        {
            using var ink = new SKPaint { Color = colour, IsAntialias = true };
            // Skia places text by its baseline, here 16.2 down, which leaves 2 pixels above the
            // ascent.
            canvas.DrawText(text, 2, 2 - metrics.Ascent, SKTextAlign.Left, font, ink);
        }, mipmaps: false);
        return (texture, w, h);
    }
}

using System.Numerics;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Desktop.Text;

/// <summary>
/// Shapes and draws label text with Skia and HarfBuzz: a font per script run (Myanmar or
/// Noto Sans), rich-text styles with raised and lowered scripts, wrapped lines aligned in a
/// box. It also measures text for the engine's layout with the same line breaking.
/// </summary>
public sealed class SkiaTextRasterizer : ITextMeasurer, IDisposable
{
    readonly FontSet fonts;
    readonly TextLayout layout;

    /// <param name="unavailable">Told of each font other than the interface's own that cannot be loaded (see <see cref="FontSet"/>).</param>
    /// <exception cref="FontUnavailableException">The interface font cannot be loaded.</exception>
    public SkiaTextRasterizer(string fontsFolder, Action<string, bool>? unavailable = null)
    {
        fonts = new FontSet(fontsFolder, unavailable);
        layout = new TextLayout(fonts);
    }

    public Vector2 Measure(TextRequest request)
    {
        if (string.IsNullOrEmpty(request.Text)) return Vector2.Zero;
        layout.Run(request);
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>Draws the text into a box of the given pixels; the request's sizes are in pixels too.
    /// Runs without a colour of their own take <paramref name="color"/>.</summary>
    public TextBitmap Rasterize(TextRequest request, TextAlignment alignment, Color color, int boxWidth, int boxHeight)
    {
        boxWidth = Math.Max(1, boxWidth);
        boxHeight = Math.Max(1, boxHeight);
        layout.Run(request);
        int contentHeight = (int)MathF.Ceiling(layout.Height);
        int height = Math.Max(boxHeight, contentHeight);
        int overflow = (int)MathF.Round(Math.Max(0, contentHeight - boxHeight) * alignment.Vertical());
        float top = Math.Max(0, boxHeight - contentHeight) * alignment.Vertical();

        var info = new SKImageInfo(boxWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true };
            float y = top;
            foreach (var line in layout.Lines)
            {
                float x = (boxWidth - line.Width) * alignment.Horizontal();
                float baseline = y + line.Ascent;
                foreach (var piece in line.Pieces)
                {
                    if (piece.Text.Length == 0 || piece.Text[0] == ' ') continue;
                    paint.Color = ToSk(piece.Color ?? color);
                    using var font = TextLayout.MakeFont(piece.Typeface, piece.Slant, piece.Size);
                    canvas.DrawShapedText(fonts.ShaperFor(piece.Typeface), piece.Text, x + piece.X, baseline + piece.Shift, SKTextAlign.Left, font, paint);
                }
                y += line.Height;
            }
        }
        return new TextBitmap(ToStraight(bitmap), boxWidth, height, overflow);
    }

    static SKColor ToSk(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Skia draws premultiplied; the window blends straight alpha.</summary>
    internal static unsafe byte[] ToStraight(SKBitmap bitmap)
    {
        var rgba = new byte[bitmap.Width * bitmap.Height * 4];
        var straight = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = rgba)
            bitmap.PeekPixels().ReadPixels(straight, (IntPtr)p, bitmap.Width * 4);
        return rgba;
    }

    public void Dispose() => fonts.Dispose();
}

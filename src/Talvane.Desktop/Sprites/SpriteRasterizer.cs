using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Talvane.Desktop.Text;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Sprites;

/// <summary>Turns a sprite into straight-alpha RGBA pixels: SVG at the size asked for, image
/// files and code-made pixels at their own size.</summary>
public static class SpriteRasterizer
{
    public static bool IsVector(Sprite sprite) =>
        sprite.SvgText != null || (sprite.FilePath != null && sprite.FilePath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase));

    /// <summary>The pixels and their size, or null when the sprite cannot be read.</summary>
    public static (byte[] rgba, int width, int height)? Rasterize(Sprite sprite, int width, int height)
    {
        if (sprite.Rgba != null)
            return sprite.Width > 0 && sprite.Height > 0 && sprite.Rgba.Length >= sprite.Width * sprite.Height * 4
                ? (sprite.Rgba, sprite.Width, sprite.Height) : null;
        if (IsVector(sprite)) return Svg(sprite, width, height);
        if (sprite.FilePath == null || !File.Exists(sprite.FilePath)) return null;
        using var decoded = SKBitmap.Decode(sprite.FilePath);
        if (decoded == null) return null;
        return (SkiaTextRasterizer.ToStraight(decoded), decoded.Width, decoded.Height);
    }

    static (byte[] rgba, int width, int height)? Svg(Sprite sprite, int width, int height)
    {
        using var svg = Parse(sprite);
        var picture = svg?.Picture;
        if (picture == null) return null;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) return null;
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return (SkiaTextRasterizer.ToStraight(bitmap), width, height);
    }

    /// <summary>The parsed SVG, or null for a file that is missing or is no well-formed SVG (cut short, say).</summary>
    static SKSvg? Parse(Sprite sprite)
    {
        try
        {
            return sprite.SvgText != null ? SKSvg.CreateFromSvg(sprite.SvgText)
                : File.Exists(sprite.FilePath) ? SKSvg.CreateFromFile(sprite.FilePath!) : null;
        }
        catch (Exception e) when (e is XmlException or FormatException or ArgumentException or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}

using SkiaSharp;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Desk;

namespace Talvane.Desktop.Desk;

/// <summary>Turns the printed deck into the tracker's card designs, each face painted into a picture.</summary>
public static class CardPictures
{
    public const int DefaultPixelWidth = 320;

    /// <param name="targets">Makes the template of a face's target object from the design's base name and the face name.</param>
    public static List<CardDesign> Designs(IEnumerable<PrintedCard> deck, Func<string, string, Template> targets, int pixelWidth = DefaultPixelWidth) =>
        deck.Select(card => new CardDesign(card.BaseName, card.Faces
            .Select(f => new CardFace(f.Face, Paint($"{card.BaseName}_{f.Face}", f.Paint, pixelWidth), targets(card.BaseName, f.Face), f.MarkerId))
            .ToList())).ToList();

    /// <summary>Paints one face into straight RGBA pixels.</summary>
    public static Sprite Paint(string name, Action<SKCanvas, SKRect> paint, int pixelWidth)
    {
        int width = pixelWidth;
        int height = (int)MathF.Round(pixelWidth * CardFacePainter.Aspect);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas, new SKRect(0, 0, width, height));
        }
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        using var pixmap = bitmap.PeekPixels();
        unsafe
        {
            fixed (byte* p = pixels) pixmap.ReadPixels(straight, (IntPtr)p, width * 4, 0, 0);
        }
        return Sprite.FromPixels(name, pixels, width, height);
    }
}

using SkiaSharp;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Desk;

namespace Talvane.Desktop.Desk;

/// <summary>Turns the printed deck into the tracker's card designs, each face a picture painted
/// when it is first needed.</summary>
public static class CardPictures
{
    public const int DefaultPixelWidth = 320;

    /// <summary>The width the desk paints faces at: a card on the desk at 1920 × 1080 is drawn
    /// about 210 pixels wide, and the drawer's cards about half that.</summary>
    public const int DeskPixelWidth = 256;

    /// <param name="targets">Makes the template of a face's target object from the design's base name and the face name.</param>
    public static List<CardDesign> Designs(IEnumerable<PrintedCard> deck, Func<string, string, Template> targets, int pixelWidth = DeskPixelWidth) =>
        deck.Select(card => new CardDesign(card.BaseName, card.Faces
            .Select(f => new CardFace(f.Face, Painted($"{card.BaseName}_{f.Face}", f.Paint, pixelWidth), targets(card.BaseName, f.Face), f.MarkerId))
            .ToList())).ToList();

    public static int PixelHeight(int pixelWidth) => (int)MathF.Round(pixelWidth * CardFacePainter.Aspect);

    /// <summary>A face whose pixels are painted the first time they are asked for.</summary>
    public static Sprite Painted(string name, Action<SKCanvas, SKRect> paint, int pixelWidth) =>
        Sprite.Painted(name, pixelWidth, PixelHeight(pixelWidth), () => Pixels(paint, pixelWidth));

    /// <summary>Paints one face into straight RGBA pixels at once.</summary>
    public static Sprite Paint(string name, Action<SKCanvas, SKRect> paint, int pixelWidth) =>
        Sprite.FromPixels(name, Pixels(paint, pixelWidth), pixelWidth, PixelHeight(pixelWidth));

    static byte[] Pixels(Action<SKCanvas, SKRect> paint, int pixelWidth)
    {
        int width = pixelWidth;
        int height = PixelHeight(pixelWidth);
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
        return pixels;
    }
}

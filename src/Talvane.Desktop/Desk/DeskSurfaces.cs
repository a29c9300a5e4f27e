using Raylib_cs;
using SkiaSharp;
using Talvane.Desktop.Gl;

namespace Talvane.Desktop.Desk;

/// <summary>The pictures the desk is drawn with, painted once when the window shows the desk;
/// the cards' shadow is painted into the card atlas.</summary>
internal sealed class DeskSurfaces : IDisposable
{
    // The grain runs along the boards, so the picture needs a quarter of the pixels across that
    // it needs down: it is stretched when drawn, and painting its noise costs a quarter as much.
    public const int WoodWidth = 256, WoodHeight = 1024;

    /// <summary>The surfaces' pixels, painted on any thread (the wood's noise takes tens of
    /// milliseconds), with the smaller levels of those drawn smaller, for
    /// <see cref="DeskSurfaces(Pixels)"/> to upload.</summary>
    public sealed record Pixels(MipmapChain Wood, byte[] Vignette, MipmapChain FlipIcon, byte[] Drawer);

    public static Pixels Paint() => new(
        MipmapChain.Of(SkiaTextures.Pixels(WoodWidth, WoodHeight, PaintWood), WoodWidth, WoodHeight),
        SkiaTextures.Pixels(512, 512, DeskLight.PaintVignette),
        MipmapChain.Of(SkiaTextures.Pixels(96, 96, PaintFlipIcon), 96, 96),
        SkiaTextures.Pixels(64, 512, PaintDrawer));

    public DeskSurfaces(Pixels pixels)
    {
        Wood = TextureUpload.Of(pixels.Wood, repeat: true);
        Vignette = TextureUpload.Of(pixels.Vignette, 512, 512, mipmaps: false);
        FlipIcon = TextureUpload.Of(pixels.FlipIcon);
        Drawer = TextureUpload.Of(pixels.Drawer, 64, 512, mipmaps: false);
    }

    public Texture2D Wood { get; }
    public Texture2D Vignette { get; }
    public Texture2D FlipIcon { get; }
    public Texture2D Drawer { get; }

    // Oak boards: warm ground, long stretched grain, a few darker seams between boards.
    static void PaintWood(SKCanvas canvas)
    {
        var r = new SKRect(0, 0, WoodWidth, WoodHeight);
        using (var ground = new SKPaint { Color = new SKColor(0xBC, 0x8A, 0x58) })
            canvas.DrawRect(r, ground);
        // Noise that wraps at the picture's size, so the boards tile without seams.
        Grain(canvas, r, 4f / WoodWidth, 48f / WoodHeight, 4, 3f, 0.7f);
        Grain(canvas, r, 16f / WoodWidth, 256f / WoodHeight, 2, 11f, 0.35f);
        using var seam = new SKPaint { Color = new SKColor(0x4A, 0x2C, 0x16, 150), StrokeWidth = 3f, IsAntialias = true };
        for (int board = 0; board <= 4; board++)
            canvas.DrawLine(0, board * WoodHeight / 4f, WoodWidth, board * WoodHeight / 4f, seam);
    }

    static void Grain(SKCanvas canvas, SKRect r, float fx, float fy, int octaves, float seed, float strength)
    {
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(fx, fy, octaves, seed, new SKSizeI(WoodWidth, WoodHeight));
        // The noise's red channel becomes the darkness of a brown stain.
        float[] matrix =
        {
            0, 0, 0, 0, 0.29f,
            0, 0, 0, 0, 0.16f,
            0, 0, 0, 0, 0.07f,
            1.6f * strength, 0, 0, 0, -0.55f * strength,
        };
        using var paint = new SKPaint { Shader = noise, ColorFilter = SKColorFilter.CreateColorMatrix(matrix) };
        canvas.DrawRect(r, paint);
    }

    /// <summary>A card's soft shadow, 160 × 208 pixels: the card is the middle 100 × 148.</summary>
    public static void PaintShadow(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = new SKColor(0, 0, 0, 150), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f) };
        canvas.DrawRoundRect(new SKRect(30, 30, 130, 178), 6, 6, paint);
    }

    static void PaintFlipIcon(SKCanvas canvas)
    {
        using var disc = new SKPaint { Color = new SKColor(0xFF, 0xFF, 0xFF, 235), IsAntialias = true };
        using var rim = new SKPaint { Color = new SKColor(0x1F, 0x2D, 0x44), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        canvas.DrawCircle(48, 48, 44, disc);
        canvas.DrawCircle(48, 48, 44, rim);
        using var arrow = new SKPaint { Color = new SKColor(0x1F, 0x2D, 0x44), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round };
        var oval = new SKRect(24, 24, 72, 72);
        canvas.DrawArc(oval, 200, 120, false, arrow);
        canvas.DrawArc(oval, 20, 120, false, arrow);
        using var head = new SKPaint { Color = new SKColor(0x1F, 0x2D, 0x44), IsAntialias = true };
        canvas.DrawVertices(SKVertexMode.Triangles, new[] { new SKPoint(70, 20), new SKPoint(76, 42), new SKPoint(56, 36) }, null, null, head);
        canvas.DrawVertices(SKVertexMode.Triangles, new[] { new SKPoint(26, 76), new SKPoint(20, 54), new SKPoint(40, 60) }, null, null, head);
    }

    static void PaintDrawer(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(64, 0),
            new[] { new SKColor(0x2B, 0x1C, 0x12), new SKColor(0x3D, 0x29, 0x1B), new SKColor(0x24, 0x17, 0x0F) }, new[] { 0f, 0.8f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, 64, 512), paint);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Wood);
        Raylib.UnloadTexture(Vignette);
        Raylib.UnloadTexture(FlipIcon);
        Raylib.UnloadTexture(Drawer);
    }
}

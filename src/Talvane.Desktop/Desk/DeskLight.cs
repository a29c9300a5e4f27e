using System.Numerics;

namespace Talvane.Desktop.Desk;

/// <summary>How the desk is lit: a lamp above its far left, and the lens's darker corners.</summary>
internal static class DeskLight
{
    /// <summary>The lamp's light at a desk point: bright under it, falling off softly.</summary>
    public static float Lamp(Vector2 deskPoint)
    {
        float d = Vector2.Distance(deskPoint, new Vector2(-1.5f, 2.5f));
        return 1.08f - 0.42f * MathF.Min(1f, d / 8f);
    }

    // The vignette: a radial gradient stretched over the screen, centred a little left of and
    // above the middle, its edge beyond the corners. Its stops, as a share of the radius and opacity.
    static readonly Vector2 VignetteCentre = new(220f / 512f, 200f / 512f);
    const float VignetteRadius = 400f / 512f;
    const float InnerStop = 0.55f, InnerOpacity = 40f / 255f, OuterOpacity = 150f / 255f;

    /// <summary>How dark the vignette makes a screen point: 0 untouched, towards 0.6 in the corners.</summary>
    public static float Vignette(Vector2 screen, Vector2 screenSize)
    {
        var at = new Vector2(screen.X / MathF.Max(1f, screenSize.X), screen.Y / MathF.Max(1f, screenSize.Y));
        float t = MathF.Min(1f, Vector2.Distance(at, VignetteCentre) / VignetteRadius);
        return t < InnerStop ? InnerOpacity * t / InnerStop : InnerOpacity + (OuterOpacity - InnerOpacity) * (t - InnerStop) / (1f - InnerStop);
    }

    /// <summary>The vignette's picture: the same gradient, painted at 512 × 512 to be stretched over the screen.</summary>
    public static void PaintVignette(SkiaSharp.SKCanvas canvas)
    {
        using var paint = new SkiaSharp.SKPaint();
        paint.Shader = SkiaSharp.SKShader.CreateRadialGradient(new SkiaSharp.SKPoint(VignetteCentre.X * 512f, VignetteCentre.Y * 512f), VignetteRadius * 512f,
            new[] { new SkiaSharp.SKColor(255, 240, 215, 0), new SkiaSharp.SKColor(20, 10, 0, 40), new SkiaSharp.SKColor(10, 5, 0, 150) },
            new[] { 0f, InnerStop, 1f }, SkiaSharp.SKShaderTileMode.Clamp);
        canvas.DrawRect(new SkiaSharp.SKRect(0, 0, 512, 512), paint);
    }
}

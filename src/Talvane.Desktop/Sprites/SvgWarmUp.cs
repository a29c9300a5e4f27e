using SkiaSharp;
using Svg.Skia;

namespace Talvane.Desktop.Sprites;

/// <summary>
/// The SVG library's code compiled ahead on another thread while the window opens: the first
/// picture the menu draws then costs its drawing, not the library's compilation (about a
/// quarter of a second here). The first rasterisation waits for it, so the library is never
/// used from two threads at once.
/// </summary>
public sealed class SvgWarmUp
{
    // The shapes and paints the interface's pictures use: gradients, strokes with opacity,
    // transformed ellipses, paths, groups.
    const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
        <defs>
        <radialGradient id="r" gradientUnits="userSpaceOnUse" cx="32" cy="30" r="40"><stop offset="0" stop-color="#27467C"/><stop offset="1" stop-color="#14213D" stop-opacity="0.5"/></radialGradient>
        <linearGradient id="l" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FCA311"/><stop offset="1" stop-color="#E76F51"/></linearGradient>
        </defs>
        <rect x="0" y="0" width="64" height="64" rx="8" fill="url(#r)"/>
        <g opacity="0.8" transform="translate(2 2)">
        <circle cx="20" cy="20" r="12" fill="url(#l)" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="2"/>
        <ellipse cx="40" cy="40" rx="18" ry="6" transform="rotate(-18 40 40)" fill="none" stroke="#FFFFFF" stroke-width="3"/>
        <path d="M4 60 L20 44 Q32 36 44 44 C50 48 56 56 60 60 Z" fill="#2A9D8F" fill-opacity="0.9"/>
        <polyline points="4,4 12,10 20,4" fill="none" stroke="#000" stroke-linecap="round" stroke-linejoin="round"/>
        </g>
        </svg>
        """;

    readonly Task task;

    SvgWarmUp(Task task) => this.task = task;

    public static SvgWarmUp Start() => new(Task.Run(Draw));

    /// <summary>Waits for the warm-up to end; a failure there only means the first picture compiles the library itself.</summary>
    public void Wait()
    {
        try { task.Wait(); }
        catch (AggregateException) { }
    }

    static void Draw()
    {
        using var svg = SKSvg.CreateFromSvg(Sample);
        if (svg.Picture == null) return;
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawPicture(svg.Picture);
    }
}

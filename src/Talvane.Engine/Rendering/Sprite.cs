namespace Talvane.Engine.Rendering;

/// <summary>A picture: an SVG document, an image file, or RGBA pixels made by code, given or
/// painted when first asked for. The window rasterises it into a texture when it is drawn and caches that.</summary>
public sealed class Sprite
{
    readonly Func<byte[]>? painter;
    byte[]? rgba;

    Sprite(string name, string? filePath, string? svgText, byte[]? rgba, int width, int height, Func<byte[]>? painter = null)
    {
        Name = name;
        FilePath = filePath;
        SvgText = svgText;
        this.rgba = rgba;
        this.painter = painter;
        Width = width;
        Height = height;
    }

    /// <summary>The sprite's name: the last segment of its resource path.</summary>
    public string Name { get; }

    /// <summary>An .svg or .png file on disk, when the sprite comes from one.</summary>
    public string? FilePath { get; }

    /// <summary>SVG source made by code (card faces, for example).</summary>
    public string? SvgText { get; }

    /// <summary>Straight RGBA pixels, top row first, when made by code; a painted sprite paints them here the first time.</summary>
    public byte[]? Rgba => rgba ??= painter?.Invoke();

    /// <summary>True when the pixels are at hand: given, or painted and not forgotten since.</summary>
    public bool HasPixels => rgba != null;

    /// <summary>Paints the pixels now, unless they are at hand.</summary>
    public void Prepare() => _ = Rgba;

    /// <summary>Lets go of painted pixels (once they are on the GPU, or when their screen closes);
    /// they are painted again when next asked for. Given pixels are kept.</summary>
    public void ForgetPixels()
    {
        if (painter != null) rgba = null;
    }

    /// <summary>Natural size in pixels (the SVG view box or the image size); 0 when unknown.</summary>
    public int Width { get; }
    public int Height { get; }

    public static Sprite FromFile(string name, string filePath, int width = 0, int height = 0) =>
        new(name, filePath, null, null, width, height);

    public static Sprite FromSvg(string name, string svgText, int width, int height) =>
        new(name, null, svgText, null, width, height);

    public static Sprite FromPixels(string name, byte[] rgba, int width, int height) =>
        new(name, null, null, rgba, width, height);

    /// <summary>Pixels painted by <paramref name="paint"/> when they are first asked for, not before.</summary>
    public static Sprite Painted(string name, int width, int height, Func<byte[]> paint) =>
        new(name, null, null, null, width, height, paint);

    public override string ToString() => Name;
}

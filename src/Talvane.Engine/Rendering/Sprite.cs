namespace Talvane.Engine.Rendering;

/// <summary>A picture: an SVG document, an image file, or RGBA pixels made by code.
/// The window rasterises it into a texture when it is drawn and caches that.</summary>
public sealed class Sprite
{
    Sprite(string name, string? filePath, string? svgText, byte[]? rgba, int width, int height)
    {
        Name = name;
        FilePath = filePath;
        SvgText = svgText;
        Rgba = rgba;
        Width = width;
        Height = height;
    }

    /// <summary>The sprite's name: the last segment of its resource path.</summary>
    public string Name { get; }

    /// <summary>An .svg or .png file on disk, when the sprite comes from one.</summary>
    public string? FilePath { get; }

    /// <summary>SVG source made by code (card faces, for example).</summary>
    public string? SvgText { get; }

    /// <summary>Straight RGBA pixels, top row first, when made by code.</summary>
    public byte[]? Rgba { get; }

    /// <summary>Natural size in pixels (the SVG view box or the image size); 0 when unknown.</summary>
    public int Width { get; }
    public int Height { get; }

    public static Sprite FromFile(string name, string filePath, int width = 0, int height = 0) =>
        new(name, filePath, null, null, width, height);

    public static Sprite FromSvg(string name, string svgText, int width, int height) =>
        new(name, null, svgText, null, width, height);

    public static Sprite FromPixels(string name, byte[] rgba, int width, int height) =>
        new(name, null, null, rgba, width, height);

    public override string ToString() => Name;
}

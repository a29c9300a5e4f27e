/*
 * Turns the store's path lookups into text assets and sprites, naming each after the last segment
 * of its resource path.
 */
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Content;

/// <summary>Typed loads on top of the resource store; each yields none when the resource is missing.</summary>
public static class ResourceLoading
{
    /// <summary>
    /// FindFile takes the first match, so an SVG wins over a PNG of the same name.
    /// </summary>
    static readonly string[] PictureExtensions = { ".svg", ".png" };

    public static TextAsset? LoadTextAsset(this ResourceStore store, string path)
    {
        var text = store.LoadText(path);
        return text == null ? null : new TextAsset(LastSegment(path), text, path);
    }

    public static Sprite? LoadSprite(this ResourceStore store, string path)
    {
        var file = store.FindFile(path, PictureExtensions);
        if (file == null) return null;
        // Only an SVG is measured; a PNG passes (0, 0).
        var (width, height) = file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? SvgSize.Read(file) : (0, 0);
        return Sprite.FromFile(LastSegment(path), file, width, height);
    }

    public static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        // "a/b" gives "b", and "a/" an empty name.
        return slash < 0 ? path : path[(slash + 1)..];
    }
}

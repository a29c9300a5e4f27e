/*
 * Uploads a sprite's PNG file through raylib on its first request and answers later ones from a
 * dictionary keyed by sprite; size and mipmaps are ignored, and a sprite without a .png path gets
 * null.
 */
using Raylib_cs;
using Talvane.Desktop;
using Talvane.Engine.Rendering;

namespace Talvane.Tests.Window;

/// <summary>Loads PNG sprites as raylib textures, one per sprite, for window tests.</summary>
internal sealed class PngTextureSource : ISpriteTextureSource
{
    readonly Dictionary<Sprite, Texture2D> loaded = new();

    public Texture2D? Get(Sprite sprite, int pixelWidth, int pixelHeight, bool mipmaps)
    {
        if (loaded.TryGetValue(sprite, out var texture)) return texture;
        if (sprite.FilePath == null || !sprite.FilePath.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return null;
        texture = Raylib.LoadTexture(sprite.FilePath);
        loaded[sprite] = texture;
        return texture;
    }
}

using Raylib_cs;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop;

/// <summary>Turns sprites into GPU textures at a pixel size, cached until the sprite or size changes.</summary>
public interface ISpriteTextureSource
{
    /// <summary>The texture for a sprite drawn at about the given pixels. <paramref name="mipmaps"/> is
    /// for textures drawn smaller than they are (3D models, world canvases); a picture drawn at its
    /// own size does without them.</summary>
    Texture2D? Get(Sprite sprite, int pixelWidth, int pixelHeight, bool mipmaps);
}

using Raylib_cs;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop;

/// <summary>Turns sprites into GPU textures at a pixel size, cached until the sprite or size changes.</summary>
public interface ISpriteTextureSource
{
    Texture2D? Get(Sprite sprite, int pixelWidth, int pixelHeight);
}

/*
 * Both public overloads end in Load, which creates the texture, then sets its filter and wrap; the
 * level count must match the levels laid out in the array.
 */
using Raylib_cs;

namespace Talvane.Desktop.Gl;

/// <summary>Uploads straight RGBA pixels as a filtered texture; a mipmapped one brings its levels
/// made on the processor (see <see cref="MipmapChain"/>).</summary>
internal static class TextureUpload
{
    /// <summary>
    /// A 1×1 picture has no smaller level, so it skips the chain even when mipmaps are asked for.
    /// </summary>
    public static Texture2D Of(byte[] rgba, int width, int height, bool mipmaps, bool repeat = false) =>
        mipmaps && (width > 1 || height > 1)
            ? Of(MipmapChain.Of(rgba, width, height), repeat)
            : Load(rgba, width, height, 1, TextureFilter.Bilinear, repeat);

    public static Texture2D Of(MipmapChain chain, bool repeat = false) =>
        Load(chain.Rgba, chain.Width, chain.Height, chain.Levels, TextureFilter.Trilinear, repeat);

    static unsafe Texture2D Load(byte[] rgba, int width, int height, int levels, TextureFilter filter, bool repeat)
    {
        Texture2D texture;
        fixed (byte* p = rgba)
        {
            // The image only borrows the pinned array, so it must not outlive the fixed block or
            // go to UnloadImage, which would free managed memory.
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }
}

using Raylib_cs;
using Talvane.Desktop.Gl;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Sprites;

/// <summary>
/// GPU textures of sprites, cached by picture and pixel size. Sprites loaded from the same file
/// share their textures, so a hundred labels on one panel picture draw from one texture. SVG
/// sprites are rasterised at the size drawn, rounded up to steps so a window resize does not
/// rasterise every frame; image files and code-made pixels are uploaded once at their own size,
/// always with mipmaps since they are often drawn smaller. Textures not asked for during
/// <see cref="KeepFrames"/> frames are unloaded at the next sweep, every <see cref="SweepFrames"/>
/// frames; the cache counts a frame each time it is told one ended, so one owner tells it.
/// </summary>
public sealed class SpriteTextureCache : ISpriteTextureSource, IDisposable
{
    readonly UnusedDrops<Key, Texture2D> entries = new(Raylib.UnloadTexture) { KeepFrames = 300, SweepFrames = SweepFrames };
    readonly HashSet<object> failed = new();
    SvgWarmUp? warmUp;

    /// <param name="warmUp">The SVG library's compilation under way on another thread; the first picture waits for it.</param>
    public SpriteTextureCache(SvgWarmUp? warmUp = null) => this.warmUp = warmUp;

    readonly record struct Key(object Picture, int Width, int Height, bool Mipmaps);

    public const int MaxSize = 4096;

    public const int SweepFrames = 60;

    public int KeepFrames { get => entries.KeepFrames; set => entries.KeepFrames = value; }

    /// <summary>Told of a picture file that cannot be drawn, each time it is asked for.</summary>
    public Action<string>? Unreadable { get; set; }

    public int Count => entries.Count;

    /// <summary>Rasterisations and uploads done since the cache was made.</summary>
    public int Uploads { get; private set; }

    /// <summary>Rounds a pixel size up to the cache step: finer for small sizes, an eighth of the power of two above.</summary>
    public static int Step(int pixels)
    {
        pixels = Math.Clamp(pixels, 1, MaxSize);
        if (pixels <= 32) return pixels;
        int pow = 1;
        while (pow < pixels) pow <<= 1;
        int step = Math.Max(8, pow / 8);
        return Math.Min(MaxSize, (pixels + step - 1) / step * step);
    }

    public Texture2D? Get(Sprite sprite, int pixelWidth, int pixelHeight, bool mipmaps)
    {
        var picture = Picture(sprite);
        if (failed.Contains(picture)) return Failed(sprite);
        var key = SpriteRasterizer.IsVector(sprite)
            ? new Key(picture, Step(pixelWidth), Step(pixelHeight), mipmaps)
            : new Key(picture, 0, 0, true);
        if (entries.TryGet(key, out var texture)) return texture;
        warmUp?.Wait();
        warmUp = null;
        var pixels = SpriteRasterizer.Rasterize(sprite, key.Width, key.Height);
        if (pixels == null)
        {
            failed.Add(picture);
            return Failed(sprite);
        }
        texture = TextureUpload.Of(pixels.Value.rgba, pixels.Value.width, pixels.Value.height, key.Mipmaps);
        Uploads++;
        entries.Add(key, texture);
        return texture;
    }

    Texture2D? Failed(Sprite sprite)
    {
        if (sprite.FilePath != null) Unreadable?.Invoke(sprite.FilePath);
        return null;
    }

    /// <summary>What a sprite shows: its file when it has one, else the sprite itself.</summary>
    static object Picture(Sprite sprite) => sprite.FilePath ?? (object)sprite;

    /// <summary>Ends a frame: unloads textures nobody has drawn for a while.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.Clear();
}

using Raylib_cs;
using Talvane.Desktop.Sprites;
using Talvane.Desktop.Text;
using Talvane.Engine.UI;
using EngineColor = Talvane.Engine.Rendering.Color;

namespace Talvane.Desktop.Ui;

/// <summary>One texture per label, rasterised again only when its text, style, colour or
/// pixel box changes; textures of labels no longer drawn are unloaded.</summary>
public sealed class LabelTextureCache : IDisposable
{
    readonly SkiaTextRasterizer text;
    readonly Dictionary<Label, Entry> entries = new();
    readonly List<Label> stale = new();
    long frame;

    public sealed class Entry
    {
        public Texture2D Texture;
        public int Version = -1, BoxWidth, BoxHeight, Width, Height, OverflowTop;
        public float PixelSize;
        public EngineColor Color;
        public bool Mipmapped, Empty;
        public long LastUsed;
    }

    public LabelTextureCache(SkiaTextRasterizer text) => this.text = text;

    public int Count => entries.Count;

    /// <summary>Rasterisations done since the cache was made; an unchanged frame adds none.</summary>
    public int Rasterisations { get; private set; }

    public int KeepFrames { get; set; } = 120;

    /// <summary>The texture for a label drawn in a box of the given pixels at a font size in pixels.</summary>
    public Entry Get(Label label, int boxWidth, int boxHeight, float pixelFontSize, bool mipmaps)
    {
        var color = label.DrawColor with { A = 1 };
        if (!entries.TryGetValue(label, out var entry))
        {
            entry = new Entry();
            entries[label] = entry;
        }
        entry.LastUsed = frame;
        if (entry.Version == label.ShapeVersion && entry.BoxWidth == boxWidth && entry.BoxHeight == boxHeight
            && entry.PixelSize == pixelFontSize && entry.Color == color && entry.Mipmapped == mipmaps)
            return entry;

        if (entry.Width > 0) Raylib.UnloadTexture(entry.Texture);
        entry.Version = label.ShapeVersion;
        entry.BoxWidth = boxWidth;
        entry.BoxHeight = boxHeight;
        entry.PixelSize = pixelFontSize;
        entry.Color = color;
        entry.Mipmapped = mipmaps;
        entry.Width = entry.Height = entry.OverflowTop = 0;
        entry.Empty = label.Text.Length == 0 || boxWidth <= 0 || boxHeight <= 0 || pixelFontSize <= 0.5f;
        if (entry.Empty) return entry;

        var request = label.Request(pixelFontSize, boxWidth);
        var bitmap = text.Rasterize(request, label.Alignment, color, boxWidth, boxHeight);
        Rasterisations++;
        entry.Texture = SpriteTextureCache.Upload(bitmap.Rgba, bitmap.Width, bitmap.Height, mipmaps);
        entry.Width = bitmap.Width;
        entry.Height = bitmap.Height;
        entry.OverflowTop = bitmap.OverflowTop;
        return entry;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        stale.Clear();
        foreach (var (label, entry) in entries)
            if (label.IsDestroyed || frame - entry.LastUsed > KeepFrames) stale.Add(label);
        foreach (var label in stale)
        {
            var entry = entries[label];
            if (entry.Width > 0) Raylib.UnloadTexture(entry.Texture);
            entries.Remove(label);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            if (entry.Width > 0) Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}

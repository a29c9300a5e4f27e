using Raylib_cs;
using Talvane.Desktop.Gl;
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
    readonly UnusedDrops<Label, Entry> entries = new(Unload, label => label.IsDestroyed) { KeepFrames = 120 };

    public sealed class Entry
    {
        public Texture2D Texture;
        public int Version = -1, BoxWidth, BoxHeight, Width, Height, OverflowTop;
        /// <summary>The part of the label's Width × Height pixels the texture holds, from its top left:
        /// the ink and a clear margin, so the clear pixels around it are not drawn at all.</summary>
        public int InkX, InkY, InkWidth, InkHeight;
        public float PixelSize;
        public EngineColor Color;
        public bool Mipmapped, Empty;
    }

    public LabelTextureCache(SkiaTextRasterizer text) => this.text = text;

    public int Count => entries.Count;

    /// <summary>Rasterisations done since the cache was made; an unchanged frame adds none.</summary>
    public int Rasterisations { get; private set; }

    public int KeepFrames { get => entries.KeepFrames; set => entries.KeepFrames = value; }

    /// <summary>The texture for a label drawn in a box of the given pixels at a font size in pixels.</summary>
    public Entry Get(Label label, int boxWidth, int boxHeight, float pixelFontSize, bool mipmaps)
    {
        var color = label.DrawColor with { A = 1 };
        if (!entries.TryGet(label, out var entry)) entries.Add(label, entry = new Entry());
        if (entry.Version == label.ShapeVersion && entry.BoxWidth == boxWidth && entry.BoxHeight == boxHeight
            && entry.PixelSize == pixelFontSize && entry.Color == color && entry.Mipmapped == mipmaps)
            return entry;

        Unload(entry);
        entry.Version = label.ShapeVersion;
        entry.BoxWidth = boxWidth;
        entry.BoxHeight = boxHeight;
        entry.PixelSize = pixelFontSize;
        entry.Color = color;
        entry.Mipmapped = mipmaps;
        entry.Width = entry.Height = entry.OverflowTop = entry.InkWidth = entry.InkHeight = 0;
        entry.Empty = label.Text.Length == 0 || boxWidth <= 0 || boxHeight <= 0 || pixelFontSize <= 0.5f;
        if (entry.Empty) return entry;

        var request = label.Request(pixelFontSize, boxWidth);
        var bitmap = text.Rasterize(request, label.Alignment, color, boxWidth, boxHeight);
        Rasterisations++;
        entry.Width = bitmap.Width;
        entry.Height = bitmap.Height;
        entry.OverflowTop = bitmap.OverflowTop;
        // Mipmapped labels keep their whole box, so their smaller levels filter as before.
        var ink = mipmaps ? new InkBox(0, 0, bitmap.Width, bitmap.Height) : InkBox.Of(bitmap.Rgba, bitmap.Width, bitmap.Height);
        (entry.InkX, entry.InkY, entry.InkWidth, entry.InkHeight) = (ink.X, ink.Y, ink.Width, ink.Height);
        entry.Empty = ink.Width == 0;
        if (entry.Empty) return entry;
        entry.Texture = TextureUpload.Of(ink.Cut(bitmap.Rgba, bitmap.Width), ink.Width, ink.Height, mipmaps);
        return entry;
    }

    public void EndFrame() => entries.EndFrame();

    static void Unload(Entry entry)
    {
        if (entry.InkWidth > 0) Raylib.UnloadTexture(entry.Texture);
        entry.InkWidth = 0;
    }

    public void Dispose() => entries.Clear();
}

using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Talvane.Desktop.Text;

/// <summary>The application's typefaces, loaded from the fonts folder only: Noto Sans in four
/// styles for Latin and Vietnamese, Noto Sans Myanmar in two weights. Each has its shaper.</summary>
public sealed class FontSet : IDisposable
{
    readonly SKTypeface regular, bold, italic, boldItalic, myanmar, myanmarBold;
    readonly Dictionary<SKTypeface, SKShaper> shapers = new();

    public FontSet(string fontsFolder)
    {
        regular = Load(fontsFolder, "NotoSans-Regular.ttf");
        bold = Load(fontsFolder, "NotoSans-Bold.ttf");
        italic = Load(fontsFolder, "NotoSans-Italic.ttf");
        boldItalic = Load(fontsFolder, "NotoSans-BoldItalic.ttf");
        myanmar = Load(fontsFolder, "NotoSansMyanmar-Regular.ttf");
        myanmarBold = Load(fontsFolder, "NotoSansMyanmar-Bold.ttf");
    }

    static SKTypeface Load(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font the interface needs is missing.", path);
    }

    /// <summary>The typeface for a script and style; Myanmar has no italic, so it is slanted instead.</summary>
    public SKTypeface Pick(bool isMyanmar, bool isBold, bool isItalic, out bool slant)
    {
        slant = isMyanmar && isItalic;
        if (isMyanmar) return isBold ? myanmarBold : myanmar;
        return isBold ? (isItalic ? boldItalic : bold) : (isItalic ? italic : regular);
    }

    public SKShaper ShaperFor(SKTypeface typeface)
    {
        if (!shapers.TryGetValue(typeface, out var shaper))
        {
            shaper = new SKShaper(typeface);
            shapers[typeface] = shaper;
        }
        return shaper;
    }

    public void Dispose()
    {
        foreach (var s in shapers.Values) s.Dispose();
        shapers.Clear();
        regular.Dispose(); bold.Dispose(); italic.Dispose(); boldItalic.Dispose(); myanmar.Dispose(); myanmarBold.Dispose();
    }
}

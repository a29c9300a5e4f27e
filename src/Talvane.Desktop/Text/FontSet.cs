using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Talvane.Desktop.Text;

/// <summary>The application's typefaces, loaded from the fonts folder only: Noto Sans in four
/// styles for Latin and Vietnamese, Noto Sans Myanmar in two weights. Each has its shaper.
/// Without the regular Noto Sans there is no interface to draw; any other face that cannot be
/// loaded is told of and stands in by the nearest one there is.</summary>
public sealed class FontSet : IDisposable
{
    public const string RegularFile = "NotoSans-Regular.ttf";

    readonly SKTypeface regular, bold, italic, boldItalic, myanmar, myanmarBold;
    readonly Dictionary<SKTypeface, SKShaper> shapers = new();

    /// <param name="unavailable">Told of each face other than the regular one that cannot be loaded:
    /// its file, and whether the file is missing (rather than not a font).</param>
    /// <exception cref="FontUnavailableException">The regular face cannot be loaded.</exception>
    public FontSet(string fontsFolder, Action<string, bool>? unavailable = null)
    {
        regular = FontFile.Load(Path.Combine(fontsFolder, RegularFile), out var missing)
            ?? throw new FontUnavailableException(Path.Combine(fontsFolder, RegularFile), missing);
        SKTypeface Optional(string file, SKTypeface instead)
        {
            var path = Path.Combine(fontsFolder, file);
            var face = FontFile.Load(path, out var isMissing);
            if (face == null) unavailable?.Invoke(path, isMissing);
            return face ?? instead;
        }
        bold = Optional("NotoSans-Bold.ttf", regular);
        italic = Optional("NotoSans-Italic.ttf", regular);
        boldItalic = Optional("NotoSans-BoldItalic.ttf", bold);
        myanmar = Optional("NotoSansMyanmar-Regular.ttf", regular);
        myanmarBold = Optional("NotoSansMyanmar-Bold.ttf", myanmar);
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
        // A face standing in for another is disposed once.
        foreach (var face in new HashSet<SKTypeface> { regular, bold, italic, boldItalic, myanmar, myanmarBold }) face.Dispose();
    }
}

using SkiaSharp;

namespace Talvane.Desktop.Desk;

/// <summary>The typefaces card faces are printed in: the app's Noto Sans, regular and bold.</summary>
public sealed class CardFonts : IDisposable
{
    public const string RegularFile = Text.FontSet.RegularFile;
    public const string BoldFile = "NotoSans-Bold.ttf";

    CardFonts(SKTypeface regular, SKTypeface bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    /// <summary>Loads the fonts from a folder; a file that cannot be loaded falls back to the other
    /// weight, then to Skia's default.</summary>
    /// <param name="unavailable">Told of each file that cannot be loaded, and whether it is missing.</param>
    public static CardFonts Load(string folder, Action<string, bool>? unavailable = null)
    {
        SKTypeface? Face(string file)
        {
            var path = Path.Combine(folder, file);
            var face = Text.FontFile.Load(path, out var missing);
            if (face == null) unavailable?.Invoke(path, missing);
            return face;
        }
        var regular = Face(RegularFile);
        var bold = Face(BoldFile) ?? regular;
        regular ??= bold;
        return new CardFonts(regular ?? SKTypeface.Default, bold ?? SKTypeface.Default);
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (Bold != Regular) Bold.Dispose();
    }
}

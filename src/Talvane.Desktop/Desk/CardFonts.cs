using SkiaSharp;

namespace Talvane.Desktop.Desk;

/// <summary>The typefaces card faces are printed in: the app's Noto Sans, regular and bold.</summary>
public sealed class CardFonts : IDisposable
{
    public const string RegularFile = "NotoSans-Regular.ttf";
    public const string BoldFile = "NotoSans-Bold.ttf";

    CardFonts(SKTypeface regular, SKTypeface bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    /// <summary>Loads the fonts from a folder; a missing file falls back to the other weight, then to Skia's default.</summary>
    public static CardFonts Load(string folder)
    {
        var regular = FromFile(Path.Combine(folder, RegularFile));
        var bold = FromFile(Path.Combine(folder, BoldFile)) ?? regular;
        regular ??= bold;
        return new CardFonts(regular ?? SKTypeface.Default, bold ?? SKTypeface.Default);
    }

    static SKTypeface? FromFile(string path) => File.Exists(path) ? SKTypeface.FromFile(path) : null;

    public void Dispose()
    {
        Regular.Dispose();
        if (Bold != Regular) Bold.Dispose();
    }
}

using SkiaSharp;

namespace Talvane.Desktop.Text;

/// <summary>Loads one font file.</summary>
public static class FontFile
{
    /// <summary>The typeface in a file, or null: <paramref name="missing"/> tells a file that is not
    /// there from one that is not a font (empty, cut short or something else).</summary>
    public static SKTypeface? Load(string path, out bool missing)
    {
        missing = !File.Exists(path);
        return missing ? null : SKTypeface.FromFile(path);
    }
}

/*
 * Measures an SVG by passing the start of the file to Parse, which takes the root tag's width and
 * height, or else its viewBox size, and yields (0, 0) when it finds neither.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvane.Engine.Content;

/// <summary>Reads an SVG file's natural size from its root element, so slicing borders mean picture units.</summary>
public static partial class SvgSize
{
    [GeneratedRegex("<svg\\b[^>]*>", RegexOptions.Singleline)]
    private static partial Regex RootTag();

    /// <summary>
    /// Captures only the last two numbers: "0 0 24 32" gives 24 and 32.
    /// </summary>
    [GeneratedRegex("\\bviewBox\\s*=\\s*\"\\s*[-\\d.eE]+[\\s,]+[-\\d.eE]+[\\s,]+([\\d.eE]+)[\\s,]+([\\d.eE]+)\\s*\"")]
    private static partial Regex ViewBox();

    /// <summary>
    /// A value such as "100%" doesn't match, which leaves that side 0.
    /// </summary>
    [GeneratedRegex("\\b(width|height)\\s*=\\s*\"([\\d.]+)(px)?\"")]
    private static partial Regex Dimension();

    public static (int Width, int Height) Read(string file)
    {
        try
        {
            using var reader = new StreamReader(file);
            // A root tag that ends beyond this buffer isn't matched and gives (0, 0).
            var head = new char[4096];
            int n = reader.Read(head, 0, head.Length);
            return Parse(new string(head, 0, n));
        }
        catch (IOException)
        {
            return (0, 0);
        }
    }

    public static (int Width, int Height) Parse(string svgHead)
    {
        var root = RootTag().Match(svgHead);
        if (!root.Success) return (0, 0);
        var tag = root.Value;
        float w = 0, h = 0;
        foreach (Match m in Dimension().Matches(tag))
        {
            float v = float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            if (m.Groups[1].Value == "width") w = v; else h = v;
        }
        var box = ViewBox().Match(tag);
        // One missing side replaces both, so the two share a source: width 48 alone with viewBox
        // "0 0 24 32" gives 24 by 32.
        if ((w <= 0 || h <= 0) && box.Success)
        {
            w = float.Parse(box.Groups[1].Value, CultureInfo.InvariantCulture);
            h = float.Parse(box.Groups[2].Value, CultureInfo.InvariantCulture);
        }
        return ((int)MathF.Round(w), (int)MathF.Round(h));
    }
}

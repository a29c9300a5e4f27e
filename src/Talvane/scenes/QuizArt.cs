/*
 * Supplies sprites for a resource path and a fallback colour. Panel and Star try the packaged
 * sprite first; when the load gives null, they write a small SVG of 256 by 256 and turn it into a
 * sprite named after the path's last segment.
 */
using System.Globalization;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Scenes;

/// <summary>The pictures of the quiz screens. An interface picture that is not
/// packaged yet is drawn from the palette colour instead, so every state stays visible.</summary>
public static class QuizArt
{
    public static Sprite Panel(Runtime runtime, string path, Color colour, float radius = 36) =>
        runtime.Resources.LoadSprite(path) ?? RoundedRect(ResourceLoading.LastSegment(path), colour, radius);

    public static Sprite Star(Runtime runtime, string path, Color colour) =>
        runtime.Resources.LoadSprite(path) ?? StarShape(ResourceLoading.LastSegment(path), colour);

    static Sprite RoundedRect(string name, Color c, float radius)
    {
        string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"256\" height=\"256\" viewBox=\"0 0 256 256\">"
            + $"<rect x=\"2\" y=\"2\" width=\"252\" height=\"252\" rx=\"{F(radius)}\" ry=\"{F(radius)}\" fill=\"{Hex(c)}\" fill-opacity=\"{F(c.A)}\"/></svg>";
        return Sprite.FromSvg(name, svg, 256, 256);
    }

    static Sprite StarShape(string name, Color c)
    {
        // Ten corners alternate between radius 120 and 50, 36 degrees apart, starting at the top.
        // SVG's y axis points down, hence the minus: k = 0 gives 128,16 and k = 1 gives
        // 98.611,95.549.
        var points = new List<string>();
        for (int k = 0; k < 10; k++)
        {
            double r = k % 2 == 0 ? 120 : 50;
            double a = Math.PI / 2 + k * Math.PI / 5;
            points.Add(F((float)(128 + r * Math.Cos(a))) + "," + F((float)(136 - r * Math.Sin(a))));
        }
        string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"256\" height=\"256\" viewBox=\"0 0 256 256\">"
            + $"<polygon points=\"{string.Join(" ", points)}\" fill=\"{Hex(c)}\" fill-opacity=\"{F(c.A)}\" stroke-linejoin=\"round\"/></svg>";
        return Sprite.FromSvg(name, svg, 256, 256);
    }

    /// <summary>
    /// Keeps the # and six colour digits; opacity is written separately from c.A.
    /// </summary>
    static string Hex(Color c) => c.ToHex()[..7];

    /// <summary>
    /// Invariant culture keeps the decimal point: a decimal comma would split one coordinate into
    /// two.
    /// </summary>
    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}

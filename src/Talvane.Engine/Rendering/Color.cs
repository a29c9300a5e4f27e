/*
 * Holds a colour as four floats, converts it to and from hex text, and blends or multiplies it;
 * only ToHex clamps, so arithmetic can leave [0, 1].
 */
using System.Globalization;

namespace Talvane.Engine.Rendering;

/// <summary>An RGBA colour with components in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; anything else yields white.</summary>
    public static Color FromHex(string hex)
    {
        // Strips any number of leading '#', including none, so "FF8000" is read here although
        // IsHex rejects it.
        var s = hex.TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return White;
        // Appends an opaque alpha byte, so FF8000 becomes FF8000FF and both lengths unpack with
        // the same shifts.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>Whether a text is "#RRGGBB" or "#RRGGBBAA", the forms <see cref="FromHex"/> reads.</summary>
    public static bool IsHex(string hex) =>
        hex.Length is 7 or 9 && hex[0] == '#' && uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);

    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>
    /// Clamping first keeps each component within two hex digits; 0.5 gives 127.5, which rounds to
    /// the even 128, written 80.
    /// </summary>
    static int Byte(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Multiplies per component, alpha included, so White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}

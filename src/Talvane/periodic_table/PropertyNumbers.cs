using System.Globalization;

namespace Talvane.PeriodicTables;

/// <summary>Reads the numbers the element data writes as text: an affinity before its first
/// blank, a density or temperature before its unit suffix. "NA" and text that is no number
/// read as unknown.</summary>
public static class PropertyNumbers
{
    /// <summary>The affinity number: the text up to its first blank, trimmed.</summary>
    public static float? Affinity(string text) => Parse(AffinityPart(text));

    /// <summary>The part of an affinity text before its first blank, trimmed.</summary>
    public static ReadOnlySpan<char> AffinityPart(string text)
    {
        var span = text.AsSpan();
        int blank = span.IndexOf(' ');
        return (blank < 0 ? span : span[..blank]).Trim();
    }

    /// <summary>The number before a unit suffix of the given length; a text no longer than its
    /// suffix is unknown.</summary>
    public static float? BeforeSuffix(string text, int suffix) =>
        text.Length <= suffix ? null : Parse(text.AsSpan(0, text.Length - suffix));

    /// <summary>The number before a unit suffix as the text writes it, trimmed; none when it is
    /// unknown (as <see cref="BeforeSuffix"/> reads it).</summary>
    public static string? WrittenBeforeSuffix(string text, int suffix) =>
        BeforeSuffix(text, suffix) == null ? null : text[..^suffix].Trim();

    /// <summary>A float in its shortest round-trip form, as the default number-to-text gives it.</summary>
    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    static float? Parse(ReadOnlySpan<char> number)
    {
        if (number.SequenceEqual("NA")) return null;
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? (float)value : null;
    }
}

using System.Globalization;
using Talvane.Content;

namespace Talvane.PeriodicTables;

/// <summary>What a cell does with a property: grow to a height, show "?", or shrink.</summary>
public enum BarKind
{
    /// <summary>The element has a value: the bar grows to <see cref="BarValue.Height"/>.</summary>
    Height,
    /// <summary>The element has no value: the bar shrinks and the label shows "?".</summary>
    Missing,
    /// <summary>The value is zero: the bar shrinks without "?".</summary>
    Zero,
    /// <summary>Not a property number: the bar re-animates to the height it holds.</summary>
    Keep,
}

public readonly record struct BarValue(BarKind Kind, float Height);

/// <summary>
/// Turns one of the seven element properties into a bar height. Property numbers:
/// 1 atomic radius, 2 first ionisation energy, 3 electronegativity, 4 electron affinity,
/// 5 density, 6 melting point, 7 boiling point.
/// </summary>
public static class PropertyBars
{
    public const int PropertyCount = 7;

    // Unit suffixes the element data carries after the number.
    const int DensitySuffix = 5;
    const int MeltingSuffix = 3;
    const int BoilingSuffix = 2;

    public static BarValue For(ElementData e, int property)
    {
        switch (property)
        {
            case 1:
                return e.atomicRadiusCalculated == 0f ? Missing : Bar(e.atomicRadiusCalculated / 200f * 15f);
            case 2:
                return e.firstIonizationEnergy == 0 ? Missing : Bar(e.firstIonizationEnergy / 80f + 1f);
            case 3:
                return e.electroNegativity == 0f ? Missing : Bar(e.electroNegativity * 6f);
            case 4:
                if (!TryAffinity(e.electronAffinity, out double affinity)) return Missing;
                return affinity == 0 ? Zero : Bar((float)(affinity / 15 + 2));
            case 5:
                if (!TryWithSuffix(e.density, DensitySuffix, out double density)) return Missing;
                return (float)density == 0f ? Zero : Bar((float)density / 10f + 4f);
            case 6:
                return Temperature(e.meltingPoint, MeltingSuffix);
            case 7:
                return Temperature(e.boilingPoint, BoilingSuffix);
            default:
                return new BarValue(BarKind.Keep, 0f);
        }
    }

    static readonly BarValue Missing = new(BarKind.Missing, 0.1f);
    static readonly BarValue Zero = new(BarKind.Zero, 0.1f);

    static BarValue Bar(float height) => new(BarKind.Height, height);

    static BarValue Temperature(string text, int suffix)
    {
        if (!TryWithSuffix(text, suffix, out double value)) return Missing;
        float magnitude = MathF.Abs((float)value);
        return magnitude == 0f ? Zero : Bar(magnitude / 1000f + 4f);
    }

    /// <summary>The affinity number: the text up to its first blank, trimmed. "NA" and text
    /// that is no number count as missing.</summary>
    public static bool TryAffinity(string text, out double value) =>
        TryNumber(AffinityPart(text), out value);

    /// <summary>The part of an affinity text before its first blank, trimmed.</summary>
    public static ReadOnlySpan<char> AffinityPart(string text)
    {
        var span = text.AsSpan();
        int blank = span.IndexOf(' ');
        return (blank < 0 ? span : span[..blank]).Trim();
    }

    /// <summary>The number before a unit suffix of the given length; "NA", a text no longer
    /// than its suffix and text that is no number count as missing.</summary>
    public static bool TryWithSuffix(string text, int suffix, out double value)
    {
        value = 0;
        if (text.Length <= suffix) return false;
        return TryNumber(text.AsSpan(0, text.Length - suffix), out value);
    }

    static bool TryNumber(ReadOnlySpan<char> number, out double value)
    {
        value = 0;
        if (number.SequenceEqual("NA")) return false;
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The melting point as the table logs it (magnitude, suffix dropped), or none.</summary>
    public static float? MeltingMagnitude(ElementData e) =>
        TryWithSuffix(e.meltingPoint, MeltingSuffix, out double v) ? MathF.Abs((float)v) : null;
}

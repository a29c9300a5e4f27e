using System.Globalization;
using Talvane.Content;

namespace Talvane.Tests.Content;

/// <summary>Facts of the element data that a learner could read wrongly: a measured-looking value
/// where only a prediction exists, a melting point above the boiling point, a group for the f-block.</summary>
public static class ElementFactChecks
{
    /// <summary>From fermium on no element has been made in weighable amounts.</summary>
    public const int FirstUnweighed = 100;

    public static List<string> Findings(IEnumerable<ElementData> elements)
    {
        var findings = new List<string>();
        foreach (var e in elements)
        {
            if (e.atomicNumber >= FirstUnweighed) PredictedOnly(e, findings);
            if (Celsius(e.meltingPoint, 3) is float melt && Celsius(e.boilingPoint, 2) is float boil && melt > boil)
                findings.Add($"{e.symbol}: melting point {e.meltingPoint} above boiling point {e.boilingPoint} (say it sublimes)");
            if (e.block == "f" && (e.newGroupNumber != "" || e.oldGroupNumber != ""))
                findings.Add($"{e.symbol}: f-block element with group {e.newGroupNumber}/{e.oldGroupNumber}");
        }
        return findings;
    }

    // The point and density texts carry a fixed unit suffix and no room for a note,
    // so a value that is only predicted is not given at all.
    static void PredictedOnly(ElementData e, List<string> findings)
    {
        if (e.phase != "NA" && !e.phase.Contains("(predicted)", StringComparison.Ordinal))
            findings.Add($"{e.symbol}: phase \"{e.phase}\" given as if observed");
        foreach (var (what, value) in new[] { ("melting point", e.meltingPoint), ("boiling point", e.boilingPoint), ("density", e.density) })
            if (value != "NA") findings.Add($"{e.symbol}: {what} {value} given as if measured");
    }

    static float? Celsius(string text, int suffix) =>
        text != "NA" && text.Length > suffix && float.TryParse(text[..^suffix], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : null;
}

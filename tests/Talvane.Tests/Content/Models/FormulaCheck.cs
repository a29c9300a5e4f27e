using Talvane.Compounds;
using Talvane.Content;

namespace Talvane.Tests.Content.Models;

/// <summary>Whether a compound model's atoms make its formula: exactly for a molecule; for a piece
/// of an ionic solid, every element within one atom of the best multiple of the formula.</summary>
public static class FormulaCheck
{
    public static string? Fault(BallAndStickFile file, string formula)
    {
        var want = Formula.Atoms(formula).GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());
        var got = file.atoms.GroupBy(a => a.element).ToDictionary(g => g.Key, g => g.Count());
        string shown = string.Join(" ", got.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}{p.Value}"));
        if (!want.Keys.ToHashSet().SetEquals(got.Keys)) return $"atoms {shown} are not the elements of {formula}";
        if (file.kind == "molecule")
            return want.All(p => got[p.Key] == p.Value) ? null : $"atoms {shown} are not one {formula}";
        if (file.kind != "ionic") return $"kind \"{file.kind}\" is neither molecule nor ionic";
        double k = (double)got.Values.Sum() / want.Values.Sum();
        return want.All(p => Math.Abs(got[p.Key] - k * p.Value) <= 1 + 1e-9) ? null : $"atoms {shown} are not in the proportion of {formula}";
    }
}

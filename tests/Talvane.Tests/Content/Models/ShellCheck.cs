using System.Text.RegularExpressions;
using Talvane.Cards.Models;
using Talvane.Content;

namespace Talvane.Tests.Content.Models;

/// <summary>An electron-shell file against the element data: the electrons on each shell, grouped
/// by the subshell they fill in the element's configuration, and the marker of a metal.</summary>
public static class ShellCheck
{
    static readonly HashSet<string> Metals = new()
    {
        StrUtil.AlkaliMetal, StrUtil.AlkalineEarthMetal, StrUtil.TransitionMetal, StrUtil.PostTransitionMetal,
        StrUtil.Lanthanides, StrUtil.Actinides,
    };

    public static List<string> Faults(ShellFile file, ElementData element)
    {
        var faults = new List<string>();
        string counts = string.Join(",", file.shells.Select(s => s.Count));
        if (counts != element.electronicStructureInInteger)
            faults.Add($"shells hold {counts}, the element data {element.electronicStructureInInteger}");
        var expected = Subshells(element.completeElectronicStructure);
        for (int n = 0; n < Math.Max(expected.Count, file.shells.Count); n++)
        {
            var want = n < expected.Count ? expected[n] : (0, 0, 0);
            var got = n < file.shells.Count ? (file.shells[n].s, file.shells[n].p, file.shells[n].d) : (0, 0, 0);
            if (want != got) faults.Add($"shell {n + 1} holds s, p, d {got}, the configuration {element.completeElectronicStructure} {want}");
        }
        string marker = Metals.Contains(element.type) ? ShellLayout.GreenTag : "";
        if (file.marker != marker) faults.Add($"marker \"{file.marker}\" for a {element.type}, expected \"{marker}\"");
        return faults;
    }

    /// <summary>Per principal shell, innermost first, the electrons in s, p and d, read from "1s2 2s2 2p6 3s1".</summary>
    static List<(int s, int p, int d)> Subshells(string configuration)
    {
        var shells = new List<(int s, int p, int d)>();
        foreach (Match m in Regex.Matches(configuration, @"(\d)([spd])(\d+)"))
        {
            int n = int.Parse(m.Groups[1].Value), k = int.Parse(m.Groups[3].Value);
            while (shells.Count < n) shells.Add((0, 0, 0));
            var (s, p, d) = shells[n - 1];
            shells[n - 1] = m.Groups[2].Value switch { "s" => (s + k, p, d), "p" => (s, p + k, d), _ => (s, p, d + k) };
        }
        return shells;
    }
}

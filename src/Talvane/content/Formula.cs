using System.Text;

namespace Talvane.Content;

/// <summary>Reads a compound key such as "H2O": its counts as subscripts, and its atoms.</summary>
public static class Formula
{
    /// <summary>The element symbol of every atom, in order: "H2O" gives H, H, O, one card each.</summary>
    public static List<string> Atoms(string key)
    {
        var atoms = new List<string>();
        int i = 0;
        while (i < key.Length)
        {
            int start = i++;
            while (i < key.Length && char.IsLower(key[i])) i++;
            var symbol = key[start..i];
            int digits = i;
            while (i < key.Length && char.IsDigit(key[i])) i++;
            int count = i > digits ? int.Parse(key[digits..i], System.Globalization.CultureInfo.InvariantCulture) : 1;
            for (int k = 0; k < count; k++) atoms.Add(symbol);
        }
        return atoms;
    }

    public static string ToRichText(string key)
    {
        var sb = new StringBuilder();
        int i = 0;
        while (i < key.Length)
        {
            if (!char.IsDigit(key[i])) { sb.Append(key[i++]); continue; }
            int start = i;
            while (i < key.Length && char.IsDigit(key[i])) i++;
            sb.Append("<sub>").Append(key, start, i - start).Append("</sub>");
        }
        return sb.ToString();
    }
}

using System.Text;

namespace Talvane.Content;

/// <summary>Writes a compound key such as "H2O" with its counts as subscripts.</summary>
public static class Formula
{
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

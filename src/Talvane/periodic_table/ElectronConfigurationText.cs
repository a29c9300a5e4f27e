using System.Text;

namespace Talvane.PeriodicTables;

/// <summary>Raises the electron counts of a configuration such as "[Ne] 3s2 3p6 4s1".</summary>
public static class ElectronConfigurationText
{
    /// <summary>After each subshell letter s, p, d or f the next one or two characters become
    /// superscript: two when a third character follows that is not a blank.</summary>
    public static string Format(string configuration)
    {
        var s = configuration;
        var sb = new StringBuilder(s.Length + 16);
        int i = 0;
        while (i < s.Length)
        {
            char c = s[i];
            // A subshell letter at the very end has no count to raise: it is copied as it is.
            if (!IsSubshell(c) || i + 1 >= s.Length)
            {
                sb.Append(c);
                i++;
                continue;
            }
            sb.Append(c).Append("<sup>");
            if (i + 2 >= s.Length || s[i + 2] == ' ')
            {
                sb.Append(s[i + 1]);
                i += 2;
            }
            else
            {
                sb.Append(s[i + 1]).Append(s[i + 2]);
                i += 3;
            }
            sb.Append("</sup>");
        }
        return sb.ToString();
    }

    static bool IsSubshell(char c) => c is 's' or 'p' or 'd' or 'f';
}

using System.Globalization;

namespace Talvane.Desktop.Text;

/// <summary>Which font a character needs: Myanmar code points go to Noto Sans Myanmar.</summary>
public static class Scripts
{
    public static bool IsMyanmar(char c) =>
        c is >= '\u1000' and <= '\u109F' or >= '\uAA60' and <= '\uAA7F' or >= '\uA9E0' and <= '\uA9FF';

    /// <summary>Spaces, joiners and combining marks follow the script around them rather than starting a run.
    /// Punctuation does not: the Myanmar font has no Latin brackets or commas.</summary>
    public static bool IsNeutral(char c) =>
        char.IsWhiteSpace(c) || IsMark(c) || c is '\u200B' or '\u200C' or '\u200D';

    public static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>Splits a text into stretches of one script, each (start, length, isMyanmar).</summary>
    public static List<(int start, int length, bool myanmar)> Split(string text)
    {
        var parts = new List<(int, int, bool)>();
        int start = 0;
        bool? current = null;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (IsNeutral(c) && current != null) continue;
            bool m = IsMyanmar(c);
            if (IsNeutral(c)) m = false;
            if (current == null) { current = m; continue; }
            if (m == current) continue;
            parts.Add((start, i - start, current.Value));
            start = i;
            current = m;
        }
        if (text.Length > start) parts.Add((start, text.Length - start, current ?? false));
        return parts;
    }
}

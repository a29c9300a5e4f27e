using System.Globalization;

namespace Talvane.Desktop.Text;

/// <summary>
/// Where a word without spaces may be broken across lines: between text elements, and in Myanmar
/// only between syllables, since a Myanmar syllable (a consonant with its vowel signs, tones, medials,
/// a final with its asat, a stacked consonant) must be shaped in one piece to be readable.
/// </summary>
internal static class Syllables
{
    const char Asat = '\u103A';
    const char Stacker = '\u1039';

    /// <summary>The text cut into the smallest pieces a line may end between.</summary>
    public static List<string> Of(string text)
    {
        var units = new List<string>();
        int start = 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            int at = e.ElementIndex;
            if (at > start && MayBreakBefore(text, at))
            {
                units.Add(text[start..at]);
                start = at;
            }
        }
        if (start < text.Length) units.Add(text[start..]);
        return units;
    }

    static bool MayBreakBefore(string text, int at)
    {
        char c = text[at];
        if (!IsMyanmar(c) && !IsMyanmar(text[at - 1])) return true;
        if (!StartsSyllable(c)) return false;
        if (text[at - 1] == Stacker) return false;
        return at + 1 >= text.Length || (text[at + 1] != Asat && text[at + 1] != Stacker);
    }

    static bool IsMyanmar(char c) => c >= '\u1000' && c <= '\u109F';

    /// <summary>A consonant, an independent vowel, a digit, a sign of its own, or any character of another script.</summary>
    static bool StartsSyllable(char c) =>
        !IsMyanmar(c) || c <= '\u1021' || (c >= '\u1023' && c <= '\u102A') || (c >= '\u103F' && c <= '\u104F');
}

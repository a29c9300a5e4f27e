/*
 * Turns marked-up text into a list of runs, each holding text of one style. Parse walks the text
 * once and gathers characters in a buffer; when Style.TryApply accepts a tag, Flush empties the
 * buffer under the old style before the new one takes over. StripTags joins the runs from Parse
 * back into plain text, while TypedPrefix cuts the raw string and leaves the mark-up in it for a
 * later parse. Nothing is kept between calls except the fixed table of colour names.
 */
using System.Collections.Frozen;
using System.Text;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// Reads the label mark-up <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;sup&gt;</c>, <c>&lt;sub&gt;</c> and
/// <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, or a few colour names), nested, into styled runs.
/// Tags it does not know, and closing tags with nothing open, stay in the text as written.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// The comparer is given to ToFrozenDictionary as well, because the frozen copy does not take
    /// it over from its source; without it "Red" would not be found.
    /// </summary>
    static readonly FrozenDictionary<string, Color> Named = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black, ["white"] = Color.White,
        ["red"] = new(1, 0, 0), ["green"] = new(0, 0.5f, 0), ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f), ["orange"] = new(1, 0.647f, 0),
        ["grey"] = new(0.5f, 0.5f, 0.5f), ["gray"] = new(0.5f, 0.5f, 0.5f),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>The runs of a text; plain text when <paramref name="richText"/> is false.</summary>
    public static List<TextRun> Parse(string text, bool richText = true, bool bold = false, bool italic = false)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        if (!richText)
        {
            runs.Add(new TextRun(text, bold, italic, TextScript.Normal, null));
            return runs;
        }

        var state = new Style(bold, italic);
        var buffer = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                // A rejected tag falls through: only its '<' is copied and the scan goes on at the
                // next character. In "a<<b>c" the first '<' stays as text and the second still
                // opens bold.
                if (close > i && state.TryApply(text.AsSpan(i + 1, close - i - 1), out var next))
                {
                    // The buffered characters came before this tag, so they must leave under the
                    // old style before the state changes.
                    Flush(runs, buffer, state);
                    state = next;
                    i = close + 1;
                    continue;
                }
            }
            buffer.Append(text[i]);
            i++;
        }
        // Text after the last tag is still in the buffer here. A tag that is never closed styles
        // everything up to the end.
        Flush(runs, buffer, state);
        return runs;
    }

    /// <summary>The text without the mark-up that <see cref="Parse"/> reads.</summary>
    public static string StripTags(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    /// <summary>
    /// What a label shows of a text typed up to <paramref name="typed"/> characters: the typed part,
    /// less a tag whose '&lt;' is typed but whose '&gt;' is not yet, so a half-typed "&lt;su" never shows.
    /// </summary>
    public static string TypedPrefix(string text, int typed)
    {
        typed = Math.Clamp(typed, 0, text.Length);
        if (typed == 0) return "";
        // The search runs backwards from the last typed character; the return above keeps its
        // start index from being -1.
        int open = text.LastIndexOf('<', typed - 1);
        if (open < 0) return text[..typed];
        int close = text.IndexOf('>', open);
        // With "a<sup>2" and 3 typed, '>' is at index 5, not yet typed, so the result is "a"; with
        // 6 typed it is "a<sup>". A missing '>' gives -1, which fails the first test and so never
        // reaches the slice.
        bool unfinished = close >= typed && IsKnownTag(text.AsSpan(open + 1, close - open - 1));
        return unfinished ? text[..open] : text[..typed];
    }

    /// <summary>Whether the text between '&lt;' and '&gt;' is one of the tags this parser reads.</summary>
    static bool IsKnownTag(ReadOnlySpan<char> tag)
    {
        var name = tag.Length > 0 && tag[0] == '/' ? tag[1..] : tag;
        if (name.StartsWith("color", StringComparison.OrdinalIgnoreCase)) return true;
        return name.Equals("b", StringComparison.OrdinalIgnoreCase) || name.Equals("i", StringComparison.OrdinalIgnoreCase)
            || name.Equals("sup", StringComparison.OrdinalIgnoreCase) || name.Equals("sub", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Moves the buffer into a run and leaves it empty for the next one. Neighbours of equal style
    /// are merged, so "a&lt;b&gt;&lt;/b&gt;b" gives one run "ab" rather than two.
    /// </summary>
    static void Flush(List<TextRun> runs, StringBuilder buffer, Style style)
    {
        if (buffer.Length == 0) return;
        var run = new TextRun(buffer.ToString(), style.Bold, style.Italic, style.Script, style.Color);
        buffer.Clear();
        if (runs.Count > 0)
        {
            var last = runs[^1];
            if (last.Bold == run.Bold && last.Italic == run.Italic && last.Script == run.Script && last.Color == run.Color)
            {
                runs[^1] = last with { Text = last.Text + run.Text };
                return;
            }
        }
        runs.Add(run);
    }

    static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim().Trim('"').Trim('\'');
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            // Counting the '#', 7 characters are RGB and 9 are RGB with alpha. Length and digits
            // are checked before FromHex, so a malformed value makes the tag plain text.
            if (value.Length != 7 && value.Length != 9) return false;
            foreach (var ch in value[1..]) if (!Uri.IsHexDigit(ch)) return false;
            color = Color.FromHex(value.ToString());
            return true;
        }
        return Named.TryGetValue(value.ToString(), out color);
    }

    /// <summary>The style in force at a point of the text; tags push and pop onto immutable copies.</summary>
    sealed class Style
    {
        /// <summary>
        /// Open tags are counted apart from the base flags, so a closing tag undoes only an opening
        /// tag in the text and cannot switch off a base style.
        /// </summary>
        int bold, italic;
        readonly bool baseBold, baseItalic;
        readonly List<TextScript> scripts = new();
        readonly List<Color> colors = new();

        public Style(bool bold, bool italic) { baseBold = bold; baseItalic = italic; }

        /// <summary>
        /// The lists are copied item by item; sharing them would let a later tag alter the style
        /// still in force.
        /// </summary>
        Style(Style other)
        {
            bold = other.bold; italic = other.italic;
            baseBold = other.baseBold; baseItalic = other.baseItalic;
            scripts.AddRange(other.scripts);
            colors.AddRange(other.colors);
        }

        public bool Bold => baseBold || bold > 0;
        public bool Italic => baseItalic || italic > 0;
        public TextScript Script => scripts.Count > 0 ? scripts[^1] : TextScript.Normal;
        public Color? Color => colors.Count > 0 ? colors[^1] : null;

        public bool TryApply(ReadOnlySpan<char> tag, out Style next)
        {
            // Edits go to a copy, and next moves to it only on success, so every false return
            // hands back the unchanged style.
            next = this;
            bool closing = tag.Length > 0 && tag[0] == '/';
            var name = closing ? tag[1..] : tag;
            var copy = new Style(this);
            if (!closing && name.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryParseColor(name[6..], out var c)) return false;
                copy.colors.Add(c);
            }
            else if (Is(name, "b")) { if (!Step(ref copy.bold, closing)) return false; }
            else if (Is(name, "i")) { if (!Step(ref copy.italic, closing)) return false; }
            else if (Is(name, "sup")) { if (!PushOrPop(copy.scripts, TextScript.Superscript, closing)) return false; }
            else if (Is(name, "sub")) { if (!PushOrPop(copy.scripts, TextScript.Subscript, closing)) return false; }
            else if (closing && Is(name, "color"))
            {
                if (copy.colors.Count == 0) return false;
                copy.colors.RemoveAt(copy.colors.Count - 1);
            }
            else return false;
            next = copy;
            return true;
        }

        static bool Is(ReadOnlySpan<char> name, string tag) => name.Equals(tag, StringComparison.OrdinalIgnoreCase);

        /// <summary>
        /// Nested tags add up: after "&lt;b&gt;&lt;b&gt;" one "&lt;/b&gt;" leaves the depth at 1,
        /// still bold. Closing at depth 0 returns false, which keeps the tag in the text.
        /// </summary>
        static bool Step(ref int depth, bool closing)
        {
            if (!closing) { depth++; return true; }
            if (depth == 0) return false;
            depth--;
            return true;
        }

        static bool PushOrPop(List<TextScript> stack, TextScript script, bool closing)
        {
            if (!closing) { stack.Add(script); return true; }
            // Removes the innermost entry of this script even when another lies above it: in
            // "<sup>a<sub>b</sup>c" the superscript goes and "c" stays subscript.
            int at = stack.LastIndexOf(script);
            if (at < 0) return false;
            stack.RemoveAt(at);
            return true;
        }
    }
}

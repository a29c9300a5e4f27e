/*
 * Turns a label's rich text into positioned lines, which the rasteriser reads both to measure and
 * to draw. Run parses the text into runs, AddAtoms cuts these into measured words, spaces and
 * breaks, and Flush places each collected word, ending the line first if the word does not fit.
 * The result stays in Lines, Width and Height until the next Run clears it, so a caller must read
 * it before laying out another text.
 */
using System.Globalization;
using SkiaSharp;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Desktop.Text;

/// <summary>One shaped piece of a line: a stretch of one font, size, shift and colour.</summary>
internal readonly record struct TextPiece(string Text, SKTypeface Typeface, bool Slant, float Size, float Shift, Color? Color, float X, float Width);

/// <summary>
/// A line while it fills and after: Width is also where the next piece goes, Ascent runs from the
/// line's top down to its baseline, and Height is the step to the next line.
/// </summary>
internal sealed class TextLine
{
    public readonly List<TextPiece> Pieces = new();
    public float Width;
    public float Ascent;
    public float Height;
}

/// <summary>
/// Lays rich-text runs out into lines: picks a font per script, shapes every piece with
/// HarfBuzz to know its width, wraps at spaces (or inside a word too long for a line).
/// Sizes are in the units of the font size asked for.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Fractions of the full font size, negative being up: at size 20 a superscript moves by -7 and
    /// a subscript by 3.
    /// </summary>
    const float SuperShift = -0.35f, SubShift = 0.15f;
    const char MinusSign = '\u2212', EnDash = '\u2013';

    readonly FontSet fonts;

    public TextLayout(FontSet fonts) => this.fonts = fonts;

    public readonly List<TextLine> Lines = new();

    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>
    /// A piece measured but not yet placed: it has no X, since that is known only once its line is
    /// chosen.
    /// </summary>
    readonly record struct Atom(string Text, SKTypeface Typeface, bool Slant, float Size, float Shift, Color? Color, float Width, AtomKind Kind);

    enum AtomKind { Word, Space, Break }

    /// <summary>
    /// Empty text still gives one line, of width 0 and the regular face's height; a text ending in
    /// a newline gives an empty last line.
    /// </summary>
    public void Run(TextRequest request)
    {
        Lines.Clear();
        Width = Height = 0;
        float size = request.FontSize;
        var atoms = new List<Atom>();
        foreach (var run in RichTextParser.Parse(request.Text, request.RichText, request.Bold, request.Italic))
            AddAtoms(run, size, atoms);

        var line = NewLine(size);
        // A change of style or script inside a word makes several atoms of it, so they are
        // gathered here and wrapped together.
        var word = new List<Atom>();
        float wrap = request.WrapWidth;
        foreach (var atom in atoms)
        {
            if (atom.Kind == AtomKind.Word) { word.Add(atom); continue; }
            line = Flush(word, line, wrap, size);
            if (atom.Kind == AtomKind.Break) { line = EndLine(line, size); continue; }
            // Spaces that would open a line are dropped, so wrapped lines start flush.
            if (line.Pieces.Count > 0) Place(line, atom);
        }
        line = Flush(word, line, wrap, size);
        EndLine(line, size);
        foreach (var l in Lines) { Width = MathF.Max(Width, l.Width); Height += l.Height; }
    }

    void AddAtoms(TextRun run, float size, List<Atom> atoms)
    {
        // The glyphs of a script shrink, but its shift is taken from the full size.
        float pieceSize = run.Script == TextScript.Normal ? size : size * TextRun.ScriptScale;
        float shift = run.Script switch
        {
            TextScript.Superscript => SuperShift * size,
            TextScript.Subscript => SubShift * size,
            _ => 0,
        };
        foreach (var (start, length, myanmar) in Scripts.Split(run.Text))
        {
            var typeface = fonts.Pick(myanmar, run.Bold, run.Italic, out bool slant);
            // The shipped Noto Sans has no minus sign; an en dash, as wide, stands in for it.
            var text = run.Text.Substring(start, length).Replace(MinusSign, EnDash);
            int i = 0;
            while (i < text.Length)
            {
                char c = text[i];
                if (c == '\n') { atoms.Add(new Atom("", typeface, slant, pieceSize, shift, run.Color, 0, AtomKind.Break)); i++; continue; }
                int j = i;
                // Only ' ' parts words; a tab or a no-break space stays inside its word. "a  b"
                // gives a word, one space atom two wide, and a word.
                bool space = c == ' ';
                while (j < text.Length && text[j] != '\n' && (text[j] == ' ') == space) j++;
                var piece = text.Substring(i, j - i);
                atoms.Add(new Atom(piece, typeface, slant, pieceSize, shift, run.Color,
                    Measure(piece, typeface, slant, pieceSize), space ? AtomKind.Space : AtomKind.Word));
                i = j;
            }
        }
    }

    /// <summary>
    /// Shaping can join or kern glyphs, so a string's width is not the sum of its parts' widths; a
    /// joined or cut string must be measured anew.
    /// </summary>
    float Measure(string text, SKTypeface typeface, bool slant, float size)
    {
        using var font = MakeFont(typeface, slant, size);
        return fonts.ShaperFor(typeface).Shape(text, font).Width;
    }

    /// <summary>
    /// The rasteriser draws with this font too, so a setting changed here alters measured and drawn
    /// widths alike. The caller disposes it.
    /// </summary>
    public static SKFont MakeFont(SKTypeface typeface, bool slant, float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
        SkewX = slant ? -0.2f : 0,
    };

    /// <summary>
    /// Places the gathered word and empties the list. Returns the line to go on with, which is a
    /// new one if the word wrapped; a wrap of zero or less never wraps.
    /// </summary>
    TextLine Flush(List<Atom> word, TextLine line, float wrap, float size)
    {
        if (word.Count == 0) return line;
        float width = 0;
        foreach (var a in word) width += a.Width;
        // The line's last space counts: with a wrap of 100 and a line at 60, a word of 40 fits and
        // one of 41 moves down. The 0.01 absorbs float rounding.
        if (wrap > 0 && line.Pieces.Count > 0 && ContentWidth(line) + TrailingSpace(line) + width > wrap + 0.01f)
            line = EndLine(line, size);
        if (wrap > 0 && width > wrap + 0.01f)
            line = BreakInside(word, line, wrap, size);
        else
            foreach (var a in word) Place(line, a);
        word.Clear();
        return line;
    }

    /// <summary>A word wider than the line: broken between syllables (never inside a cluster), each line's
    /// share of it shaped as one piece, so Myanmar vowel signs and finals stay on their consonants.</summary>
    TextLine BreakInside(List<Atom> word, TextLine line, float wrap, float size)
    {
        foreach (var a in word)
        {
            string part = "";
            foreach (var unit in Syllables.Of(a.Text))
            {
                string longer = part + unit;
                // A line takes at least one unit even if that is too wide, or no progress would be
                // made. With a wrap of 50 and units of 20, two are placed and the third opens the
                // next line.
                if ((line.Pieces.Count > 0 || part.Length > 0) && line.Width + Measure(longer, a.Typeface, a.Slant, a.Size) > wrap + 0.01f)
                {
                    if (part.Length > 0) Place(line, a with { Text = part, Width = Measure(part, a.Typeface, a.Slant, a.Size) });
                    line = EndLine(line, size);
                    longer = unit;
                }
                part = longer;
            }
            if (part.Length > 0) Place(line, a with { Text = part, Width = Measure(part, a.Typeface, a.Slant, a.Size) });
        }
        return line;
    }

    static float ContentWidth(TextLine line) => line.Width - TrailingSpace(line);

    /// <summary>
    /// Looking at the first character is enough, because AddAtoms never mixes spaces with other
    /// characters in one atom.
    /// </summary>
    static float TrailingSpace(TextLine line)
    {
        if (line.Pieces.Count == 0) return 0;
        var last = line.Pieces[^1];
        return last.Text.Length > 0 && last.Text[0] == ' ' ? last.Width : 0;
    }

    void Place(TextLine line, Atom a)
    {
        line.Pieces.Add(new TextPiece(a.Text, a.Typeface, a.Slant, a.Size, a.Shift, a.Color, line.Width, a.Width));
        line.Width += a.Width;
        using var font = MakeFont(a.Typeface, a.Slant, a.Size);
        var m = font.Metrics;
        // Skia's ascent is negative above the baseline: -10 with a shift of -7 needs 17 above it,
        // so raised text pushes the baseline down.
        line.Ascent = MathF.Max(line.Ascent, -m.Ascent - a.Shift);
        line.Height = MathF.Max(line.Height, font.Spacing);
    }

    /// <summary>
    /// Starts from the regular face at full size, so an empty line has height and one holding only
    /// small scripts is no lower than its neighbours.
    /// </summary>
    TextLine NewLine(float size)
    {
        var line = new TextLine();
        using var font = MakeFont(fonts.Pick(false, false, false, out _), false, size);
        line.Ascent = -font.Metrics.Ascent;
        line.Height = font.Spacing;
        return line;
    }

    /// <summary>
    /// Stores the finished line and returns a fresh one; the caller must go on with that, or it
    /// would write into a stored line.
    /// </summary>
    TextLine EndLine(TextLine line, float size)
    {
        // Trailing spaces take no room at a line's end.
        if (line.Pieces.Count > 0 && line.Pieces[^1].Text.Length > 0 && line.Pieces[^1].Text[0] == ' ')
        {
            line.Width -= line.Pieces[^1].Width;
            line.Pieces.RemoveAt(line.Pieces.Count - 1);
        }
        Lines.Add(line);
        return NewLine(size);
    }
}

/*
 * Checks how label text with mark-up is cut into styled runs, stripped to plain text, and
 * shortened for a typing effect. Parsed runs go through Describe, which turns each into a compact
 * string, so a failing case shows its text, flags and colour together. Anything that is not a
 * recognised, well-formed tag has to survive as ordinary text in the parser and in the typed
 * prefix alike.
 */
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Tests.Engine.UI;

public class RichTextParserTests
{
    // Each run written as text|flags|colour, flags from b (bold), i (italic), ^ (superscript), _ (subscript).
    [Theory]
    [InlineData("plain text", "plain text||")]
    [InlineData("kJ mol<sup>-1</sup>", "kJ mol||", "-1|^|")]
    [InlineData("H<sub>2</sub>O", "H||", "2|_|", "O||")]
    [InlineData("<b>bold <i>both</i></b> none", "bold |b|", "both|bi|", " none||")]
    [InlineData("<color=#FF0000>red <color=#00FF0080>half green</color> red</color>",
        "red ||#FF0000FF", "half green||#00FF0080", " red||#FF0000FF")]
    [InlineData("<b><color=#112233>x<sup>2</sup></color></b>", "x|b|#112233FF", "2|b^|#112233FF")]
    [InlineData("<COLOR=red>r</COLOR>", "r||#FF0000FF")]
    [InlineData("a <u>b</u> c", "a <u>b</u> c||")]
    [InlineData("5 < 6 > 4", "5 < 6 > 4||")]
    [InlineData("</b>x<b", "</b>x<b||")]
    [InlineData("<color=#12>x</color>", "<color=#12>x</color>||")]
    [InlineData("<sup>unclosed", "unclosed|^|")]
    [InlineData("<b></b>", new string[0])]
    public void Markup_becomes_styled_runs_and_unknown_tags_stay_text(string text, params string[] expected)
    {
        // Flags add up as tags nest, while an inner colour replaces the outer one until it closes.
        // A tag left open styles the rest of the text, and an empty pair yields no run.
        var runs = RichTextParser.Parse(text);
        Assert.Equal(expected, runs.Select(Describe));
    }

    [Fact]
    public void Plain_labels_keep_the_markup_as_text_with_their_own_style()
    {
        // With richText off the tags are not interpreted, so the style passed in applies to the
        // whole string as one run.
        var runs = RichTextParser.Parse("<b>x</b>", richText: false, bold: false, italic: true);
        Assert.Equal(new[] { "<b>x</b>|i|" }, runs.Select(Describe));
        Assert.Equal("kJ mol-1.", RichTextParser.StripTags("kJ mol<sup>-1</sup>."));
    }

    /// <summary>
    /// The count includes tag characters. Eight characters of the first text end in "&lt;su", so
    /// the cut falls back to "kJmol"; at ten the tag is complete and is kept. An unknown tag such
    /// as "&lt;u" is not held back, and a count past the end gives the whole text.
    /// </summary>
    [Theory]
    [InlineData("kJmol<sup>-1</sup>.", 5, "kJmol")]
    [InlineData("kJmol<sup>-1</sup>.", 6, "kJmol")]
    [InlineData("kJmol<sup>-1</sup>.", 8, "kJmol")]
    [InlineData("kJmol<sup>-1</sup>.", 10, "kJmol<sup>")]
    [InlineData("kJmol<sup>-1</sup>.", 14, "kJmol<sup>-1")]
    [InlineData("kJmol<sup>-1</sup>.", 19, "kJmol<sup>-1</sup>.")]
    [InlineData("<color=#FF0000>red</color>", 9, "")]
    [InlineData("5 < 6 and 7 > 4", 3, "5 <")]
    [InlineData("a <u>b</u>", 4, "a <u")]
    [InlineData("x <", 3, "x <")]
    [InlineData("abc", 9, "abc")]
    public void A_half_typed_tag_is_held_back_and_a_lone_angle_bracket_is_not(string text, int typed, string shown) =>
        Assert.Equal(shown, RichTextParser.TypedPrefix(text, typed));

    static string Describe(TextRun r)
    {
        var flags = (r.Bold ? "b" : "") + (r.Italic ? "i" : "")
            + (r.Script == TextScript.Superscript ? "^" : r.Script == TextScript.Subscript ? "_" : "");
        // A run without its own colour leaves the last field empty, which keeps it distinct from
        // one explicitly set to a colour.
        return $"{r.Text}|{flags}|{(r.Color is Color c ? c.ToHex() : "")}";
    }
}

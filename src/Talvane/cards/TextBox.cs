using System.Collections;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.UI;

namespace Talvane.Cards;

/// <summary>
/// Types a text into a label so that the whole text takes a given number of seconds, into a
/// rich-text label or a plain one. The rate is kept until a new duration is given.
/// </summary>
public sealed class TextBox : Component
{
    public enum TextType { RICH_TEXT = 0, PLAIN_TEXT = 1 }

    public TextType textType = TextType.RICH_TEXT;
    public Label? richText;
    public Label? plainText;
    public float wfs = 0.01f;
    public string text = "";
    public Routine? co;

    protected override bool WantsUpdate => false;

    Label? Target => textType == TextType.RICH_TEXT ? richText : plainText;

    /// <summary>Stores the text; a duration above 0 sets the rate to type it in that time, 0 shows it at once.</summary>
    public void SetText(string str, float _duration)
    {
        text = str;
        Clear();
        if (_duration > 0f) wfs = _duration / str.Length;
        else if (Target != null) Target.Text = str;
    }

    /// <summary>Types the text again from its first character.</summary>
    public void StartType()
    {
        StopRoutine(co);
        co = StartRoutine(Typing());
    }

    IEnumerator Typing()
    {
        Clear();
        var wait = new WaitForSeconds(wfs);
        double started = Runtime.Time.Time;
        for (int i = 0; i < text.Length; )
        {
            // A frame longer than the rate types every character due by then, so the text takes its duration.
            i = Math.Min(text.Length, Math.Max(i + 1, Due(started)));
            var label = Target;
            if (label != null) label.Text = textType == TextType.RICH_TEXT ? RichTextParser.TypedPrefix(text, i) : text[..i];
            if (wait.Seconds != wfs) wait = new WaitForSeconds(wfs);
            yield return wait;
        }
    }

    int Due(double started) => wfs > 0f ? (int)((Runtime.Time.Time - started) / wfs + 1e-4) + 1 : text.Length;

    void Clear()
    {
        if (richText != null) richText.Text = "";
        if (plainText != null) plainText.Text = "";
    }
}

using System.Collections;
using Talvane.Engine.Timing;
using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>Types a text into a label one character at a time.</summary>
public static class TypedText
{
    /// <summary>Empties the label, then types one more character every <paramref name="secondsPerCharacter"/>;
    /// a tag begun but not yet closed ("kJmol&lt;su") waits until its "&gt;" is typed. The label is asked
    /// for again at every step, so a label that goes away ends the typing.</summary>
    public static IEnumerator Type(Func<Label?> label, string text, float secondsPerCharacter)
    {
        var wait = new WaitForSeconds(secondsPerCharacter);
        var target = label();
        if (target == null) yield break;
        target.Text = "";
        for (int i = 0; i < text.Length; i++)
        {
            yield return wait;
            target = label();
            if (target == null) yield break;
            target.Text = RichTextParser.TypedPrefix(text, i + 1);
        }
    }
}

/*
 * Runs the typing routine on a label frame by frame and records what is visible after each step,
 * to show that a tag appears whole or not at all.
 */
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;

namespace Talvane.Tests.PeriodicTable;

public class TypedTextTests
{
    /// <summary>
    /// An empty component, there just to give StartRoutine an owner.
    /// </summary>
    sealed class Typist : Component
    {
    }

    [Fact]
    public void A_sentence_with_a_superscript_never_shows_its_tag_half_typed()
    {
        var rt = new Runtime();
        var obj = rt.Scenes.Create("label");
        var label = obj.AddComponent<Label>();
        const string sentence = "The Ionization Energy of Sodium is 496 kJmol<sup>-1</sup>.";
        obj.AddComponent<Typist>().StartRoutine(TypedText.Type(() => label, sentence, 0.01f));
        var shown = new List<string>();
        // The sentence has 58 characters, tags included, so 80 frames leave room to finish, which
        // the final check relies on.
        for (int frame = 0; frame < 80; frame++)
        {
            rt.Step(0.01f);
            shown.Add(label.Text);
        }

        Assert.DoesNotContain(shown, t => t.EndsWith('<') || t.EndsWith("<s", StringComparison.Ordinal) || t.EndsWith("<su", StringComparison.Ordinal) || t.EndsWith("</", StringComparison.Ordinal));
        Assert.Equal(sentence, shown[^1]);
    }
}

/*
 * Drives two typing components with a hand-stepped clock, so that the text on show can be checked
 * at exact times. Panel wraps an InfoCanvas, which slides its bar in, grows to full height, types,
 * and then calls back; Box wraps a TextBox, where SetText fixes the rate and StartType begins.
 * Each helper owns its runtime and steps it once after building, so the clock is already a little
 * past zero when a test begins. The expected times and lengths all follow from the rate a
 * character and the frame length.
 */
using System.Numerics;
using Talvane.Cards;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Tests.CardPanels;

/// <summary>The typed panels: a floating panel that opens and types at 0.02 s a character, and a label that types in a given time.</summary>
public class TypewriterTests
{
    /// <summary>
    /// Half of the panel's 0.02 s a character, so frames are fine enough to see each character
    /// arrive.
    /// </summary>
    const float Frame = 0.01f;

    /// <summary>
    /// A world-space panel with its bar and text, and a record of the callbacks. RunTo takes a time
    /// on the runtime's clock, not a length, so a time already past runs nothing; its small margin
    /// keeps rounding in the summed frames from adding one more.
    /// </summary>
    sealed class Panel
    {
        public readonly Runtime Runtime = new();
        public readonly InfoCanvas Canvas;
        public readonly List<string> Heard = new();

        public Panel()
        {
            var root = Runtime.Scenes.Create("panel");
            root.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 240);
            root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
            Canvas = root.AddComponent<InfoCanvas>();
            Canvas.m_image = UiFactory.Image(root.Transform, "bar", null, Vector2.Zero, new Vector2(600, 20));
            Canvas.m_text = UiFactory.Label(root.Transform, "text", "", 30, Vector2.Zero, new Vector2(600, 200));
            Runtime.Step(Frame);
        }

        public string Text => Canvas.m_text!.Text;

        /// <summary>
        /// Records the name together with the flag, as in "a:True", so a test can check which
        /// callbacks came, how often and with what value.
        /// </summary>
        public Action<bool> Callback(string name) => done => Heard.Add(name + ":" + done);

        /// <summary>Runs to a clock time, in frames of 0.01 s.</summary>
        public void RunTo(double time)
        {
            while (Runtime.Time.Time < time - 1e-6) Runtime.Step(Frame);
        }
    }

    [Fact]
    public void A_panel_opens_in_two_steps_then_types_and_reports_the_end()
    {
        var p = new Panel();
        float bar = p.Canvas.m_image!.Transform.LocalPosition.X;
        // Closed, the bar sits one full width of 600 to the left and the panel is 100 high; open,
        // they are at 0 and 240.
        Assert.Equal(-600f, bar);
        Assert.Equal(100f, p.Canvas.GetComponent<RectTransform>()!.SizeDelta.Y);
        // Building the panel has already used a frame, so the times below are counted from here.
        double start = p.Runtime.Time.Time;

        p.Canvas.ShowText("Sodium", p.Callback("a"));
        p.RunTo(start + 0.6 + Frame);
        Assert.Equal(0f, p.Canvas.m_image.Transform.LocalPosition.X, 2);
        p.RunTo(start + 0.95);
        Assert.Equal(240f, p.Canvas.GetComponent<RectTransform>()!.SizeDelta.Y, 2);
        Assert.InRange(p.Text.Length, 1, 2);
        // The shown text is the expected prefix here, so the check holds however many letters have
        // been typed.
        Assert.StartsWith(p.Text, "Sodium");
        // Six letters at 0.02 s take 0.12 s, so typing under way at 0.95 s is over by 1.1 s.
        p.RunTo(start + 1.1);

        Assert.Equal("Sodium", p.Text);
        Assert.Equal(new[] { "a:True" }, p.Heard);
    }

    [Fact]
    public void A_second_text_stops_the_first_typing_only_when_its_own_starts_and_types_from_the_start()
    {
        var p = new Panel();
        p.Canvas.ShowText(new string('x', 100), p.Callback("first"));
        // A hundred characters need 2 s of typing after the opening, so the first text is still
        // far from its end at 1.5 s.
        p.RunTo(1.5);
        Assert.StartsWith("xxxx", p.Text);

        double second = p.Runtime.Time.Time;
        // Keeps hold of the first run itself, so its state can still be read once the second text
        // has started its own.
        var first = p.Canvas.co!;
        p.Canvas.ShowText("Chlorine", p.Callback("second"));
        p.RunTo(second + 0.85);
        Assert.True(first.IsRunning);
        Assert.Equal("", p.Text);
        p.RunTo(second + 0.95);
        // Left alone, the first typing would have lasted until about 2.9 s. It is over by about
        // 2.45 s, so it was stopped and did not simply finish.
        Assert.False(first.IsRunning);
        Assert.StartsWith(p.Text, "Chlorine");
        Assert.NotEmpty(p.Text);
        p.RunTo(second + 2);

        Assert.Equal("Chlorine", p.Text);
        // The stopped text reports nothing at all, not even a False.
        Assert.Equal(new[] { "second:True" }, p.Heard);
    }

    /// <summary>
    /// At 0.3 s the bar is still sliding. At 1.2 s the 34 characters, which take 0.68 s, are partly
    /// typed.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(1.2)]
    public void A_reset_during_the_opening_or_the_typing_empties_the_panel_and_never_calls_back(double resetAt)
    {
        var p = new Panel();
        p.Canvas.ShowText("Magnesium burns with a white light", p.Callback("cancelled"));
        p.RunTo(resetAt);

        p.Canvas.Init();
        // Three seconds is longer than the whole opening and typing, so a callback that outlived
        // the reset would be heard.
        p.RunTo(resetAt + 3);

        Assert.Equal("", p.Text);
        Assert.Empty(p.Heard);
        Assert.Equal(-600f, p.Canvas.m_image!.Transform.LocalPosition.X);
        Assert.Equal(100f, p.Canvas.GetComponent<RectTransform>()!.SizeDelta.Y);
    }

    [Fact]
    public void An_empty_text_calls_back_as_soon_as_the_panel_is_open()
    {
        var p = new Panel();
        p.Canvas.ShowText("", p.Callback("empty"));
        // Having no characters to type does not skip the opening: nothing is reported at 0.85 s,
        // and the callback has come by 1.0 s.
        p.RunTo(0.85);
        Assert.Empty(p.Heard);
        p.RunTo(1.0);
        Assert.Equal(new[] { "empty:True" }, p.Heard);
    }

    /// <summary>
    /// A TextBox with both of its labels filled in, so a test can see that the text went to the one
    /// its type selects and that the other stayed empty.
    /// </summary>
    sealed class Box
    {
        public readonly Runtime Runtime = new();
        public readonly TextBox TextBox;

        public Box(TextBox.TextType type)
        {
            var obj = Runtime.Scenes.Create("box");
            TextBox = obj.AddComponent<TextBox>();
            TextBox.textType = type;
            TextBox.richText = Runtime.Scenes.Create("rich", obj.Transform).AddComponent<Label>();
            TextBox.plainText = Runtime.Scenes.Create("plain", obj.Transform).AddComponent<Label>();
            TextBox.plainText.RichText = false;
            Runtime.Step(0.01f);
        }

        public Label Shown => TextBox.textType == TextBox.TextType.RICH_TEXT ? TextBox.richText! : TextBox.plainText!;
    }

    [Fact]
    public void Sixty_characters_over_three_seconds_type_one_every_twentieth_of_a_second()
    {
        var box = new Box(TextBox.TextType.RICH_TEXT);
        var text = new string('a', 60);
        box.TextBox.SetText(text, 3);
        // The rate is duration over length, 3 / 60 = 0.05 s. SetText leaves the label empty until
        // StartType is called.
        Assert.Equal(0.05f, box.TextBox.wfs, 5);
        Assert.Equal("", box.Shown.Text);

        box.TextBox.StartType();
        var lengths = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // Read before each step, so the leading 1 shows that StartType puts up the first
            // character at once, without waiting a frame.
            lengths.Add(box.Shown.Text.Length);
            box.Runtime.Step(0.05f);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, lengths);
        box.Runtime.Run(3f, 0.05f);
        Assert.Equal(text, box.Shown.Text);
    }

    [Fact]
    public void A_rate_shorter_than_a_frame_still_types_the_whole_text_in_its_duration()
    {
        var box = new Box(TextBox.TextType.PLAIN_TEXT);
        var text = new string('a', 150);
        // Each character gets 3 / 150 = 0.02 s while a frame lasts about 0.0167 s, so the two
        // never line up. Waiting for whole frames would cost two a character and 5 s in all; time
        // left over has to be carried on, giving about 75 characters at 1.5 s.
        box.TextBox.SetText(text, 3);
        box.TextBox.StartType();

        box.Runtime.Run(1.5f, 1f / 60f);
        Assert.InRange(box.Shown.Text.Length, 74, 77);
        box.Runtime.Run(1.52f, 1f / 60f);
        Assert.Equal(text, box.Shown.Text);
    }

    [Theory]
    [InlineData(TextBox.TextType.RICH_TEXT)]
    [InlineData(TextBox.TextType.PLAIN_TEXT)]
    public void A_text_without_a_duration_shows_at_once_in_its_own_label_and_keeps_the_last_rate(TextBox.TextType type)
    {
        var box = new Box(type);
        box.TextBox.SetText("abcd", 2);
        // A duration of 0 shows the text without StartType and leaves the rate at the 2 / 4 = 0.5
        // s set by the call before.
        box.TextBox.SetText("Helium", 0);

        Assert.Equal("Helium", box.Shown.Text);
        var other = type == TextBox.TextType.RICH_TEXT ? box.TextBox.plainText! : box.TextBox.richText!;
        Assert.Equal("", other.Text);
        Assert.Equal(0.5f, box.TextBox.wfs, 5);
    }

    [Fact]
    public void Half_typed_mark_up_never_shows()
    {
        var box = new Box(TextBox.TextType.RICH_TEXT);
        const string sentence = "The Ionization Energy of Sodium is 496 kJmol<sup>-1</sup>.";
        // The duration is chosen to give one character a frame, so each stage of the typing is
        // caught. The 58 characters need about 0.58 s, and the loop covers 1.5 s.
        box.TextBox.SetText(sentence, sentence.Length * 0.01f);
        box.TextBox.StartType();
        var seen = new List<string>();
        for (int i = 0; i < 150; i++)
        {
            seen.Add(box.Shown.Text);
            box.Runtime.Step(0.01f);
        }

        Assert.DoesNotContain(seen, t => t.EndsWith("<", StringComparison.Ordinal) || t.EndsWith("<su", StringComparison.Ordinal) || t.EndsWith("</", StringComparison.Ordinal));
        // An opened tag may show before its closing one has come; what must not show is a tag cut
        // off inside its brackets.
        Assert.Contains("The Ionization Energy of Sodium is 496 kJmol<sup>-", seen);
        Assert.Equal(sentence, seen[^1]);
    }
}

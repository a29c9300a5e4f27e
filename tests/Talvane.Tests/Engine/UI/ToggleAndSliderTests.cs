/*
 * Checks the controls that hold a value: toggles, toggle groups, sliders and scroll bars. Each can
 * be changed by the pointer or by code, and listeners hear real changes from both except through
 * the WithoutNotify setters. Positions in canvas units from the centre are turned into pixels with
 * bench.Screen, and a repeated Press acts as a drag. Several tests run a frame before reading fill
 * and handle rectangles, so that the layout reflects the values just set.
 */
using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Tests.Engine.UI;

public class ToggleAndSliderTests
{
    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_mark_and_reports_code_changes_too()
    {
        var bench = new UiBench();
        var toggle = UiFactory.Toggle(bench.Root, "policy", null, null, "I agree", 30, Vector2.Zero, 60, 300);
        var seen = new List<bool>();
        toggle.AddListener(seen.Add);
        bench.Runtime.Step(0.02f);
        // The click is aimed at the target graphic, since the toggle's own rectangle may have a
        // different centre once it carries a label.
        var boxCenter = bench.CenterOf(toggle.TargetGraphic!.RectTransform!);

        bench.Click(boxCenter);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.Enabled);
        bench.Click(boxCenter);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Graphic.Enabled);

        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        // Two clicks give true and false, and the first assignment gives true. The repeated
        // assignment changes nothing and the last setter is silent, so neither is recorded.
        Assert.Equal(new[] { true, false, true }, seen);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_refuses_to_switch_the_last_off()
    {
        var bench = new UiBench();
        var group = bench.Root.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[4];
        var log = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            toggles[i] = UiFactory.Toggle(bench.Root, "lang" + i, null, null, "", 0, new Vector2(-300 + i * 200, 0), 100);
            toggles[i].Group = group;
            // A for loop shares one i among its lambdas, so each listener needs its own copy;
            // otherwise they would all log the final value.
            int id = i + 1;
            toggles[i].AddListener(on => { if (on) log.Add("on" + id); });
        }
        bench.Frame();
        // No toggle was turned on by hand: a group that does not allow switching off turns on its
        // first toggle itself.
        Assert.True(toggles[0].IsOn);

        bench.Click(bench.CenterOf(toggles[2].RectTransform!));
        Assert.Equal(new[] { false, false, true, false }, toggles.Select(t => t.IsOn));
        // Clicking the toggle that is already on is refused, and the log below shows that the
        // refusal raises no second "on3".
        bench.Click(bench.CenterOf(toggles[2].RectTransform!));
        Assert.True(toggles[2].IsOn);

        // Setting a toggle from code obeys the group as well, so the one that was on goes off.
        toggles[3].IsOn = true;
        Assert.Equal(new[] { false, false, false, true }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { "on1", "on3", "on4" }, log);

        group.AllowSwitchOff = true;
        bench.Click(bench.CenterOf(toggles[3].RectTransform!));
        // Once switching off is allowed, the same kind of click leaves the group with nothing on.
        Assert.Null(group.FirstActive());
    }

    /// <summary>
    /// Reversed directions count from the far edge: RightToLeft at 0.25 gives (1 - 0.25) × 10 =
    /// 7.5. Positions outside the track are held at its ends, so 1.5 gives 10.
    /// </summary>
    public static TheoryData<SlideDirection, float, float> Drags => new()
    {
        // direction, pointer position along the slide area (0 = its left or bottom edge, 1 = the other), expected value in 0..10
        { SlideDirection.LeftToRight, 0.25f, 2.5f },
        { SlideDirection.LeftToRight, 1.5f, 10f },
        { SlideDirection.LeftToRight, -0.5f, 0f },
        { SlideDirection.RightToLeft, 0.25f, 7.5f },
        { SlideDirection.BottomToTop, 0.8f, 8f },
        { SlideDirection.TopToBottom, 0.8f, 2f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Dragging_a_slider_sets_its_value_from_the_pointer(SlideDirection direction, float along, float expected)
    {
        var bench = new UiBench();
        bool vertical = direction is SlideDirection.BottomToTop or SlideDirection.TopToBottom;
        var size = vertical ? new Vector2(40, 400) : new Vector2(400, 40);
        // The final 0 is the handle size, so the pointer range is the full 400 units.
        var slider = UiFactory.Slider(bench.Root, "volume", null, null, null, Vector2.Zero, size, 0);
        slider.Direction = direction;
        slider.MaxValue = 10;
        var seen = new List<float>();
        slider.AddListener(seen.Add);

        var start = vertical ? new Vector2(0, -150) : new Vector2(-150, 0);
        // The track runs from -200 to 200, so 0.8 along it is -200 + 320 = 120.
        var target = vertical ? new Vector2(0, -200 + 400 * along) : new Vector2(-200 + 400 * along, 0);
        bench.Press(bench.Screen(start));
        bench.Press(bench.Screen(target));
        bench.Release();

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, seen[^1], 3);
    }

    [Fact]
    public void A_slider_places_its_fill_and_handle_and_a_handle_grip_does_not_jump()
    {
        var bench = new UiBench();
        var slider = UiFactory.Slider(bench.Root, "s", null, null, null, Vector2.Zero, new Vector2(400, 40), 40);
        slider.Value = 0.5f;
        bench.Frame();
        // The 40-unit handle leaves 400 - 40 = 360 units of travel, and half of that is filled.
        Assert.Equal(180f, slider.FillRect!.Width, 3);
        Assert.Equal(0f, bench.CenterOf(slider.HandleRect!).X - 960, 3);

        // Grab the handle 10 units right of its centre and move 36 units: the value moves by 36 / 360.
        bench.Press(bench.Screen(new Vector2(10, 0)));
        // Pressing on the handle keeps the 10-unit distance between pointer and handle centre, so
        // the value does not move until the pointer does.
        Assert.Equal(0.5f, slider.Value, 3);
        bench.Press(bench.Screen(new Vector2(46, 0)));
        bench.Release();
        Assert.Equal(0.6f, slider.Value, 3);

        // The range is still 0 to 1, and the silent setter clamps to it just as the normal one
        // does.
        slider.SetValueWithoutNotify(2f);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_scrollbar_drag_moves_its_value_by_the_free_track_length()
    {
        var bench = new UiBench();
        var bar = UiFactory.Scrollbar(bench.Root, "sound", null, null, Vector2.Zero, new Vector2(500, 40), SlideDirection.LeftToRight);
        bar.Size = 0.2f;
        bar.Value = 0f;
        var seen = new List<float>();
        bar.AddListener(seen.Add);
        bench.Frame();
        // Size is the handle's share of the track: 0.2 × 500 = 100, which leaves 400 units to
        // travel.
        Assert.Equal(100f, bar.HandleRect!.Width, 3);

        // The handle spans −250..−150; grabbing it at −200 and moving 200 units covers half the free 400.
        bench.Press(bench.Screen(new Vector2(-200, 0)));
        bench.Press(bench.Screen(new Vector2(0, 0)));
        bench.Release();
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(0.5f, seen[^1], 3);
    }

    [Fact]
    public void A_value_that_is_not_a_number_puts_the_handle_at_the_start_of_its_track()
    {
        var bench = new UiBench();
        var slider = UiFactory.Slider(bench.Root, "s", null, null, null, Vector2.Zero, new Vector2(400, 40), 40);
        var bar = UiFactory.Scrollbar(bench.Root, "sound", null, null, new Vector2(0, 100), new Vector2(500, 40), SlideDirection.LeftToRight);
        bar.Size = 0.2f;
        // Comparisons with NaN are false, so an ordinary clamp would let it through into the
        // layout. Both controls must store 0 instead.
        slider.Value = float.NaN;
        bar.Value = float.NaN;
        bench.Frame();

        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, bar.Value);
        // At value 0 the handle's centre sits half a handle in from the edge: -200 + 20 for the
        // slider and -250 + 50 for the bar.
        Assert.Equal(-180f, bench.CenterOf(slider.HandleRect!).X - 960, 3);
        Assert.Equal(-200f, bench.CenterOf(bar.HandleRect!).X - 960, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    public void A_scrollbar_fills_its_track_up_to_the_handle_middle_however_the_value_is_set(float value, float filled)
    {
        var bench = new UiBench();
        var bar = UiFactory.Scrollbar(bench.Root, "sound", null, null, Vector2.Zero, new Vector2(500, 40), SlideDirection.LeftToRight);
        // A handle without length has its middle on its edge and can travel the whole 500 units,
        // so 0.3 fills 150.
        bar.Size = 0f;
        bar.FillRect = UiFactory.StretchedRect(bar.Transform, "Fill");
        // Setting the value silently skips the listeners but must still move the fill.
        bar.SetValueWithoutNotify(value);
        bench.Frame();
        Assert.Equal(500f * filled, bar.FillRect.Width, 2);
        // The fill ends at the same anchor where the handle begins, so the two cannot drift apart
        // when the track is resized.
        Assert.Equal(bar.HandleRect!.AnchorMin.X, bar.FillRect.AnchorMax.X, 4);
    }
}

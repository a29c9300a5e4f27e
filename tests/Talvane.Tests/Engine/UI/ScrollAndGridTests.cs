/*
 * Checks an inventory-like list: a three-column grid inside a scroll view, moved by dragging, by
 * the wheel and by a linked scroll bar. Inventory builds the scene and runs frames so that layout
 * is settled before a test reads positions or sends input. Scrolling shows up as the content's
 * anchored Y, which grows from 0 at the top to content height minus viewport height at the bottom.
 */
using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Tests.Engine.UI;

public class ScrollAndGridTests
{
    static (UiBench bench, ScrollView view, List<Button> buttons, List<string> clicks) Inventory(int count)
    {
        var bench = new UiBench();
        var view = UiFactory.ScrollView(bench.Root, "inventory", null, Vector2.Zero, new Vector2(640, 400), 0);
        var grid = view.Content!.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(200, 200);
        grid.Spacing = new Vector2(20, 20);
        grid.Columns = 3;
        grid.FitHeight = true;
        var buttons = new List<Button>();
        var clicks = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // The size given here does not last: the grid resizes each cell to CellSize.
            var b = UiFactory.Button(view.Content.Transform, "c" + i, null, "", 0, Vector2.Zero, Vector2.One);
            string name = b.Name;
            b.AddListener(() => clicks.Add(name));
            buttons.Add(b);
        }
        bench.Frame();
        bench.Frame();
        return (bench, view, buttons, clicks);
    }

    [Fact]
    public void A_grid_lays_out_active_children_in_order_and_fits_its_height()
    {
        var (bench, view, buttons, _) = Inventory(7);
        var content = view.Content!;
        // Seven cells in three columns need three rows, hence three cell heights and two gaps.
        Assert.Equal(3 * 200 + 2 * 20, content.Height);
        var rects = buttons.Select(b => b.RectTransform!.Rect).ToList();
        // Rectangles are relative to the top centre of the content, so the first cell's lower edge
        // is at -200. Each further column or row adds 220, a cell plus its gap.
        Assert.Equal(new Vector2(-320, -200), rects[0].Min);
        Assert.Equal(new Vector2(-320 + 440, -200), rects[2].Min);
        Assert.Equal(new Vector2(-320, -420), rects[3].Min);

        // An inactive child gives up its slot: c2 moves into the second column, and the six cells
        // left need two rows.
        buttons[1].SceneObject.SetActive(false);
        bench.Frame();
        Assert.Equal(new Vector2(-320 + 220, -200), buttons[2].RectTransform!.Rect.Min);
        Assert.Equal(2 * 200 + 20, content.Height);
    }

    [Fact]
    public void The_viewport_clips_the_pointer_and_a_drag_scrolls_instead_of_clicking()
    {
        var (bench, view, buttons, clicks) = Inventory(9);
        // Row 2 (c6) lies below the 400-unit viewport: pressing where it is does nothing.
        var hidden = bench.CenterOf(buttons[6].RectTransform!);
        // The viewport is 400 high around y = 540, so its lower edge is at 740, while c6 is
        // centred at 880.
        Assert.True(hidden.Y > 540 + 200);
        bench.Click(hidden);
        Assert.Empty(clicks);

        // Drag up by 200 units from c3: the content follows, and c3 is not clicked.
        var start = bench.CenterOf(buttons[3].RectTransform!);
        bench.Press(start);
        // A further Press without a Release moves the held pointer, which is what turns the press
        // into a drag.
        bench.Press(start - new Vector2(0, 100));
        bench.Press(start - new Vector2(0, 200));
        bench.Release();
        Assert.Empty(clicks);
        Assert.Equal(200f, view.Content!.AnchoredPosition.Y, 3);

        // Further drags stop at the bottom: 640 high content in a 400 view scrolls 240 at most.
        bench.Press(start);
        bench.Press(start - new Vector2(0, 500));
        bench.Release();
        // The content already stood at 200, so 500 more would give 700; the range ends at 640 -
        // 400 = 240. The normalized position counts from the bottom, where it is 0.
        Assert.Equal(240f, view.Content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);

        // Scrolled by 240, c6 is now centred at 880 - 240 = 640, inside the viewport, and takes
        // the click it missed before.
        bench.Click(bench.CenterOf(buttons[6].RectTransform!));
        Assert.Equal(new[] { "c6" }, clicks);
    }

    [Fact]
    public void The_wheel_and_a_scroll_bar_move_the_content_within_range()
    {
        var (bench, view, buttons, _) = Inventory(9);
        var bar = UiFactory.Scrollbar(bench.Root, "bar", null, null, new Vector2(340, 0), new Vector2(30, 400));
        view.VerticalScrollbar = bar;
        bench.Frame();
        Assert.Equal(400f / 640f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 3);

        // One notch down (the wheel arrives as a scale step of −0.1).
        bench.Wheel(new Vector2(960, 540), -0.1f);
        Assert.Equal(60f, view.Content!.AnchoredPosition.Y, 3);
        // The opposite direction overshoots the top and is held at 0.
        bench.Wheel(new Vector2(960, 540), 0.5f);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 3);

        // The bar's value is 1 at the top, so the offset is (1 - 0.5) × 240 = 120. The frame that
        // follows must not push the value away again.
        bar.Value = 0.5f;
        Assert.Equal(120f, view.Content.AnchoredPosition.Y, 3);
        bench.Frame();
        Assert.Equal(0.5f, bar.Value, 3);
    }
}

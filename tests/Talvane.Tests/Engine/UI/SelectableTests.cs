/*
 * Checks how a button reacts to the pointer: when it clicks, which sprite or tint it shows, and
 * which element wins where several overlap. ButtonBench sets up one button with a sprite per state
 * and a list that records clicks. The tests then move, press and release at two fixed screen
 * points, one over the button and one beside it. Pointer state carries over between calls, so the
 * order of presses, moves and releases is part of each case.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Tests.Engine.UI;

public class SelectableTests
{
    /// <summary>
    /// Separate instances matter more than their pixels, because the tests identify the shown
    /// sprite by reference.
    /// </summary>
    static readonly Sprite Normal = Sprite.FromPixels("normal", new byte[4], 1, 1);
    static readonly Sprite Over = Sprite.FromPixels("over", new byte[4], 1, 1);
    static readonly Sprite Down = Sprite.FromPixels("down", new byte[4], 1, 1);
    static readonly Sprite Off = Sprite.FromPixels("off", new byte[4], 1, 1);

    static (UiBench bench, Button button, List<string> clicks) ButtonBench()
    {
        var bench = new UiBench();
        var button = UiFactory.Button(bench.Root, "ok", Normal, "OK", 40, new Vector2(0, 0), new Vector2(300, 100));
        button.SpriteState = new SpriteState(Over, Down, Off);
        var clicks = new List<string>();
        button.AddListener(() => clicks.Add("ok"));
        return (bench, button, clicks);
    }

    /// <summary>
    /// The 300 × 100 button spans 810 to 1110 by 490 to 590 on screen. This point is inside it, off
    /// centre so that another element can overlap it, and Beside at x = 1360 is clear of it.
    /// </summary>
    static readonly Vector2 OnButton = new(960 + 100, 540 + 20);
    static readonly Vector2 Beside = new(960 + 400, 540);

    [Fact]
    public void A_button_clicks_only_when_released_over_itself()
    {
        var (bench, _, clicks) = ButtonBench();
        bench.Press(OnButton);
        Assert.Empty(clicks);
        bench.Release();
        Assert.Equal(new[] { "ok" }, clicks);

        // Pressed beside it and released over it: no click.
        bench.Press(Beside);
        // The press belongs to the place where it began, so arriving over the button with the
        // pointer held does not arm it.
        bench.MoveTo(OnButton);
        bench.Release();
        Assert.Single(clicks);

        // Pressed over it and released beside it: no click.
        bench.Press(OnButton);
        // Pressing again without a release drags the held pointer off the button; the count stays
        // at the one click made earlier.
        bench.Press(Beside);
        bench.Release();
        Assert.Single(clicks);
    }

    [Fact]
    public void A_press_that_moves_off_and_back_shows_its_state_and_still_clicks()
    {
        var (bench, button, clicks) = ButtonBench();
        var image = button.TargetGraphic!;
        bench.MoveTo(OnButton);
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Same(Over, image.ActiveSprite);

        bench.Press(OnButton);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Same(Down, image.ActiveSprite);

        // Still held but off the button, it drops the pressed look, yet it remembers the press, so
        // coming back and releasing counts as a click.
        bench.Press(Beside);
        Assert.Equal(SelectionState.Normal, button.State);
        Assert.Same(Normal, image.ActiveSprite);

        bench.Press(OnButton);
        Assert.Equal(SelectionState.Pressed, button.State);
        bench.Release();
        Assert.Equal(new[] { "ok" }, clicks);
        // After the release the pointer is still over the button, so it returns to highlighted
        // rather than normal.
        Assert.Equal(SelectionState.Highlighted, button.State);
    }

    [Fact]
    public void State_sprites_follow_interactable_and_fall_back_to_tints()
    {
        var (bench, button, clicks) = ButtonBench();
        var image = button.TargetGraphic!;
        button.Interactable = false;
        // The sprite is checked with no frame or pointer move in between, so changing Interactable
        // has to update the look at once.
        Assert.Same(Off, image.ActiveSprite);
        bench.Click(OnButton);
        Assert.Empty(clicks);

        // The pointer still rests on it, so it comes back highlighted.
        button.Interactable = true;
        Assert.Same(Over, image.ActiveSprite);

        // A replaced pressed sprite shows while the finger is down (the quiz marks answers so).
        var right = Sprite.FromPixels("right", new byte[4], 1, 1);
        // The with expression swaps the pressed sprite and keeps the highlighted and disabled
        // ones.
        button.SpriteState = button.SpriteState with { Pressed = right };
        bench.Press(OnButton);
        Assert.Same(right, image.ActiveSprite);
        bench.Release();

        // Without state sprites the colour block tints the image.
        button.SpriteState = default;
        bench.Press(OnButton);
        Assert.Same(Normal, image.ActiveSprite);
        Assert.Equal(ColorBlock.Default.Pressed, image.DrawColor);
        bench.Release();
        bench.MoveTo(Beside);
        Assert.Equal(Color.White, image.DrawColor);
    }

    [Fact]
    public void Later_siblings_and_higher_sort_orders_take_the_pointer_first()
    {
        var (bench, _, clicks) = ButtonBench();
        // The cover spans 910 to 1210, so it shares x = 1060 with the first button but leaves x =
        // 860 to it. As the later sibling it wins the shared part.
        var cover = UiFactory.Button(bench.Root, "cover", null, "", 0, new Vector2(100, 0), new Vector2(300, 100));
        cover.AddListener(() => clicks.Add("cover"));
        bench.Click(OnButton);
        bench.Click(new Vector2(960 - 100, 540));
        Assert.Equal(new[] { "cover", "ok" }, clicks);

        // Moving the cover to first among its siblings puts it underneath, so the same point now
        // reaches the first button.
        cover.Transform.SetAsFirstSibling();
        bench.Click(OnButton);
        Assert.Equal("ok", clicks[^1]);

        var top = UiFactory.Canvas(bench.Runtime, "popup", sortOrder: 5);
        var popup = UiFactory.Button(top.Transform, "popup", null, "", 0, Vector2.Zero, new Vector2(800, 400));
        popup.AddListener(() => clicks.Add("popup"));
        bench.Click(OnButton);
        Assert.Equal("popup", clicks[^1]);
        // Sort order is compared between canvases before sibling order counts: at 5 the popup lies
        // above the bench's canvas, at -1 below it.
        top.SortOrder = -1;
        bench.Click(OnButton);
        Assert.Equal("ok", clicks[^1]);
    }

    [Fact]
    public void Hidden_and_collapsed_elements_do_not_take_the_pointer()
    {
        var (bench, button, clicks) = ButtonBench();
        // A zero scale on one axis leaves the button without any area to hit, even though it is
        // still active.
        button.Transform.LocalScale = new Vector3(1, 0, 1);
        bench.Click(OnButton);
        Assert.Empty(clicks);
        button.Transform.LocalScale = Vector3.One;
        button.SceneObject.SetActive(false);
        bench.Click(OnButton);
        Assert.Empty(clicks);
        // The inactive button must not count as interface either, or it would go on blocking input
        // meant for the scene.
        Assert.False(bench.Runtime.Ui().IsOverUi(OnButton));
        button.SceneObject.SetActive(true);
        bench.Click(OnButton);
        Assert.Single(clicks);
    }

    [Fact]
    public void The_input_knows_a_press_began_over_the_interface()
    {
        var (bench, _, _) = ButtonBench();
        bench.Press(OnButton);
        Assert.True(bench.Runtime.Input.PressStartedOverUi);
        Assert.True(bench.Runtime.Input.Fingers[0].StartedOverUi);
        // The release makes the next press a new one. Without it the call would move the held
        // pointer, and the flag describes where a press began.
        bench.Release();
        bench.Press(Beside);
        Assert.False(bench.Runtime.Input.PressStartedOverUi);
    }
}

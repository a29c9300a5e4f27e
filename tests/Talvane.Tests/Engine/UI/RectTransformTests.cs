/*
 * Checks how anchors, pivot, size and anchored position combine into a rectangle, and that the
 * result stays consistent however it is changed. The tests resize the parent or the window, write
 * the local position directly, or let tweens write either position, then read the other side back.
 * Anchored position is measured from the anchor point and local position from the parent's pivot,
 * so the two differ by an offset that depends on the anchors and the parent's size.
 */
using System.Numerics;
using Talvane.Engine.UI;

namespace Talvane.Tests.Engine.UI;

public class RectTransformTests
{
    /// <summary>
    /// Row four, traced: anchor (0, 1) is the parent's corner (-200, 100), adding (60, -30) puts
    /// the pivot at (-140, 70), and half of 100 × 50 taken off gives (-190, 45). Where the anchors
    /// differ, sizeDelta is added to the span between them, so -20 on a 400 span gives 380.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, float, float, float, float> Anchored => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rect x, y, w, h in a 400 × 200 parent centred on its pivot
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(100, 50), -50, -25, 100, 50 },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), -190, -80, 100, 50 },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(100, 50), 90, 40, 100, 50 },
        { new(0, 1), new(0, 1), new(0.5f, 0.5f), new(60, -30), new(100, 50), -190, 45, 100, 50 },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -40), -190, -80, 380, 160 },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(0, 30), -200, -95, 400, 30 },
    };

    [Theory]
    [MemberData(nameof(Anchored))]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(Vector2 aMin, Vector2 aMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta, float x, float y, float w, float h)
    {
        var bench = new UiBench();
        var parent = UiFactory.Rect(bench.Root, "parent", Vector2.Zero, new Vector2(400, 200));
        var child = UiFactory.Rect(parent.Transform, "child", Vector2.Zero, Vector2.Zero);
        child.SetAnchors(aMin, aMax);
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = position;

        // Rect is expressed in the parent's space, so it includes the anchored offset and not just
        // the child's own extent.
        var r = child.Rect;
        Assert.Equal(new[] { x, y, w, h }, new[] { r.X, r.Y, r.Width, r.Height });
        Assert.Equal(w, child.Width);
        Assert.Equal(h, child.Height);
    }

    [Fact]
    public void Children_keep_their_anchored_positions_when_the_parent_is_resized()
    {
        var bench = new UiBench();
        var parent = UiFactory.Rect(bench.Root, "parent", Vector2.Zero, new Vector2(400, 200));
        var corner = UiFactory.Rect(parent.Transform, "corner", new Vector2(20, -20), new Vector2(50, 50), new Vector2(0, 1));
        var band = UiFactory.StretchedRect(parent.Transform, "band");
        // An inset of 10 on each side ties the band to the parent's size: 800 × 300 leaves 780 ×
        // 280, starting at -400 + 10 and -150 + 10.
        band.Stretch(10, 10, 10, 10);

        parent.SizeDelta = new Vector2(800, 300);

        Assert.Equal(new Vector2(20, -20), corner.AnchoredPosition);
        // The anchored position stays put while the local one moves, because the parent's top-left
        // corner is now at (-400, 150) instead of (-200, 100).
        Assert.Equal(new Vector3(-400 + 20, 150 - 20, 0), corner.Transform.LocalPosition);
        Assert.Equal(new Vector2(780, 280), band.Rect.Size);
        Assert.Equal(new Vector2(-390, -140), band.Rect.Min);
    }

    [Fact]
    public void Window_resize_moves_corner_anchored_elements_with_the_screen_edges()
    {
        var bench = new UiBench(1920, 1080);
        var topRight = UiFactory.Rect(bench.Root, "close", new Vector2(-60, -60), new Vector2(80, 80), new Vector2(1, 1));
        Assert.Equal(new Vector2(1920 - 60, 60), bench.CenterOf(topRight));

        // A wider window keeps the reference height's scale close but reaches further right.
        bench.Runtime.ScreenSize = new Vector2(2400, 1080);
        // The new size is set on the runtime, so a frame is run before measuring. The scale
        // becomes √(2400 / 1920 × 1) = 1.118, which puts the centre about 67 pixels from both
        // edges.
        bench.Frame();
        var center = bench.CenterOf(topRight);
        Assert.Equal(2400 - 60 * bench.Canvas.ScaleFactor, center.X, 2);
        Assert.Equal(60 * bench.Canvas.ScaleFactor, center.Y, 2);
        Assert.Equal(new Vector2(-60, -60), topRight.AnchoredPosition);
    }

    [Fact]
    public void A_local_position_set_directly_becomes_the_anchored_position()
    {
        var bench = new UiBench();
        var bar = UiFactory.Rect(bench.Root, "bar", Vector2.Zero, new Vector2(600, 40));
        var fill = UiFactory.StretchedRect(bar.Transform, "fill");
        float w = fill.Rect.Width;

        // A loading bar's fill starts one width to the left and moves with the progress.
        fill.Transform.LocalPosition = new Vector3(-w, 0, 0);
        // The fill is stretched over the bar and both are centred, so the anchor offset is zero
        // and the two positions hold the same numbers.
        Assert.Equal(new Vector2(-w, 0), fill.AnchoredPosition);
        // At half progress the offset is 300 - 600 = -300, and the rectangle's centre has to
        // follow it.
        fill.Transform.LocalPosition = new Vector3(w * 0.5f - w, 0, 0);
        Assert.Equal(-w / 2, fill.Rect.X + fill.Rect.Width / 2, 3);
        Assert.Equal(-w / 2, fill.AnchoredPosition.X, 3);

        fill.AnchoredPosition = new Vector2(0, 5);
        Assert.Equal(new Vector3(0, 5, 0), fill.Transform.LocalPosition);
    }

    [Fact]
    public void A_local_move_tween_and_an_anchored_position_tween_agree()
    {
        var bench = new UiBench();
        var panel = UiFactory.Rect(bench.Root, "panel", Vector2.Zero, new Vector2(200, 100), new Vector2(0, 0));
        // With the anchor in the bottom-left corner, local and anchored positions differ; this
        // start value is the offset that links them in both checks below.
        var before = panel.Transform.LocalPosition;

        bench.Runtime.Tweens.MoveLocalX(panel.SceneObject, before.X + 100, 0.5f);
        // Running 0.6 seconds outlasts the 0.5 second tween, so the exact end value can be
        // compared.
        bench.Runtime.Run(0.6f);
        Assert.Equal(new Vector2(100, 0), panel.AnchoredPosition);

        bench.Runtime.Tweens.MoveAnchored(panel, new Vector2(0, 50), 0.5f);
        bench.Runtime.Run(0.6f);
        Assert.Equal(before + new Vector3(0, 50, 0), panel.Transform.LocalPosition);
    }

    [Fact]
    public void Size_tweens_and_alpha_tweens_drive_ui_elements_through_the_tween_engine()
    {
        var bench = new UiBench();
        var panel = UiFactory.Rect(bench.Root, "panel", Vector2.Zero, new Vector2(300, 100));
        var image = UiFactory.Image(bench.Root, "fade", null, Vector2.Zero, new Vector2(10, 10));
        bool done = false;

        // Linear easing makes the halfway values plain fractions: after 0.1 of 0.3 seconds the
        // height is 100 + 140 / 3 = 146.667, and alpha is halfway through its 0.2.
        bench.Runtime.Tweens.Size(panel, new Vector2(300, 240), 0.3f).SetEase(Talvane.Engine.Tweens.Ease.Linear);
        bench.Runtime.Tweens.Alpha(image, 0f, 0.2f).SetEase(Talvane.Engine.Tweens.Ease.Linear).SetOnComplete(() => done = true);
        bench.Runtime.Step(0.1f);
        Assert.Equal(0.5f, image.Alpha, 3);
        Assert.Equal(146.667f, panel.Height, 2);
        // The second step brings alpha to the end of its duration, so its callback has run while
        // the size tween still has a third to go.
        bench.Runtime.Step(0.1f);
        Assert.True(done);
        Assert.Equal(0f, image.Color.A);
        bench.Runtime.Step(0.1f);
        Assert.Equal(240f, panel.Height, 3);
    }
}

/*
 * Checks the rectangles that UiKit computes for bands and single elements. Kit supplies a fresh
 * builder and canvas, and the expected values are written as sums from the canvas edges at x ±960
 * and y ±540, with y growing upwards.
 */
using System.Numerics;
using Talvane.Engine.UI;
using Talvane.Scenes;
using Talvane.Tests.Support;

namespace Talvane.Tests.App;

/// <summary>Where the builder's words put things, on a 1920 × 1080 canvas whose origin is its centre.</summary>
public class UiKitTests
{
    static (UiKit Ui, Talvane.Engine.Scenes.SceneObject Canvas) Kit()
    {
        var ui = new UiKit(TestApp.NewRuntime());
        return (ui, ui.Canvas("Canvas").SceneObject);
    }

    public static TheoryData<Edge, UiRect> Bands => new()
    {
        // 120 deep, 20 in from the edge, its length less 150 at the start and 30 at the end.
        { Edge.Top, new UiRect(-960 + 150, 540 - 20 - 120, 1920 - 180, 120) },
        { Edge.Bottom, new UiRect(-960 + 150, -540 + 20, 1920 - 180, 120) },
        { Edge.Left, new UiRect(-960 + 20, -540 + 150, 120, 1080 - 180) },
        { Edge.Right, new UiRect(960 - 20 - 120, -540 + 150, 120, 1080 - 180) },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_band_runs_along_its_edge(Edge edge, UiRect expected)
    {
        var (ui, canvas) = Kit();
        Assert.Equal(expected, ui.Band(canvas, "Band", edge, 120, offset: 20, startInset: 150, endInset: 30).Rect);
    }

    [Fact]
    public void An_element_is_placed_by_its_anchor_point_unless_a_pivot_is_given()
    {
        var (ui, canvas) = Kit();
        // With no pivot given, the anchor serves as pivot too: the element's own top right corner
        // lands at (920, 500), so it starts at (800, 400).
        var corner = ui.Rect(canvas, "Corner", new Vector2(-40, -40), new Vector2(120, 100), UiKit.TopRight);
        Assert.Equal(new UiRect(960 - 40 - 120, 540 - 40 - 100, 120, 100), corner.Rect);
        // Here the centre lands at (0, 500), so the element spans y 450 to 550 and reaches 10 past
        // the canvas top.
        var centred = ui.Rect(canvas, "Centred", new Vector2(0, -40), new Vector2(120, 100), UiKit.Top, pivot: UiKit.Center);
        Assert.Equal(new UiRect(-60, 540 - 40 - 50, 120, 100), centred.Rect);
        Assert.Equal(UiKit.Center, centred.Pivot);
    }
}

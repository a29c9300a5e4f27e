/*
 * Checks how canvases turn their own units into window pixels or world positions, and who gets the
 * pointer when both kinds overlap. Screen canvases are built through UiBench at a given window
 * size and measured after scaling, while world canvases are created on a runtime and placed by
 * transform. The last test joins the two: it supplies the ray that carries a screen pixel to a
 * world canvas, then puts a screen image in front of it.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Talvane.Tests.Engine.UI;

public class CanvasTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    [InlineData(1280, 720, 0.666667f, 1920f, 1080f)]
    [InlineData(3840, 2160, 2f, 1920f, 1080f)]
    // Other shapes: the log-average keeps the scale between the two ratios.
    [InlineData(1080, 1080, 0.75f, 1440f, 1440f)]
    [InlineData(2560, 1080, 1.154701f, 2217.025f, 935.307f)]
    public void Screen_canvases_scale_from_the_reference_size(int w, int h, float scale, float unitsWide, float unitsHigh)
    {
        // For 2560 × 1080 the ratios to 1920 × 1080 are 1.3333 and 1, whose log-average is √1.3333
        // = 1.1547, so the canvas is 2560 / 1.1547 = 2217 units wide.
        var bench = new UiBench(w, h);
        Assert.Equal(scale, bench.Canvas.ScaleFactor, 4);
        Assert.Equal(unitsWide, bench.Canvas.RectTransform.Width, 1);
        Assert.Equal(unitsHigh, bench.Canvas.RectTransform.Height, 1);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_layout_covers_the_same_part_of_the_window_at_both_sizes(int w, int h)
    {
        var bench = new UiBench(w, h);
        var panel = UiFactory.Rect(bench.Root, "panel", new Vector2(-480, 270), new Vector2(400, 200));
        var center = bench.CenterOf(panel);
        // Canvas Y runs up from the centre and screen Y down from the top, so (-480, 270) lands at
        // 960 - 480 = 480 and 540 - 270 = 270, a quarter of each side.
        Assert.Equal(w * 0.25f, center.X, 2);
        Assert.Equal(h * 0.25f, center.Y, 2);
        bench.Canvas.Refresh();
        Assert.Equal(w / 4.8f, panel.ToCanvas.M11 * panel.Width * bench.Canvas.ScaleFactor, 2);
    }

    [Fact]
    public void A_world_canvas_maps_canvas_units_through_its_scale_and_faces_an_unturned_camera()
    {
        var rt = new Runtime();
        var canvas = UiFactory.Canvas(rt, "info", CanvasRenderMode.WorldSpace);
        canvas.Transform.LocalScale = new Vector3(0.002f);
        canvas.Transform.Position = new Vector3(1, 2, 5);
        canvas.RectTransform.SizeDelta = new Vector2(500, 250);

        // Scale applies before position: 1 + 250 × 0.002 = 1.5 and 2 + 100 × 0.002 = 2.2.
        Assert.Equal(new Vector3(1.5f, 2.2f, 5), canvas.CanvasToWorld(new Vector2(250, 100)));

        // A camera behind the canvas looking along +Z sees canvas +X on its right and +Y up.
        Assert.True(canvas.RayToCanvas(new Vector3(1.2f, 1.9f, -3), Vector3.UnitZ, out var p, out var distance));
        // The inverse mapping: (1.2 - 1) / 0.002 = 100 and (1.9 - 2) / 0.002 = -50; the distance
        // runs from z = -3 to z = 5.
        Assert.Equal(100f, p.X, 3);
        Assert.Equal(-50f, p.Y, 3);
        Assert.Equal(8f, distance, 3);
        // This ray starts beyond the canvas plane and points away from it, so there is no hit.
        Assert.False(canvas.RayToCanvas(new Vector3(1, 2, 10), Vector3.UnitZ, out _, out _));
    }

    [Fact]
    public void World_canvases_take_the_pointer_through_the_host_ray_and_screen_canvases_cover_them()
    {
        var bench = new UiBench();
        var world = UiFactory.Canvas(bench.Runtime, "world", CanvasRenderMode.WorldSpace);
        world.Transform.LocalScale = new Vector3(0.01f);
        world.RectTransform.SizeDelta = new Vector2(400, 400);
        var worldButton = UiFactory.Button(world.Transform, "w", null, "", 0, Vector2.Zero, new Vector2(400, 400));
        int worldClicks = 0;
        worldButton.AddListener(() => worldClicks++);
        // An orthographic stand-in for the camera: a screen pixel maps straight onto the XY plane.
        bench.Runtime.Ui().ScreenRay = s => (new Vector3((s.X - 960) / 100f, (540 - s.Y) / 100f, -10), Vector3.UnitZ);

        // The button is 400 × 0.01 = 4 world units wide, or 200 pixels each side of the centre at
        // 100 pixels a unit: an offset of 150 hits and 250 misses.
        bench.Click(new Vector2(960 + 150, 540 - 150));
        Assert.Equal(1, worldClicks);
        bench.Click(new Vector2(960 + 250, 540));
        Assert.Equal(1, worldClicks);

        // The image has no listener, yet it still stops the click until its RaycastTarget is
        // turned off.
        var cover = UiFactory.Image(bench.Root, "cover", null, Vector2.Zero, new Vector2(600, 600));
        bench.Click(new Vector2(960, 540));
        Assert.Equal(1, worldClicks);
        Assert.True(bench.Runtime.Ui().IsOverUi(new Vector2(960, 540)));
        cover.RaycastTarget = false;
        bench.Click(new Vector2(960, 540));
        Assert.Equal(2, worldClicks);
    }
}

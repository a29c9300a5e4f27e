/*
 * Draws one sample interface of panel, labels, button, toggle and slider in a real 1280 × 720
 * window and checks the pixels, the rasterising and allocation counts, and the text measurements.
 * Each test opens its own UiWindowFixture, has Build fill the runtime with the same controls, then
 * runs a few frames. Those frames must come before TestWindow.BoxOf is asked for a box, because it
 * reports the last layout. The pixel checks compare against colours written into the SVG sprites,
 * so the two must change together.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Tests.Window;

public class UiDrawingTests
{
    /// <summary>
    /// The viewBox repeats the pixel size, so one unit in the body is one pixel of a w × h sprite.
    /// </summary>
    static Sprite Svg(string name, string body, int w, int h) =>
        Sprite.FromSvg(name, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">{body}</svg>", w, h);

    /// <summary>
    /// The fill #F4F1E8 is the paper colour the label check measures ink against.
    /// </summary>
    static readonly Sprite Panel = Svg("panel", "<rect x=\"1\" y=\"1\" width=\"62\" height=\"62\" rx=\"18\" fill=\"#F4F1E8\" stroke=\"#8A7F6A\" stroke-width=\"2\"/>", 64, 64);
    /// <summary>
    /// The colour goes into the name too, giving each variant its own, such as "button#3A7BD5".
    /// </summary>
    static Sprite ButtonSprite(string fill) => Svg("button" + fill, $"<rect width=\"64\" height=\"64\" rx=\"16\" fill=\"{fill}\"/>", 64, 64);
    static readonly Sprite Box = Svg("box", "<rect x=\"2\" y=\"2\" width=\"44\" height=\"44\" rx=\"8\" fill=\"#FFFFFF\" stroke=\"#335\" stroke-width=\"4\"/>", 48, 48);
    static readonly Sprite Check = Svg("check", "<path d=\"M8 26 L20 38 L40 10\" fill=\"none\" stroke=\"#2A8A3A\" stroke-width=\"7\" stroke-linecap=\"round\"/>", 48, 48);
    static readonly Sprite Track = Svg("track", "<rect width=\"32\" height=\"32\" rx=\"16\" fill=\"#C8C2B4\"/>", 32, 32);
    static readonly Sprite Fill = Svg("fill", "<rect width=\"32\" height=\"32\" rx=\"16\" fill=\"#3A7BD5\"/>", 32, 32);
    static readonly Sprite Knob = Svg("knob", "<circle cx=\"24\" cy=\"24\" r=\"22\" fill=\"#FFFFFF\" stroke=\"#3A7BD5\" stroke-width=\"4\"/>", 48, 48);

    /// <summary>
    /// Handles to the controls the tests inspect or change; Build assigns each field, which is why
    /// they start as null!.
    /// </summary>
    sealed class Scene
    {
        public Label Ionisation = null!, Myanmar = null!, Vietnamese = null!, ButtonText = null!;
        public Button Button = null!;
        public Toggle Toggle = null!;
        public Slider Slider = null!;
        public Image PanelImage = null!;
    }

    static Scene Build(UiWindowFixture window)
    {
        var s = new Scene();
        var canvas = UiFactory.Canvas(window.Runtime, "Canvas");
        s.PanelImage = UiFactory.Image(canvas.Transform, "Panel", Panel, Vector2.Zero, new Vector2(1400, 860));
        // The rounded corner ends 19 pixels in (1 + 18), inside the 24-pixel border, so stretching
        // the panel to 1400 × 860 leaves the corners their shape.
        s.PanelImage.Border = new SliceBorder(24);
        var panel = s.PanelImage.Transform;

        s.Ionisation = UiFactory.Label(panel, "Ionisation", "Ionisation energy: 496 kJ mol<sup>-1</sup>", 56,
            new Vector2(0, 330), new Vector2(1200, 90), TextAlignment.MiddleLeft);
        // Myanmar script needs its marks reordered and placed by shaping, unlike the plain Latin
        // letters in the line above.
        s.Myanmar = UiFactory.Label(panel, "Myanmar", "ဟိုက်ဒရိုဂျင် (H)", 56, new Vector2(0, 220), new Vector2(1200, 110), TextAlignment.MiddleLeft);
        s.Vietnamese = UiFactory.Label(panel, "Vietnamese", "Hiđro, Natri, Kẽm", 56, new Vector2(0, 110), new Vector2(1200, 90), TextAlignment.MiddleLeft);

        s.Button = UiFactory.Button(panel, "Start", ButtonSprite("#3A7BD5"), "Start", 48, new Vector2(-350, -120), new Vector2(420, 120));
        s.Button.TargetGraphic!.Border = new SliceBorder(16);
        s.Button.SpriteState = new SpriteState(ButtonSprite("#5A9BF5"), ButtonSprite("#1A4B95"), ButtonSprite("#999999"));
        // The factory made the caption as a child of the button, so it is looked up there. Its
        // white is what the button check counts as ink.
        s.ButtonText = s.Button.GetComponentInChildren<Label>()!;
        s.ButtonText.Color = Color.White;
        s.ButtonText.Bold = true;

        s.Toggle = UiFactory.Toggle(panel, "Policy", Box, Check, "I agree", 44, new Vector2(300, -120), 80, 360);
        s.Toggle.IsOn = true;

        s.Slider = UiFactory.Slider(panel, "Volume", Track, Fill, Knob, new Vector2(0, -300), new Vector2(900, 40), 80);
        s.Slider.Value = 0.6f;
        s.Slider.GetComponent<Image>()!.Border = new SliceBorder(16);
        s.Slider.FillRect!.GetComponent<Image>()!.Border = new SliceBorder(16);
        s.Slider.HandleRect!.SizeDelta = new Vector2(80, 40);
        return s;
    }

    /// <summary>Pixels in a screen rectangle that differ clearly from a colour.</summary>
    static int Ink(byte[] rgba, int width, PixelBox r, (int R, int G, int B) paper)
    {
        // Sums the three channel differences and ignores alpha. White on the button's blue gives
        // 197 + 132 + 42 = 371, well over 120, while faint edge blending stays below. The left,
        // top and right edges are clamped to the picture; the bottom is not, so r.Y1 must not pass
        // its height.
        int count = 0;
        for (int y = Math.Max(0, r.Y0); y < r.Y1; y++)
            for (int x = Math.Max(0, r.X0); x < r.X1 && x < width; x++)
            {
                int i = (y * width + x) * 4;
                int d = Math.Abs(rgba[i] - paper.R) + Math.Abs(rgba[i + 1] - paper.G) + Math.Abs(rgba[i + 2] - paper.B);
                if (d > 120) count++;
            }
        return count;
    }

    [WindowFact]
    public void The_interface_draws_panels_controls_and_shaped_text_at_the_window_scale()
    {
        using var window = new UiWindowFixture(1280, 720);
        var scene = Build(window);
        var pixels = window.Frames(3);
        var shot = Environment.GetEnvironmentVariable("TALVANE_UI_SCREENSHOT");
        if (!string.IsNullOrEmpty(shot)) window.SavePng(pixels, shot);

        // Not blank: the backdrop, the panel and the controls give many colours.
        var colours = new HashSet<int>();
        // A step of 16 bytes samples every fourth RGBA pixel, packed into one integer without its
        // alpha.
        for (int i = 0; i < pixels.Length; i += 16) colours.Add(pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2]);
        Assert.True(colours.Count > 50, $"only {colours.Count} colours on screen");

        var paper = (0xF4, 0xF1, 0xE8);
        foreach (var label in new[] { scene.Ionisation, scene.Myanmar, scene.Vietnamese })
        {
            var rect = TestWindow.BoxOf(label.RectTransform!);
            int ink = Ink(pixels, window.Width, rect, paper);
            // At least a fiftieth of the box must be inked: an 800 × 60 box needs more than 48000
            // / 50 = 960 pixels.
            Assert.True(ink > rect.Width * rect.Height / 50, $"{label.Name}: {ink} inked pixels in {rect.Width}×{rect.Height}");
        }
        // The blue button with its white caption and the slider's blue fill are there.
        var button = TestWindow.BoxOf(scene.Button.RectTransform!);
        Assert.True(Ink(pixels, window.Width, button, (0x3A, 0x7B, 0xD5)) > button.Width * button.Height / 50);
        var fill = TestWindow.BoxOf(scene.Slider.FillRect!);
        // Byte offset of the pixel in the middle of the fill. Its red byte alone is compared,
        // since 0x3A is far from the track's 0xC8 and the panel's 0xF4.
        int centre = ((fill.Y0 + fill.Height / 2) * window.Width + fill.X0 + fill.Width / 2) * 4;
        Assert.InRange((int)pixels[centre], 0x3A - 10, 0x3A + 10);
    }

    [WindowFact]
    public void An_unchanged_frame_rasterises_nothing_and_allocates_nothing_while_drawing()
    {
        using var window = new UiWindowFixture(1280, 720);
        var scene = Build(window);
        window.Frames(3);
        // Taken after the first frames have rasterised the labels, so the later counts show only
        // new work.
        int before = window.Renderer.Labels.Rasterisations;
        window.Frames(2);
        Assert.Equal(before, window.Renderer.Labels.Rasterisations);

        Raylib_cs.Raylib.BeginDrawing();
        // This first draw is left out of the measurement; the second repeats it with nothing
        // changed. Runtime.Step is not called in between, so only drawing and the renderer's
        // EndFrame are counted, on this thread.
        window.DrawUi();
        long start = GC.GetAllocatedBytesForCurrentThread();
        window.DrawUi();
        window.Renderer.EndFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;
        Raylib_cs.Raylib.EndDrawing();
        Assert.Equal(0, allocated);

        // A text change rasterises that one label again; an alpha fade does not.
        scene.Vietnamese.Text = "Hiđro, Natri, Kẽm, Sắt";
        // The fade is on a different label from the text change, so a total of exactly one more
        // shows that it cost nothing.
        scene.Ionisation.Alpha = 0.5f;
        window.Frames(1);
        Assert.Equal(before + 1, window.Renderer.Labels.Rasterisations);
    }

    [WindowFact]
    public void Text_boxes_cover_window_pixels_at_the_canvas_scale_and_measure_with_the_real_fonts()
    {
        using var window = new UiWindowFixture(1280, 720);
        var scene = Build(window);
        window.Frames(2);
        var rect = TestWindow.BoxOf(scene.Vietnamese.RectTransform!);
        // 1200 × 90 canvas units at 2/3 scale.
        Assert.InRange(rect.Width, 799, 801);
        Assert.InRange(rect.Height, 59, 61);

        // Asks the rasteriser directly, with the label's own font size and width. The ranges are
        // loose, but a width of at most 700 stays well short of the 1200 limit.
        var measured = window.Text.Measure(scene.Vietnamese.Request(56, 1200));
        Assert.InRange(measured.X, 300, 700);
        Assert.InRange(measured.Y, 56, 120);
    }
}

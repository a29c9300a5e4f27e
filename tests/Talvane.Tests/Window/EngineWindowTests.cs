/*
 * Renders one scene in a window and checks it by pixel and by pointer. Open registers the scene
 * through Build and opens the window; when the scene is built, the Add methods fill a TestScene
 * with the objects, sample points and expected colours that the tests read later. The first test
 * captures a frame, compares colours at projected world points and passes three labels to
 * AssertReadsUpright, which correlates their ink with text drawn by the rasteriser. The second
 * moves the pointer with a FrameScript and compares the button before and after hovering.
 */
using System.Numerics;
using Talvane.Desktop.Text;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Tests.Support;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>One scene through the real window: lit primitives, world canvases with shaped text and a
/// button, and a screen canvas with SVG images, a hover-sensitive button and rich text.</summary>
public class EngineWindowTests
{
    const string Title = "Talvane engine test";
    const string SceneName = "Engine";
    /// <summary>
    /// The colour of the panel behind the world labels. AssertReadsUpright takes distance from it
    /// as ink, and AddOverlaps expects the same three values, so they must change together with the
    /// panel sprite.
    /// </summary>
    static readonly (byte, byte, byte) Paper = (253, 251, 245);

    readonly ITestOutputHelper output;

    public EngineWindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Build returns this before the scene has filled it: the canvases, labels and buttons may be
    /// read only in frames of the run or after it.
    /// </summary>
    sealed class TestScene
    {
        /// <summary>
        /// The sample is a world point, projected to the screen only when the picture is checked.
        /// </summary>
        public readonly List<(string name, Vector3 sample, Color expected)> Primitives = new();
        /// <summary>Points where a mesh and a world canvas overlap, with the colour that must win.</summary>
        public readonly List<(string name, Vector3 sample, Color expected)> Overlaps = new();
        public Canvas Front = null!, Turned = null!, Screen = null!;
        public Label Sodium = null!, Myanmar = null!, Chlorine = null!, Rich = null!;
        public Button WorldButton = null!, ScreenButton = null!;
        public Image AtomBackdrop = null!;
        public int WorldClicks;
    }

    static TestScene Build(Runtime rt)
    {
        var s = new TestScene();
        rt.Scenes.Register(SceneName, scene =>
        {
            TestScenes.CameraAndLight(scene, new Color(0.1f, 0.12f, 0.16f));
            AddPrimitives(rt, s);
            AddWorldCanvases(rt, s);
            AddScreenCanvas(rt, s);
            // Comes after the world canvases, because it places its shapes from points on s.Front
            // and s.Turned.
            AddOverlaps(rt, s);
        });
        return s;
    }

    static void AddPrimitives(Runtime rt, TestScene s)
    {
        // Records the sample as the position plus an offset in world axes. Turning or scaling the
        // returned object afterwards does not move the sample, so the offset must suit the final
        // pose.
        SceneObject Shape(PrimitiveKind kind, float x, Color color, Vector3 sampleOffset)
        {
            var obj = Primitives.Create(rt, kind, kind.ToString());
            obj.Transform.Position = new Vector3(x, -1.6f, 6);
            obj.GetComponent<MeshRenderer>()!.Material.Color = color;
            s.Primitives.Add((kind.ToString(), obj.Transform.Position + sampleOffset, color));
            return obj;
        }
        Shape(PrimitiveKind.Box, -3f, new Color(0.85f, 0.15f, 0.12f), new Vector3(0.1f, -0.1f, 0)).Transform.EulerAngles = new Vector3(20, 30, 0);
        Shape(PrimitiveKind.Sphere, -1.5f, new Color(0.2f, 0.75f, 0.25f), new Vector3(0.1f, -0.1f, 0));
        Shape(PrimitiveKind.Cylinder, 0f, new Color(0.15f, 0.35f, 0.9f), new Vector3(0.1f, -0.2f, 0)).Transform.LocalScale = new Vector3(0.8f, 0.6f, 0.8f);
        // The middle of a torus is a hole, so the sample lies on the ring: 0.64 to the side, which
        // is 0.4 of the scale 1.6. The turn of 90 degrees shows the ring's opening to the camera.
        var torus = Shape(PrimitiveKind.Torus, 1.5f, new Color(0.95f, 0.8f, 0.1f), new Vector3(0.64f, 0, 0));
        torus.Transform.EulerAngles = new Vector3(90, 0, 0);
        torus.Transform.LocalScale = new Vector3(1.6f);
        // Black with a magenta glow: only the emission can colour it.
        var cone = Shape(PrimitiveKind.Cone, 3f, new Color(0.9f, 0.2f, 0.9f), new Vector3(0, -0.2f, 0));
        var glow = cone.GetComponent<MeshRenderer>()!.Material;
        // Shape has already noted the magenta as the expected colour, so blackening the material
        // here does not change what the test looks for.
        glow.Color = Color.Black;
        glow.EnableKeyword("_EMISSION");
        glow.EmissionColor = new Color(0.9f, 0.2f, 0.9f);
    }

    static Canvas WorldCanvas(Runtime rt, string name, Vector3 position, Vector3 euler, Vector2 size)
    {
        var canvas = UiFactory.Canvas(rt, name, CanvasRenderMode.WorldSpace);
        canvas.Transform.Position = position;
        canvas.Transform.EulerAngles = euler;
        // Turns canvas units into world units: the front canvas of 800 by 380 becomes 1.6 by 0.76.
        canvas.Transform.LocalScale = new Vector3(0.002f);
        canvas.RectTransform.SizeDelta = size;
        // The panel fills the whole canvas, so each label on it is read against one known colour.
        var panel = UiFactory.StretchedRect(canvas.Transform, "Panel").AddComponent<Image>();
        panel.Sprite = rt.Resources.LoadSprite("Sprites/UI/Panel");
        panel.Border = new SliceBorder(32);
        return canvas;
    }

    static void AddWorldCanvases(Runtime rt, TestScene s)
    {
        s.Front = WorldCanvas(rt, "Front Canvas", new Vector3(-0.85f, 0.35f, 2), Vector3.Zero, new Vector2(800, 380));
        s.Sodium = UiFactory.Label(s.Front.Transform, "Sodium", "Sodium: 496 kJ mol<sup>-1</sup>", 56,
            new Vector2(0, 110), new Vector2(740, 90), TextAlignment.MiddleLeft);
        s.Myanmar = UiFactory.Label(s.Front.Transform, "Myanmar", "ဆိုဒီယမ်", 56,
            new Vector2(0, 10), new Vector2(740, 110), TextAlignment.MiddleLeft);
        s.WorldButton = UiFactory.Button(s.Front.Transform, "Tap", rt.Resources.LoadSprite("Sprites/UI/Button"), "Tap", 48,
            new Vector2(0, -120), new Vector2(320, 100));
        s.WorldButton.TargetGraphic!.Border = new SliceBorder(32);
        s.WorldButton.GetComponentInChildren<Label>()!.Color = Color.White;
        // Counts instead of setting a flag, so the pointer test can tell one click from two.
        s.WorldButton.AddListener(() => s.WorldClicks++);

        s.Turned = WorldCanvas(rt, "Turned Canvas", new Vector3(1.0f, 0.4f, 2.3f), new Vector3(0, 30, 0), new Vector2(700, 300));
        s.Chlorine = UiFactory.Label(s.Turned.Transform, "Chlorine", "Chlorine: 349 kJ mol<sup>-1</sup>", 52,
            new Vector2(0, 50), new Vector2(640, 90), TextAlignment.MiddleLeft);
    }

    /// <summary>A sphere between the camera and the turned canvas, and a box behind the front one.</summary>
    static void AddOverlaps(Runtime rt, TestScene s)
    {
        var orange = new Color(0.95f, 0.45f, 0.05f);
        var before = Primitives.Create(rt, PrimitiveKind.Sphere, "In front");
        // Scaling about the origin keeps the point on the same line of sight for a camera at the
        // origin and only changes its depth: a canvas point 2 units away puts the sphere 1.6 away.
        before.Transform.Position = s.Turned.CanvasToWorld(new Vector2(150, -80)) * 0.8f;
        before.Transform.LocalScale = new Vector3(0.12f);
        before.GetComponent<MeshRenderer>()!.Material.Color = orange;
        s.Overlaps.Add(("sphere in front of the turned canvas", before.Transform.Position, orange));

        var behind = Primitives.Create(rt, PrimitiveKind.Box, "Behind");
        // This point is on the bare panel: the Tap button ends at x = 160 and the panel at 400. At
        // 2.5 times the distance the box of side 0.5 covers only about 100 canvas units, so the
        // panel should hide it wholly.
        var onPanel = s.Front.CanvasToWorld(new Vector2(290, -120));
        behind.Transform.Position = onPanel * 2.5f;
        behind.Transform.LocalScale = new Vector3(0.5f);
        behind.GetComponent<MeshRenderer>()!.Material.Color = orange;
        // The sample is the centre of the box, but the expected colour is the panel's; orange here
        // would mean that the box is drawn through the canvas.
        s.Overlaps.Add(("box behind the front canvas", behind.Transform.Position, new Color(253 / 255f, 251 / 255f, 245 / 255f)));
    }

    static void AddScreenCanvas(Runtime rt, TestScene s)
    {
        s.Screen = UiFactory.Canvas(rt, "Screen Canvas");
        var root = s.Screen.Transform;
        // The backdrop, the button and the rich panel share the row at y = -440 without touching:
        // they span x from -835 to -685, -590 to -250 and -120 to 880, so each box of pixels holds
        // one of them.
        s.AtomBackdrop = UiFactory.Image(root, "Atom Backdrop", null, new Vector2(-760, -440), new Vector2(150, 150), new Color(0.16f, 0.44f, 0.59f));
        var atom = UiFactory.Image(s.AtomBackdrop.Transform, "Atom", rt.Resources.LoadSprite("Sprites/Icons/Atom"), Vector2.Zero, new Vector2(120, 120));
        atom.PreserveAspect = true;

        s.ScreenButton = UiFactory.Button(root, "Start", null, "Start", 48, new Vector2(-420, -440), new Vector2(340, 120));
        // The button is made without a sprite and given one for each state here, so hovering shows
        // as a change of picture.
        s.ScreenButton.NormalSprite = rt.Resources.LoadSprite("Sprites/UI/Button");
        s.ScreenButton.HighlightedSprite = rt.Resources.LoadSprite("Sprites/UI/ButtonHighlighted");
        s.ScreenButton.TargetGraphic!.Border = new SliceBorder(32);
        s.ScreenButton.GetComponentInChildren<Label>()!.Color = Color.White;

        var panel = UiFactory.Image(root, "Rich Panel", rt.Resources.LoadSprite("Sprites/UI/Panel"), new Vector2(380, -440), new Vector2(1000, 140));
        panel.Border = new SliceBorder(32);
        s.Rich = UiFactory.Label(panel.Transform, "Rich", "<b>Na</b> gives Na<sup>+</sup> + e<sup>-</sup>: <color=#E63946>496 kJ</color> mol<sup>-1</sup>", 48,
            Vector2.Zero, new Vector2(940, 110), TextAlignment.MiddleLeft);
    }

    static (TestScene scene, TestWindow window) Open()
    {
        var rt = new Runtime(resources: new ResourceStore(TestApp.AssetsRoot));
        var scene = Build(rt);
        return (scene, TestWindow.Open(rt, Title));
    }

    void Save(RgbImage image, string name) => output.WriteLine("screenshot: " + TestWindow.Save(image, "engine-" + name));

    /// <summary>
    /// Checks from one captured frame, in turn, the colours of the shapes and overlaps, the
    /// direction of the world labels, and the shares of colour on the screen canvas.
    /// </summary>
    [WindowFact]
    public void The_scene_shows_lit_primitives_upright_world_text_and_the_screen_canvas()
    {
        var (s, window) = Open();
        RgbImage? shot = null;
        window.Run(SceneName, 8, frame =>
        {
            if (frame == 7) shot = window.Capture();
        });
        Assert.NotNull(shot);
        Save(shot!, "scene");
        Assert.Equal((1280, 720), (shot!.Width, shot.Height));

        // Misses are collected rather than asserted one by one, so a failure names each wrong
        // sample.
        var misses = new List<string>();
        foreach (var (name, sample, expected) in s.Primitives.Concat(s.Overlaps))
        {
            var p = window.ScreenPointOf(sample);
            var seen = ScreenPixels.Average(shot, PixelBox.Around(p, 2, 2));
            float likeness = Likeness(seen, expected);
            output.WriteLine($"{name} at ({p.X:F0}, {p.Y:F0}): {seen} likeness {likeness:F3}");
            // Likeness ignores brightness, so lighting may darken a colour, but a nearly black
            // pixel could then pass: (10, 0, 0) matches pure red perfectly. The sum of at least 90
            // rules that out.
            if (likeness < 0.97f || seen.R + seen.G + seen.B < 90) misses.Add($"{name} {seen}");
        }
        Assert.True(misses.Count == 0, "colours not where the camera puts them: " + string.Join(", ", misses));

        var rasterizer = new SkiaTextRasterizer(Path.Combine(TestApp.AssetsRoot, "Fonts"));
        // The rasteriser must be released even when a label's assertion throws.
        try
        {
            foreach (var label in new[] { s.Sodium, s.Myanmar, s.Chlorine })
                AssertReadsUpright(shot, window, label, rasterizer);
        }
        finally
        {
            rasterizer.Dispose();
        }

        // The white atom on its blue backdrop, and the rich text's red run on its panel.
        var backdrop = TestWindow.BoxOf(s.AtomBackdrop.RectTransform!);
        float white = ScreenPixels.Share(shot, backdrop, c => c.R > 200 && c.G > 200 && c.B > 200);
        // The backdrop's colour in bytes: 0.16, 0.44 and 0.59 times 255 give about 41, 112 and
        // 150.
        float blue = ScreenPixels.Share(shot, backdrop, c => Math.Abs(c.R - 41) < 20 && Math.Abs(c.G - 112) < 20 && Math.Abs(c.B - 150) < 20);
        Assert.True(white > 0.08f && blue > 0.3f, $"atom backdrop: {white:P0} white, {blue:P0} blue");
        var rich = TestWindow.BoxOf(s.Rich.RectTransform!);
        // The run's colour E63946 is (230, 57, 70), well inside these limits; they leave room for
        // glyph edges blended with the panel.
        float red = ScreenPixels.Share(shot, rich, c => c.R > 170 && c.G < 110 && c.B < 120);
        float dark = ScreenPixels.Share(shot, rich, c => c.R + c.G + c.B < 300);
        Assert.True(red > 0.005f && dark > 0.02f, $"rich text: {red:P1} red, {dark:P1} dark");
    }

    /// <summary>
    /// The pointer is parked first, because it may already lie over the button when the window
    /// opens; the "before" picture needs the normal state.
    /// </summary>
    [WindowFact]
    public void The_real_pointer_highlights_the_screen_button_and_clicks_the_world_button()
    {
        var (s, window) = Open();
        RgbImage? before = null, after = null;
        SelectionState stateBefore = default;
        Hand? hand = null;
        var script = new FrameScript()
            .Then("park the pointer in empty sky", () => { hand = window.MoveTo(new Vector2(640, 30)); return true; })
            .Then("parked", () => hand!.Done)
            .Wait(10)
            .Then("before", () => { before = window.Capture(); stateBefore = s.ScreenButton.State; return true; })
            .Then("hover the button", () => { window.MoveTo(TestWindow.CentreOf(s.ScreenButton)); return true; })
            .Then("highlighted", () => s.ScreenButton.State == SelectionState.Highlighted)
            .Wait(3)
            .Then("after", () => { after = window.Capture(); return true; })
            .Then("click the world button", () => { window.Click(window.WorldCentreOf(s.WorldButton.RectTransform!)); return true; })
            .Then("world click", () => s.WorldClicks > 0)
            .Wait(3);

        window.Run(SceneName, script, "engine-pointer-stuck", 2000);
        // Both pictures are written before anything is asserted, so a failed comparison can be
        // looked at.
        Save(before!, "hover-before");
        Save(after!, "hover-after");

        Assert.Equal(SelectionState.Normal, stateBefore);
        // The script waits for the first click and then three more frames, so a second one
        // arriving in them would be counted too.
        Assert.Equal(1, s.WorldClicks);
        var box = TestWindow.BoxOf(s.ScreenButton.RectTransform!);
        // The averages take in the label as well, but it is the same in both pictures, so the
        // difference comes from the sprite.
        var was = ScreenPixels.Average(before!, box);
        var now = ScreenPixels.Average(after!, box);
        // The highlighted sprite is a lighter teal.
        Assert.True(now.G > was.G + 10 && now.R > was.R + 10, $"button before {was}, after {now}");
    }

    /// <summary>Compares the ink seen on screen over a label's box, sampled in the label's own
    /// axes, with the same text drawn by the rasteriser: straight and mirrored.</summary>
    void AssertReadsUpright(RgbImage shot, TestWindow window, Label label, SkiaTextRasterizer rasterizer)
    {
        const int Cols = 160, Rows = 24;
        var rect = label.RectTransform!;
        var box = rect.LocalRect;
        // The reference is drawn at one pixel per canvas unit, whatever size the label has on
        // screen.
        int bw = (int)MathF.Round(box.Width), bh = (int)MathF.Round(box.Height);
        var reference = rasterizer.Rasterize(label.Request(label.FontSize, bw), label.Alignment, label.Color, bw, bh);

        var seen = new float[Cols, Rows];
        var drawn = new float[Cols, Rows];
        int nearPaper = 0, darkInk = 0;
        for (int j = 0; j < Rows; j++)
            for (int i = 0; i < Cols; i++)
            {
                // Samples the middle of each cell, from 0.5/160 across. v runs down from the top,
                // as the rows of the reference do, while the label's y axis runs up, hence YMax -
                // v * Height in the next step.
                float u = (i + 0.5f) / Cols, v = (j + 0.5f) / Rows;
                var p = window.ScreenPointOf(rect, new Vector2(box.X + u * box.Width, box.YMax - v * box.Height));
                // Projected points are held inside the picture, so a label partly off screen reads
                // edge pixels instead of throwing.
                var c = shot.GetPixel(Math.Clamp((int)p.X, 0, shot.Width - 1), Math.Clamp((int)p.Y, 0, shot.Height - 1));
                int d = Math.Abs(c.R - Paper.Item1) + Math.Abs(c.G - Paper.Item2) + Math.Abs(c.B - Paper.Item3);
                if (d < 30) nearPaper++;
                if (c.R + c.G + c.B < 360) darkInk++;
                // A distance from the panel colour up to 30 counts as no ink, 130 as half and 230
                // or more as full, which drops small shading differences.
                seen[i, j] = Math.Clamp((d - 30) / 200f, 0f, 1f);
                int rx = Math.Min(reference.Width - 1, (int)(u * bw));
                // The reference may hold OverflowTop extra rows above the box; skipping them makes
                // v = 0 the top of the box, as on screen.
                int ry = Math.Min(reference.Height - 1, reference.OverflowTop + (int)(v * bh));
                // The fourth byte of a pixel is its alpha, which tells how far a glyph covers it,
                // whatever the label's colour.
                drawn[i, j] = reference.Rgba[(ry * reference.Width + rx) * 4 + 3] / 255f;
            }

        // Ink summed by column shows left and right, and summed by row shows top and bottom. Sums
        // bear small shifts between screen and reference better than a comparison cell by cell.
        var seenColumns = Profile(seen, columns: true);
        var drawnColumns = Profile(drawn, columns: true);
        var seenRows = Profile(seen, columns: false);
        var drawnRows = Profile(drawn, columns: false);
        float straight = Correlation(seenColumns, drawnColumns), mirrored = Correlation(seenColumns, Reversed(drawnColumns));
        float upright = Correlation(seenRows, drawnRows), flipped = Correlation(seenRows, Reversed(drawnRows));
        float paperShare = nearPaper / (float)(Cols * Rows), inkShare = darkInk / (float)(Cols * Rows);
        output.WriteLine($"{label.Name}: columns {straight:F2} (mirrored {mirrored:F2}), rows {upright:F2} (flipped {flipped:F2}), paper {paperShare:P0}, ink {inkShare:P1}");

        // Comes first, because the correlations mean little unless the box really shows dark text
        // on the panel.
        Assert.True(paperShare > 0.5f && inkShare > 0.03f, $"{label.Name}: {paperShare:P0} panel colour, {inkShare:P1} dark ink");
        Assert.True(straight > 0.8f && straight > mirrored + 0.2f, $"{label.Name} reads mirrored: {straight:F2} straight, {mirrored:F2} mirrored");
        // The margin over the flipped profile is smaller than for the mirrored one, as the rows of
        // a single line of text can look much alike either way up.
        Assert.True(upright > 0.8f && upright > flipped + 0.05f, $"{label.Name} stands upside down: {upright:F2} upright, {flipped:F2} flipped");
    }

    /// <summary>How close two colours are in hue and saturation: the cosine between them as RGB vectors.</summary>
    static float Likeness((float R, float G, float B) seen, Color expected)
    {
        // The seen colour runs to 255 and the expected one to 1; the cosine cancels the lengths,
        // so neither needs scaling.
        var a = new Vector3(seen.R, seen.G, seen.B);
        var b = new Vector3(expected.R, expected.G, expected.B);
        float la = a.Length(), lb = b.Length();
        // Black has no direction, so it gives 0 instead of a division by zero.
        return la == 0 || lb == 0 ? 0 : Vector3.Dot(a, b) / (la * lb);
    }

    /// <summary>
    /// With columns set, there is one sum for each first index, 160 for a label; otherwise one for
    /// each second index, 24.
    /// </summary>
    static float[] Profile(float[,] ink, bool columns)
    {
        int n = ink.GetLength(columns ? 0 : 1), m = ink.GetLength(columns ? 1 : 0);
        var sums = new float[n];
        for (int a = 0; a < n; a++)
            for (int b = 0; b < m; b++)
                sums[a] += columns ? ink[a, b] : ink[b, a];
        return sums;
    }

    /// <summary>
    /// Works on a copy, since the caller still needs the profile in its own order.
    /// </summary>
    static float[] Reversed(float[] values)
    {
        var copy = (float[])values.Clone();
        Array.Reverse(copy);
        return copy;
    }

    /// <summary>
    /// Pearson correlation, from -1 to 1. It ignores scale and offset, so fainter ink on screen
    /// than in the reference does no harm. b must be at least as long as a.
    /// </summary>
    static float Correlation(float[] a, float[] b)
    {
        float ma = a.Average(), mb = b.Average();
        double num = 0, da = 0, db = 0;
        for (int i = 0; i < a.Length; i++)
        {
            num += (a[i] - ma) * (b[i] - mb);
            da += (a[i] - ma) * (a[i] - ma);
            db += (b[i] - mb) * (b[i] - mb);
        }
        // A flat profile, such as that of a label with no ink, has no spread and gives 0, which
        // fails the caller's limit of 0.8.
        return da == 0 || db == 0 ? 0 : (float)(num / Math.Sqrt(da * db));
    }
}

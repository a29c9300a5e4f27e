/*
 * Tests the window host with small scenes built in code, without the application's own content.
 * Each test registers a scene on a new runtime, opens a bare window and acts from a per-frame
 * callback or a FrameScript. The first follows mouse clicks to a tap handler, the second compares
 * pixels of a captured picture with where the camera projects the objects, the third counts memory
 * allocated over steady frames, and the last records the pointer's state frame by frame. Objects
 * that the checks need are handed out of the scene builders through captured variables.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>The bare window host: real clicks become taps, the 3D pass draws what the camera sees, a steady frame allocates nothing.</summary>
public class HostWindowTests
{
    readonly ITestOutputHelper output;

    public HostWindowTests(ITestOutputHelper output) => this.output = output;

    sealed class TapCounter : Component, ITapHandler
    {
        public int Taps;
        public void OnTap() => Taps++;
    }

    /// <summary>
    /// Returns the camera's object so that callers can move it, read its Camera or attach a
    /// component to it.
    /// </summary>
    static SceneObject CameraAndLight(SceneBuild scene) =>
        TestScenes.CameraAndLight(scene, new Color(0.1f, 0.1f, 0.12f)).SceneObject;

    [WindowFact]
    public void A_real_mouse_click_on_a_cube_is_a_tap()
    {
        var rt = new Runtime();
        // Assigned when the scene is built, which happens inside the run, so it must not be read
        // before the frame callback starts.
        TapCounter? counter = null;
        rt.Scenes.Register("Tap", scene =>
        {
            CameraAndLight(scene);
            var cube = Primitives.Create(rt, PrimitiveKind.Box, "cube");
            cube.Transform.Position = new Vector3(0, 0, 4);
            cube.GetComponent<MeshRenderer>()!.Material.Color = new Color(0.2f, 0.6f, 1f);
            counter = cube.AddComponent<TapCounter>();
        });
        var window = TestWindow.Bare(rt, "Talvane tap test");
        // A value of -1 means "not happened yet", which also makes the final comparison fail if no
        // tap came.
        int clickedAt = -1, tappedAt = -1;
        int offCubeTaps = -1;
        Hand? offCube = null;

        window.Run("Tap", 600, frame =>
        {
            // Off the cube first: a click on empty desk is no tap.
            if (frame == 10) offCube = window.Click(new Vector2(60, 60));
            if (frame == 39) window.Save("tap");
            if (frame == 40)
            {
                // The stray click has had 30 frames, and its hand must have finished before the
                // count is read; otherwise a late tap could be credited to the click on the cube.
                Assert.True(offCube!.Wait(), "the click off the cube did not finish");
                offCubeTaps = counter!.Taps;
                window.Click(new Vector2(640, 360));
                clickedAt = frame;
            }
            // Keeps the first frame with a tap and ignores later ones.
            if (tappedAt < 0 && counter!.Taps > 0) tappedAt = frame;
            // Lets five more frames pass so that a second, unwanted tap would still be counted: a
            // tap seen at frame 42 stops the run at frame 48.
            if (tappedAt >= 0 && frame > tappedAt + 5) window.Host.Stop();
        });

        Assert.Equal(0, offCubeTaps);
        Assert.True(tappedAt > clickedAt, $"no tap arrived (clicked at frame {clickedAt})");
        Assert.Equal(1, counter!.Taps);
    }

    /// <summary>A 2×2 picture: blue top-left, yellow top-right, green bottom-left, white bottom-right.</summary>
    static string WriteQuadrantPicture(string folder)
    {
        // One pixel per quadrant in four different colours, so a picture drawn upside down or
        // mirrored puts the wrong colour at a sampled point.
        var image = new RgbImage(2, 2);
        image.SetPixel(0, 0, 0, 0, 255);
        image.SetPixel(1, 0, 255, 255, 0);
        image.SetPixel(0, 1, 0, 255, 0);
        image.SetPixel(1, 1, 255, 255, 255);
        string path = Path.Combine(folder, "quadrants.png");
        File.WriteAllBytes(path, PngEncoder.Encode(image));
        return path;
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Lit_textured_and_emissive_surfaces_show_in_the_screenshot(int width, int height)
    {
        var picture = Sprite.FromFile("quadrants", WriteQuadrantPicture(WindowEnvironment.ScreenshotFolder()), 2, 2);
        var rt = new Runtime();
        Camera? camera = null;
        SceneObject? sphere = null, quad = null, box = null;
        rt.Scenes.Register("Shapes", scene =>
        {
            // Kept because the checks after the run use this camera to turn world positions into
            // pixels.
            camera = CameraAndLight(scene).GetComponent<Camera>();
            sphere = Primitives.Create(rt, PrimitiveKind.Sphere, "sphere");
            sphere.Transform.Position = new Vector3(0, 0, 5);
            sphere.Transform.LocalScale = new Vector3(2, 2, 2);
            sphere.GetComponent<MeshRenderer>()!.Material.Color = new Color(0.9f, 0.1f, 0.1f);

            quad = Primitives.Create(rt, PrimitiveKind.Quad, "quad");
            quad.Transform.Position = new Vector3(-3, 0, 5);
            quad.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
            quad.GetComponent<MeshRenderer>()!.Material.MainTexture = picture;

            box = Primitives.Create(rt, PrimitiveKind.Box, "glowing box");
            box.Transform.Position = new Vector3(3, 0, 5);
            box.Transform.EulerAngles = new Vector3(0, 30, 0);
            var glow = box.GetComponent<MeshRenderer>()!.Material;
            // With a black surface colour, the green seen later has to come from the emission and
            // not from the light.
            glow.Color = Color.Black;
            glow.EnableKeyword("_EMISSION");
            glow.EmissionColor = new Color(0, 0.9f, 0);
        });
        var window = TestWindow.Bare(rt, "Talvane shapes", width, height, new PngTextureSource());
        RgbImage? shot = null;
        Vector2 size = default;

        window.Run("Shapes", 5, frame =>
        {
            // Frame 4 is the last of the five. The picture and the screen size are taken together
            // there, so both describe the same frame.
            if (frame != 4) return;
            shot = window.Capture();
            size = rt.ScreenSize;
            TestWindow.Save(shot, $"shapes-{width}x{height}");
        });

        Assert.NotNull(shot);
        Assert.Equal((width, height), (shot!.Width, shot.Height));
        Assert.Equal(new Vector2(width, height), size);
        (int x, int y) At(Vector3 world)
        {
            // Cuts the projected position to whole pixels, so 640.7 becomes 640. The samples sit
            // well inside their shapes, where a pixel more or less does not matter.
            var p = camera!.WorldToScreenPoint(world);
            return ((int)p.X, (int)p.Y);
        }
        var (cx, cy) = At(sphere!.Transform.Position);
        var centre = shot.GetPixel(cx, cy);
        Assert.True(centre.R > 120 && centre.R > centre.G * 2 && centre.R > centre.B * 2, $"sphere centre {centre}");

        // The light comes from the upper left: that side of the sphere is brighter than the lower right.
        var lit = shot.GetPixel(At(sphere.Transform.Position + new Vector3(-0.55f, 0.55f, -0.5f)).x, At(sphere.Transform.Position + new Vector3(-0.55f, 0.55f, -0.5f)).y);
        // The two samples mirror each other in x and y and share the same depth, so the difference
        // between them shows the direction of the light.
        var far = shot.GetPixel(At(sphere.Transform.Position + new Vector3(0.55f, -0.55f, -0.5f)).x, At(sphere.Transform.Position + new Vector3(0.55f, -0.55f, -0.5f)).y);
        Assert.True(lit.R > far.R + 40, $"lit side {lit}, far side {far}");

        // The picture sits upright: its top-left quadrant (blue) at the quad's top-left, green below it.
        var q = quad!.Transform.Position;
        // The quad is 1.6 wide, so an offset of 0.4 lands in the middle of a quadrant, away from
        // the borders where neighbouring colours may blend.
        var topLeft = shot.GetPixel(At(q + new Vector3(-0.4f, 0.4f, 0)).x, At(q + new Vector3(-0.4f, 0.4f, 0)).y);
        var bottomLeft = shot.GetPixel(At(q + new Vector3(-0.4f, -0.4f, 0)).x, At(q + new Vector3(-0.4f, -0.4f, 0)).y);
        Assert.True(topLeft.B > 80 && topLeft.B > topLeft.R + 40 && topLeft.B > topLeft.G + 40, $"top-left {topLeft}");
        Assert.True(bottomLeft.G > 80 && bottomLeft.G > bottomLeft.R + 40 && bottomLeft.G > bottomLeft.B + 40, $"bottom-left {bottomLeft}");

        // A black box with green emission glows green whatever the light.
        var (bx, by) = At(box!.Transform.Position);
        var glowing = shot.GetPixel(bx, by);
        Assert.True(glowing.G > 150 && glowing.R < 80 && glowing.B < 80, $"glowing box {glowing}");

        // Samples each seventh pixel both ways, 183 by 103 points at 1280 by 720, and packs a
        // colour into one number so that equal colours count once: (1, 2, 3) becomes 66051.
        var colours = new HashSet<int>();
        for (int y = 0; y < shot.Height; y += 7)
            for (int x = 0; x < shot.Width; x += 7)
            {
                var (r, g, b) = shot.GetPixel(x, y);
                colours.Add((r << 16) | (g << 8) | b);
            }
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture is nearly blank");
    }

    [WindowFact]
    public void A_steady_frame_of_118_lit_boxes_allocates_nothing_and_is_timed()
    {
        var rt = new Runtime();
        rt.Scenes.Register("Table", scene =>
        {
            var camera = CameraAndLight(scene);
            camera.Transform.Position = new Vector3(0, 4, -14);
            camera.Transform.EulerAngles = new Vector3(20, 0, 0);
            for (int i = 0; i < 118; i++)
            {
                var cell = Primitives.Create(rt, PrimitiveKind.Box, $"cell {i}");
                // Eighteen boxes to a row, centred on x = 0 with positions from -8.5 to 8.5. Box
                // 20 stands at x -6.5 in row 1; the 118 boxes fill six rows and put ten in a
                // seventh.
                cell.Transform.Position = new Vector3(i % 18 - 8.5f, 0, i / 18);
                cell.Transform.LocalScale = new Vector3(0.9f, 1 + i % 7 * 0.3f, 0.9f);
                var m = cell.GetComponent<MeshRenderer>()!.Material;
                // The remainders give varied colours within 0 to 1. Together with the emissive
                // boxes and the ones in another render queue below, the frame exercises several
                // material paths.
                m.Color = new Color(i % 3 / 2f, i % 5 / 4f, i % 7 / 6f);
                if (i % 10 == 0) { m.EnableKeyword("_EMISSION"); m.EmissionColor = new Color(0.3f, 0.3f, 0); }
                if (i % 9 == 0) m.RenderQueue = 3000;
            }
        });
        var window = TestWindow.Bare(rt, "Talvane table", 1920, 1080);
        var host = window.Host;
        host.Vsync = false;
        long allocatedBefore = 0, allocatedAfter = 0;
        int drawn = 0;
        const int Warm = 60, Measured = 240;

        window.Run("Table", Warm + Measured + 1, frame =>
        {
            if (frame == Warm)
            {
                host.FrameTimes.Reset();
                // Read after the reset, so that whatever the reset allocates is not counted. The
                // counter covers the current thread only.
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            }
            if (frame == Warm + Measured)
            {
                // Must come first in this block: saving the picture and formatting the text
                // allocate memory themselves.
                allocatedAfter = GC.GetAllocatedBytesForCurrentThread();
                drawn = host.LastDrawCount;
                window.Save("table-1920x1080");
                output.WriteLine($"118 boxes at 1920x1080: average {host.FrameTimes.AverageSeconds * 1000:F2} ms, worst {host.FrameTimes.WorstSeconds * 1000:F2} ms over {host.FrameTimes.Count} frames");
            }
        });

        // One draw for each box; fewer would mean that boxes were skipped and the measurements
        // describe a lighter scene.
        Assert.Equal(118, drawn);
        Assert.Equal(0, allocatedAfter - allocatedBefore);
        // A wide range that only shows the timer worked, from 10 microseconds to one second; it is
        // no speed target.
        Assert.InRange(host.FrameTimes.AverageSeconds, 1e-5, 1.0);
    }

    /// <summary>What the frame loop saw of the pointer, frame by frame.</summary>
    sealed class InputRecorder : Component
    {
        /// <summary>
        /// One entry per Update, in order, so the count at any moment is the index of the next
        /// frame. The marks in the test rely on this.
        /// </summary>
        public readonly List<(Vector2 Pointer, bool Pressed, bool Released, bool Down, bool Secondary, float Pinch)> Frames = new();

        protected override void Update()
        {
            var input = Runtime.Input;
            Frames.Add((input.PointerPosition, input.PrimaryPressed, input.PrimaryReleased, input.PrimaryDown, input.SecondaryDown, input.Pinch));
        }
    }

    [WindowFact]
    public void The_test_hands_reach_the_frame_loop_as_clicks_right_clicks_drags_and_wheel_turns()
    {
        var rt = new Runtime();
        InputRecorder? recorder = null;
        rt.Scenes.Register("Hands", scene => recorder = CameraAndLight(scene).AddComponent<InputRecorder>());
        var window = TestWindow.Bare(rt, "Talvane hands test");
        Vector2 click = new(300, 200), right = new(500, 300), from = new(200, 400), to = new(700, 450), wheel = new(640, 360);
        // Maps an action's name to the number of frames recorded when it began.
        var marks = new Dictionary<string, int>();
        Hand? hand = null;
        // Adds an action as three parts: mark and start, wait for the hand, then ten more frames
        // so that late input still falls within this action's share. The script changes in place,
        // so callers may ignore the returned value.
        FrameScript Act(FrameScript script, string what, Func<Hand> act) => script
            .Then(what, () => { marks[what] = recorder!.Frames.Count; hand = act(); return true; })
            .Then(what + " done", () => hand!.Done)
            .Wait(10);
        var script = new FrameScript().Wait(5);
        Act(script, "click", () => window.Click(click));
        Act(script, "right click", () => window.RightClick(right));
        Act(script, "drag", () => window.Drag(from, to));
        Act(script, "wheel up", () => window.Wheel(wheel, 3));
        Act(script, "wheel down", () => window.Wheel(wheel, -2));
        // Stands for "up to the last frame"; During cuts it down to the number of frames recorded.
        marks["end"] = int.MaxValue;

        // Frames come fast in a window that draws nothing: the frame limit is only a backstop.
        window.Run("Hands", script, "hands-stuck", 500_000);

        var frames = recorder!.Frames;
        // Takes the frames from one mark up to, but not including, the next: marks 20 and 35 give
        // frames 20 to 34.
        List<(Vector2 Pointer, bool Pressed, bool Released, bool Down, bool Secondary, float Pinch)> During(string what, string next) =>
            frames.Skip(marks[what]).Take(Math.Min(frames.Count, marks[next]) - marks[what]).ToList();
        static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 2f;

        var clicked = During("click", "right click");
        // A press or release must show in exactly one frame; a flag that stayed set for two would
        // fail here.
        Assert.Single(clicked, f => f.Pressed);
        Assert.Single(clicked, f => f.Released && Near(f.Pointer, click));

        var rightClicked = During("right click", "drag");
        Assert.Contains(rightClicked, f => f.Secondary && Near(f.Pointer, right));
        Assert.DoesNotContain(rightClicked, f => f.Pressed);

        var dragged = During("drag", "wheel up");
        Assert.Single(dragged, f => f.Pressed && Near(f.Pointer, from));
        Assert.Single(dragged, f => f.Released && Near(f.Pointer, to));
        Assert.True(dragged.Count(f => f.Down) >= 8, "the drag moves in steps with the button held");

        // Three notches up add up to 0.3 and two down to -0.2, so one notch is worth 0.1. The sum
        // is compared because the notches may arrive in different frames.
        Assert.Equal(0.3f, During("wheel up", "wheel down").Sum(f => f.Pinch), 3);
        Assert.Equal(-0.2f, During("wheel down", "end").Sum(f => f.Pinch), 3);
    }
}

/*
 * Runs the desktop host in a real window and checks input, picture and frame cost. Each test
 * registers a scene, then calls RunFrames, whose callback acts at chosen frame numbers: it clicks,
 * captures or starts measuring. Results go into captured locals, and most checks wait until
 * RunFrames has returned. CameraAndLight gives every scene the same view and light, which the
 * brightness checks depend on.
 */
using System.Diagnostics;
using System.Numerics;
using Talvane.Desktop;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Xunit.Abstractions;

namespace Talvane.Tests.Desktop;

public class WindowTests
{
    readonly ITestOutputHelper output;

    public WindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Counts taps instead of noting that one came, so a click reported twice is caught.
    /// </summary>
    sealed class TapCounter : Component, ITapHandler
    {
        public int Taps;
        public void OnTap() => Taps++;
    }

    /// <summary>
    /// Returns the camera's object so that a scene can move it or fetch its Camera.
    /// </summary>
    static SceneObject CameraAndLight(SceneBuild scene)
    {
        var camera = scene.Create("camera");
        var c = camera.AddComponent<Camera>();
        c.IsMain = true;
        c.ClearColor = new Color(0.1f, 0.1f, 0.12f);
        var light = scene.Create("light");
        // Shines from the upper left, in front of the scene, towards +X, −Y and +Z.
        light.Transform.LookAt(new Vector3(1, -1, 1));
        light.AddComponent<Light>();
        return camera;
    }

    /// <summary>Starts xdotool without waiting, so the window keeps polling events while it acts,
    /// as it would under a real hand.</summary>
    static Process MoveAndClick(string windowName, int x, int y)
    {
        // Two runs: a click chained after a window search would be sent to that window as a
        // synthetic event, while a plain click goes through the X server like a real button.
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("xdotool search --sync --name \"$1\" mousemove --window %1 \"$2\" \"$3\" && xdotool click 1");
        // Fills $0 of the script, so that the window name becomes $1 and the coordinates $2 and
        // $3.
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(windowName);
        start.ArgumentList.Add(x.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.ArgumentList.Add(y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    /// <summary>
    /// Waits up to ten seconds for xdotool. A failed search or click then shows up with its error
    /// text instead of as a missing tap.
    /// </summary>
    static void Finished(Process? p)
    {
        Assert.NotNull(p);
        p!.WaitForExit(10000);
        Assert.True(p.ExitCode == 0, $"xdotool: {p.StandardError.ReadToEnd()}");
        p.Dispose();
    }

    [WindowFact]
    public void A_real_mouse_click_on_a_cube_is_a_tap()
    {
        WindowEnvironment.RequireDisplay();
        var rt = new Runtime();
        TapCounter? counter = null;
        rt.Scenes.Register("Tap", scene =>
        {
            CameraAndLight(scene);
            var cube = Primitives.Create(rt, PrimitiveKind.Box, "cube");
            cube.Transform.Position = new Vector3(0, 0, 4);
            cube.GetComponent<MeshRenderer>()!.Material.Color = new Color(0.2f, 0.6f, 1f);
            counter = cube.AddComponent<TapCounter>();
        });
        var host = new DesktopHost { Title = "Talvane tap test", OpenAudio = false };
        // Frame numbers, with -1 for not yet happened.
        int clickedAt = -1, tappedAt = -1;
        int offCubeTaps = -1;
        Process? offCube = null, onCube = null;

        // The 600 frames are only an upper limit; the callback stops the run soon after the tap.
        host.RunFrames(rt, "Tap", 600, frame =>
        {
            if (frame == 10)
            {
                // Off the cube first: a click on empty desk is no tap.
                offCube = MoveAndClick("Talvane tap test", 60, 60);
            }
            if (frame == 40)
            {
                // The first click must be over before its taps are read and the second one starts,
                // or the two could not be told apart.
                Assert.True(offCube!.WaitForExit(10000));
                offCubeTaps = counter!.Taps;
                onCube = MoveAndClick("Talvane tap test", 640, 360);
                clickedAt = frame;
            }
            // Taken one frame before the click on the cube.
            if (frame == 39) host.SavePng(Path.Combine(WindowEnvironment.ScreenshotFolder(), "tap.png"));
            if (tappedAt < 0 && counter!.Taps > 0) tappedAt = frame;
            // Five more frames run after the tap, so a second, unwanted one would still be
            // counted.
            if (tappedAt >= 0 && frame > tappedAt + 5) host.Stop();
        });

        Finished(offCube);
        Finished(onCube);
        Assert.Equal(0, offCubeTaps);
        // Also fails when no tap came, since -1 is not above 40.
        Assert.True(tappedAt > clickedAt, $"no tap arrived (clicked at frame {clickedAt})");
        Assert.Equal(1, counter!.Taps);
    }

    /// <summary>A 2×2 picture: blue top-left, yellow top-right, green bottom-left, white bottom-right.</summary>
    static string WriteQuadrantPicture(string folder)
    {
        // Four different colours make a flipped or mirrored texture visible; row 0 is the top.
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
        WindowEnvironment.RequireDisplay();
        string folder = WindowEnvironment.ScreenshotFolder();
        var picture = Sprite.FromFile("quadrants", WriteQuadrantPicture(folder), 2, 2);
        var rt = new Runtime();
        Camera? camera = null;
        SceneObject? sphere = null, quad = null, box = null;
        rt.Scenes.Register("Shapes", scene =>
        {
            // Kept outside the callback because the checks after the run project world positions
            // through this camera.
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
            // With a black surface colour, the green that shows can come only from the emission.
            glow.Color = Color.Black;
            glow.EnableKeyword("_EMISSION");
            glow.EmissionColor = new Color(0, 0.9f, 0);
        });
        var host = new DesktopHost(new PngTextureSource()) { Title = "Talvane shapes", Width = width, Height = height, OpenAudio = false };
        RgbImage? shot = null;
        Vector2 size = default;

        host.RunFrames(rt, "Shapes", 5, frame =>
        {
            // Frame 4 is the last of the five, so the earlier ones have passed before the capture.
            if (frame != 4) return;
            shot = host.Capture();
            size = rt.ScreenSize;
            host.SavePng(Path.Combine(folder, $"shapes-{width}x{height}.png"));
        });

        Assert.NotNull(shot);
        // The capture and the runtime's screen size must both match the requested window, or the
        // projected points below would hit the wrong pixels.
        Assert.Equal((width, height), (shot!.Width, shot.Height));
        Assert.Equal(new Vector2(width, height), size);
        (int x, int y) At(Vector3 world)
        {
            // Uses the screen point directly as column and row of the capture; the cast drops the
            // fraction.
            var p = camera!.WorldToScreenPoint(world);
            return ((int)p.X, (int)p.Y);
        }
        var (cx, cy) = At(sphere!.Transform.Position);
        var centre = shot.GetPixel(cx, cy);
        // Compares the channels with each other, because shading changes how bright the red is.
        Assert.True(centre.R > 120 && centre.R > centre.G * 2 && centre.R > centre.B * 2, $"sphere centre {centre}");

        // The light comes from the upper left: that side of the sphere is brighter than the lower right.
        var lit = shot.GetPixel(At(sphere.Transform.Position + new Vector3(-0.55f, 0.55f, -0.5f)).x, At(sphere.Transform.Position + new Vector3(-0.55f, 0.55f, -0.5f)).y);
        var far = shot.GetPixel(At(sphere.Transform.Position + new Vector3(0.55f, -0.55f, -0.5f)).x, At(sphere.Transform.Position + new Vector3(0.55f, -0.55f, -0.5f)).y);
        Assert.True(lit.R > far.R + 40, $"lit side {lit}, far side {far}");

        // The picture sits upright: its top-left quadrant (blue) at the quad's top-left, green below it.
        var q = quad!.Transform.Position;
        var topLeft = shot.GetPixel(At(q + new Vector3(-0.4f, 0.4f, 0)).x, At(q + new Vector3(-0.4f, 0.4f, 0)).y);
        var bottomLeft = shot.GetPixel(At(q + new Vector3(-0.4f, -0.4f, 0)).x, At(q + new Vector3(-0.4f, -0.4f, 0)).y);
        // Blue must lead by 40 instead of matching exactly, which leaves room for lighting and
        // still rules out the other three quadrants.
        Assert.True(topLeft.B > 80 && topLeft.B > topLeft.R + 40 && topLeft.B > topLeft.G + 40, $"top-left {topLeft}");
        Assert.True(bottomLeft.G > 80 && bottomLeft.G > bottomLeft.R + 40 && bottomLeft.G > bottomLeft.B + 40, $"bottom-left {bottomLeft}");

        // A black box with green emission glows green whatever the light.
        var (bx, by) = At(box!.Transform.Position);
        var glowing = shot.GetPixel(bx, by);
        Assert.True(glowing.G > 150 && glowing.R < 80 && glowing.B < 80, $"glowing box {glowing}");

        var colours = new HashSet<int>();
        // Every seventh pixel in both directions is enough: at 1280 × 720 that is 183 × 103 =
        // 18849 samples.
        for (int y = 0; y < shot.Height; y += 7)
            for (int x = 0; x < shot.Width; x += 7)
            {
                var (r, g, b) = shot.GetPixel(x, y);
                // Packs the three channels into one number, so the set counts distinct colours.
                colours.Add((r << 16) | (g << 8) | b);
            }
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture is nearly blank");
    }

    [WindowFact]
    public void A_steady_frame_of_118_lit_boxes_allocates_nothing_and_is_timed()
    {
        WindowEnvironment.RequireDisplay();
        var rt = new Runtime();
        rt.Scenes.Register("Table", scene =>
        {
            var camera = CameraAndLight(scene);
            camera.Transform.Position = new Vector3(0, 4, -14);
            camera.Transform.EulerAngles = new Vector3(20, 0, 0);
            for (int i = 0; i < 118; i++)
            {
                var cell = Primitives.Create(rt, PrimitiveKind.Box, $"cell {i}");
                // Lays the boxes out in rows of 18, centred on x = 0. Box 20 stands at x = 2 - 8.5
                // = -6.5 in row 1; the seventh row holds the last ten.
                cell.Transform.Position = new Vector3(i % 18 - 8.5f, 0, i / 18);
                cell.Transform.LocalScale = new Vector3(0.9f, 1 + i % 7 * 0.3f, 0.9f);
                var m = cell.GetComponent<MeshRenderer>()!.Material;
                // The remainder is taken first and then divided as a float, so each channel runs
                // from 0 to 1.
                m.Color = new Color(i % 3 / 2f, i % 5 / 4f, i % 7 / 6f);
                // Twelve boxes glow and fourteen get another render queue, so the measured frame
                // mixes kinds of material.
                if (i % 10 == 0) { m.EnableKeyword("_EMISSION"); m.EmissionColor = new Color(0.3f, 0.3f, 0); }
                if (i % 9 == 0) m.RenderQueue = 3000;
            }
        });
        // Vsync is off so that the times show the work of a frame and not the wait for the
        // display.
        var host = new DesktopHost { Title = "Talvane table", Width = 1920, Height = 1080, Vsync = false, OpenAudio = false };
        long allocatedBefore = 0, allocatedAfter = 0;
        int drawn = 0;
        const int Warm = 60, Measured = 240;

        // Frames count from 0, so one extra is needed for the callback to see frame 300.
        host.RunFrames(rt, "Table", Warm + Measured + 1, frame =>
        {
            if (frame == Warm)
            {
                host.FrameTimes.Reset();
                // Read after the reset, so nothing the reset allocates is counted. The counter
                // covers this thread only.
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            }
            if (frame == Warm + Measured)
            {
                // Has to come before the screenshot and the report line, which allocate
                // themselves.
                allocatedAfter = GC.GetAllocatedBytesForCurrentThread();
                drawn = host.LastDrawCount;
                host.SavePng(Path.Combine(WindowEnvironment.ScreenshotFolder(), "table-1920x1080.png"));
                output.WriteLine($"118 boxes at 1920x1080: average {host.FrameTimes.AverageSeconds * 1000:F2} ms, worst {host.FrameTimes.WorstSeconds * 1000:F2} ms over {host.FrameTimes.Count} frames");
            }
        });

        // One draw for each box; a lower count would mean that the timing covered less than the
        // whole table.
        Assert.Equal(118, drawn);
        // Holds for all 240 measured frames together, so even a single small allocation in one of
        // them fails the test.
        Assert.Equal(0, allocatedAfter - allocatedBefore);
        // A wide range that shows the timer ran; it sets no speed target, as that depends on the
        // machine.
        Assert.InRange(host.FrameTimes.AverageSeconds, 1e-5, 1.0);
    }
}

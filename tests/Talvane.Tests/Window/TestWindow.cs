using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Talvane.Desktop;
using Talvane.Desktop.Desk;
using Talvane.Desktop.Webcam;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Tests.Engine.Capture;

namespace Talvane.Tests.Window;

/// <summary>
/// A window test's window: it opens the real window on a runtime and runs it, moves the real
/// pointer through the X server as a hand would (click, right click, drag, wheel), says where
/// interface elements and world points lie in window pixels, and saves screenshots.
/// </summary>
public sealed class TestWindow
{
    readonly List<Hand> hands = new();

    TestWindow(Runtime runtime, DesktopHost host, string title, int width, int height)
    {
        Runtime = runtime;
        Host = host;
        Title = title;
        host.Title = title;
        host.Width = width;
        host.Height = height;
        host.OpenAudio = false;
        // Tests step frames by count: a quiet window would wait up to a second between them.
        host.WaitWhenIdle = false;
    }

    /// <summary>The application's window: the interface drawn, and the desk and the camera's picture when given.</summary>
    public static TestWindow Open(Runtime runtime, string title, int width = 1280, int height = 720, DeskView? desk = null, CameraPicture? camera = null)
    {
        WindowEnvironment.RequireDisplay();
        return new TestWindow(runtime, WindowSetup.Create(runtime, desk, camera), title, width, height);
    }

    /// <summary>A window that draws only what the test adds to its host's lists.</summary>
    public static TestWindow Bare(Runtime runtime, string title, int width = 1280, int height = 720, ISpriteTextureSource? textures = null)
    {
        WindowEnvironment.RequireDisplay();
        return new TestWindow(runtime, new DesktopHost(textures), title, width, height);
    }

    public Runtime Runtime { get; }
    public DesktopHost Host { get; }

    /// <summary>The window's title, by which the hands find it.</summary>
    public string Title { get; }

    /// <summary>True once every hand started so far has finished.</summary>
    public bool Idle => hands.TrueForAll(h => h.Done);

    /// <summary>Runs at most <paramref name="frames"/> frames of a scene (fewer if the test stops the host),
    /// then checks that every hand finished cleanly.</summary>
    public void Run(string scene, int frames, Action<int> afterFrame)
    {
        Host.RunFrames(Runtime, scene, frames, afterFrame);
        foreach (var hand in hands) hand.Finish();
    }

    /// <summary>Runs a scene one script step a frame until the script is done. A stuck script
    /// fails the test and leaves a screenshot named <paramref name="stuckShot"/>.</summary>
    public void Run(string scene, FrameScript script, string stuckShot, int frames = 4000)
    {
        TimeoutException? stuck = null;
        Run(scene, frames, _ =>
        {
            try { script.Frame(); }
            catch (TimeoutException e)
            {
                stuck = e;
                Save(stuckShot);
            }
            if (script.Done || stuck != null) Host.Stop();
        });
        if (stuck != null) throw stuck;
        Assert.True(script.Done, "the script stopped at: " + script.Current);
    }

    // Hands. Each runs in its own process and is not waited for, so the window keeps polling its
    // events while the hand acts, as it does under a real one.

    public Hand MoveTo(Vector2 at) => Act(Move(at));

    /// <summary>A left click. The click is a run of its own: chained after the window search it would
    /// reach the window as a synthetic event, while a plain click goes through the X server.</summary>
    public Hand Click(Vector2 at) => Act(Move(at) + "xdotool click 1\n");

    /// <summary>A right click, held for a tenth of a second so the frame loop sees the button down.</summary>
    public Hand RightClick(Vector2 at) => Act(Move(at) + "xdotool mousedown 3\nsleep 0.1\nxdotool mouseup 3\n");

    public Hand Drag(Vector2 from, Vector2 to) => Drags((from, to));

    /// <summary>Drags one after another: each presses, moves in small steps and lets go.</summary>
    public Hand Drags(params (Vector2 From, Vector2 To)[] drags)
    {
        var script = new StringBuilder();
        foreach (var (from, to) in drags)
        {
            script.Append(Move(from)).Append("sleep 0.2\nxdotool mousedown 1\nsleep 0.1\n");
            for (int i = 1; i <= 16; i++) script.Append(Move(Vector2.Lerp(from, to, i / 16f))).Append("sleep 0.03\n");
            script.Append("sleep 0.15\nxdotool mouseup 1\nsleep 0.6\n");
        }
        return Act(script.ToString());
    }

    /// <summary>Turns the wheel over a point: positive notches away from the learner (up), negative towards.</summary>
    public Hand Wheel(Vector2 at, int notches) =>
        Act(Move(at) + $"xdotool click --repeat {Math.Abs(notches)} --delay 60 {(notches > 0 ? 4 : 5)}\n");

    /// <summary>Runs xdotool steps to their end while the frame waits, so all they press and let go
    /// lands between two polls of the window, as on a loaded machine. The steps name the window $w.</summary>
    public void WhileTheFrameWaits(string steps) => Assert.True(Act(steps).Wait(), "the hand did not finish within ten seconds");

    /// <summary>Presses a key, by its X name ("Escape"), with the keyboard's focus on the window, and lets
    /// go a tenth of a second later, so the frame loop sees it down.</summary>
    public Hand Key(string name) => Act($"xdotool windowfocus $w\nxdotool keydown {name}\nsleep 0.1\nxdotool keyup {name}\n");

    Hand Act(string steps)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("set -e\nw=$(xdotool search --sync --name \"$1\" | head -1)\n" + steps);
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(Title);
        var hand = new Hand(Process.Start(start)!);
        hands.Add(hand);
        return hand;
    }

    static string Move(Vector2 at) =>
        string.Create(CultureInfo.InvariantCulture, $"xdotool mousemove --window $w {(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}\n");

    // Where things are, in window pixels from the top-left.

    /// <summary>The centre of a screen-canvas element, as last laid out.</summary>
    public static Vector2 CentreOf(RectTransform rect) =>
        rect.Canvas!.CanvasToScreen(Vector2.Transform(rect.LocalRect.Center, rect.ToCanvas));

    public static Vector2 CentreOf(SceneObject element) => CentreOf(element.GetComponent<RectTransform>()!);

    public static Vector2 CentreOf(Component element) => CentreOf(element.SceneObject);

    /// <summary>The pixels an unturned screen-canvas element covers, as last laid out.</summary>
    public static PixelBox BoxOf(RectTransform rect)
    {
        var r = rect.LocalRect;
        var topLeft = rect.Canvas!.CanvasToScreen(Vector2.Transform(new Vector2(r.X, r.YMax), rect.ToCanvas));
        var bottomRight = rect.Canvas.CanvasToScreen(Vector2.Transform(new Vector2(r.XMax, r.Y), rect.ToCanvas));
        return new PixelBox((int)topLeft.X, (int)topLeft.Y, (int)bottomRight.X, (int)bottomRight.Y);
    }

    /// <summary>Where the main camera shows a world point.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        var p = Runtime.MainCamera()!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where the main camera shows a point of a world-canvas element, in the element's own units.</summary>
    public Vector2 ScreenPointOf(RectTransform rect, Vector2 local) =>
        ScreenPointOf(rect.Canvas!.CanvasToWorld(Vector2.Transform(local, rect.ToCanvas)));

    /// <summary>Where the main camera shows the centre of a world-canvas element.</summary>
    public Vector2 WorldCentreOf(RectTransform rect) => ScreenPointOf(rect, rect.LocalRect.Center);

    // Screenshots.

    /// <summary>The frame being drawn (call it after a frame, inside a run).</summary>
    public RgbImage Capture() => Host.Capture();

    /// <summary>Saves the frame being drawn in the screenshot folder as "<paramref name="name"/>.png"; returns its path.</summary>
    public string Save(string name) => Save(Capture(), name);

    public static string Save(RgbImage image, string name)
    {
        string path = Path.Combine(WindowEnvironment.ScreenshotFolder(), name + ".png");
        File.WriteAllBytes(path, PngEncoder.Encode(image));
        return path;
    }

    /// <summary>Reads a PNG file the application or a test wrote, checking it as it goes.</summary>
    public static RgbImage ReadPng(string path)
    {
        var png = PngReader.Read(File.ReadAllBytes(path));
        return new RgbImage(png.Width, png.Height, png.Rgb);
    }
}

/// <summary>A pointer action under way in its own process.</summary>
public sealed class Hand
{
    readonly Process process;

    internal Hand(Process process) => this.process = process;

    public bool Done => process.HasExited;

    /// <summary>Waits up to ten seconds for the hand to finish; false if it has not.</summary>
    public bool Wait() => process.WaitForExit(10000);

    /// <summary>Waits for the hand and fails the test if it could not act.</summary>
    internal void Finish()
    {
        Assert.True(Wait(), "a hand did not finish within ten seconds");
        Assert.True(process.ExitCode == 0, "xdotool: " + process.StandardError.ReadToEnd());
    }
}

/// <summary>Window pixels from (X0, Y0) up to, not including, (X1, Y1).</summary>
public readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;

    public static PixelBox Around(Vector2 centre, int halfWidth, int halfHeight) =>
        new((int)centre.X - halfWidth, (int)centre.Y - halfHeight, (int)centre.X + halfWidth + 1, (int)centre.Y + halfHeight + 1);
}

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

    sealed class TapCounter : Component, ITapHandler
    {
        public int Taps;
        public void OnTap() => Taps++;
    }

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
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(windowName);
        start.ArgumentList.Add(x.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.ArgumentList.Add(y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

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
        int clickedAt = -1, tappedAt = -1;
        int offCubeTaps = -1;
        Process? offCube = null, onCube = null;

        host.RunFrames(rt, "Tap", 600, frame =>
        {
            if (frame == 10)
            {
                // Off the cube first: a click on empty desk is no tap.
                offCube = MoveAndClick("Talvane tap test", 60, 60);
            }
            if (frame == 40)
            {
                Assert.True(offCube!.WaitForExit(10000));
                offCubeTaps = counter!.Taps;
                onCube = MoveAndClick("Talvane tap test", 640, 360);
                clickedAt = frame;
            }
            if (frame == 39) host.SavePng(Path.Combine(WindowEnvironment.ScreenshotFolder(), "tap.png"));
            if (tappedAt < 0 && counter!.Taps > 0) tappedAt = frame;
            if (tappedAt >= 0 && frame > tappedAt + 5) host.Stop();
        });

        Finished(offCube);
        Finished(onCube);
        Assert.Equal(0, offCubeTaps);
        Assert.True(tappedAt > clickedAt, $"no tap arrived (clicked at frame {clickedAt})");
        Assert.Equal(1, counter!.Taps);
    }
}

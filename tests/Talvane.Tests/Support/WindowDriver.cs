using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Talvane.Engine.Capture;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Tests.Support;

/// <summary>Real mouse input through the X server, and where interface elements sit on the screen.</summary>
public static class WindowDriver
{
    /// <summary>Starts xdotool without waiting, so the window keeps polling events while it acts,
    /// as it would under a real hand.</summary>
    public static Process MoveAndClick(string windowName, int x, int y)
    {
        // Two runs: a click chained after a window search would be sent to that window as a
        // synthetic event, while a plain click goes through the X server like a real button.
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("xdotool search --sync --name \"$1\" mousemove --window %1 \"$2\" \"$3\" && xdotool click 1");
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(windowName);
        start.ArgumentList.Add(x.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(y.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    /// <summary>Moves the real pointer to a window point without pressing anything.</summary>
    public static Process MoveTo(string windowName, Vector2 windowPoint)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("xdotool search --sync --name \"$1\" mousemove --window %1 \"$2\" \"$3\"");
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(windowName);
        start.ArgumentList.Add(((int)MathF.Round(windowPoint.X)).ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(((int)MathF.Round(windowPoint.Y)).ToString(CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    public static Process Click(string windowName, Vector2 windowPoint) =>
        MoveAndClick(windowName, (int)MathF.Round(windowPoint.X), (int)MathF.Round(windowPoint.Y));

    public static void Finished(Process? p)
    {
        Assert.NotNull(p);
        p!.WaitForExit(10000);
        Assert.True(p.ExitCode == 0, $"xdotool: {p.StandardError.ReadToEnd()}");
        p.Dispose();
    }

    /// <summary>The centre of a screen-canvas element, in window pixels.</summary>
    public static Vector2 CenterOf(SceneObject element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        var canvas = rect.Canvas!;
        var center = Vector2.Transform(rect.LocalRect.Center, rect.ToCanvas);
        return canvas.CanvasToScreen(center);
    }

    /// <summary>The share of pixels in a window region that differ clearly from the given colour.</summary>
    public static float InkShare(RgbImage image, int x0, int y0, int x1, int y1, (byte r, byte g, byte b) ground)
    {
        int ink = 0, total = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                int i = (y * image.Width + x) * 3;
                int d = Math.Abs(image.Pixels[i] - ground.r) + Math.Abs(image.Pixels[i + 1] - ground.g) + Math.Abs(image.Pixels[i + 2] - ground.b);
                if (d > 60) ink++;
                total++;
            }
        return total == 0 ? 0 : (float)ink / total;
    }

    /// <summary>The average colour of a window region.</summary>
    public static (float r, float g, float b) Average(RgbImage image, int x0, int y0, int x1, int y1)
    {
        double r = 0, g = 0, b = 0; int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            {
                int i = (y * image.Width + x) * 3;
                r += image.Pixels[i]; g += image.Pixels[i + 1]; b += image.Pixels[i + 2]; n++;
            }
        return n == 0 ? (0, 0, 0) : ((float)(r / n), (float)(g / n), (float)(b / n));
    }
}

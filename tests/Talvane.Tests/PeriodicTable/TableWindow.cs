using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Talvane.Desktop;
using Talvane.Engine;
using Talvane.Engine.UI;
using Talvane.Scenes;
using Talvane.Tests.Support;

namespace Talvane.Tests.PeriodicTable;

/// <summary>The periodic-table scene in the real window with its interface drawn.</summary>
sealed class TableWindow
{
    public const string Title = "Talvane periodic table";

    public TableWindow(int width, int height)
    {
        Runtime = TestApp.NewRuntime();
        Runtime.ScreenSize = new Vector2(width, height);
        Host = WindowSetup.Create(Runtime);
        Host.Title = Title;
        Host.Width = width;
        Host.Height = height;
        Host.OpenAudio = false;
        Host.Vsync = false;
        Runtime.Scenes.Register(PeriodicTableScene.Name, PeriodicTableScene.Build);
    }

    public Runtime Runtime { get; }
    public DesktopHost Host { get; }

    public void Run(int frames, Action<int> afterFrame) => Host.RunFrames(Runtime, PeriodicTableScene.Name, frames, afterFrame);

    /// <summary>The window pixel at the centre of a UI rectangle, as last laid out.</summary>
    public static Vector2 Centre(RectTransform rect)
    {
        var canvas = rect.Canvas!;
        var r = rect.LocalRect;
        var centre = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), rect.ToCanvas);
        return canvas.CanvasToScreen(centre);
    }

    /// <summary>Moves the X pointer over the window point and clicks the left button, without waiting,
    /// so the window keeps polling its events meanwhile as under a real hand.</summary>
    public static Process Click(Vector2 at)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        // A plain click after the move goes through the X server like a real button press.
        start.ArgumentList.Add("xdotool search --sync --name \"$1\" mousemove --window %1 \"$2\" \"$3\" && xdotool click 1");
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(Title);
        start.ArgumentList.Add(((int)at.X).ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(((int)at.Y).ToString(CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }
}

using Talvane.Desktop.Desk;
using Talvane.Desktop.Webcam;
using Talvane.Desktop.Sprites;
using Talvane.Desktop.Text;
using Talvane.Desktop.Ui;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Talvane.Desktop;

/// <summary>
/// The application's window: text shaped in the packaged fonts, the pointer reaching world
/// canvases, and the whole drawing order in one place. From the bottom up: the desk's picture or
/// the camera's (each draws only while it is the tracker's source), the 3D pass with the world
/// canvases, the desk's drawer and buttons, the interface.
/// </summary>
public static class WindowSetup
{
    /// <param name="warmUp">The SVG library compiling ahead, started as early as the program can.</param>
    public static DesktopHost Create(Runtime runtime, DeskView? desk = null, CameraPicture? camera = null, SvgWarmUp? warmUp = null)
    {
        var textures = new SpriteTextureCache(warmUp);
        var text = new SkiaTextRasterizer(Path.Combine(runtime.Resources.RootFolder, "Fonts"));
        runtime.Services.Set<ITextMeasurer>(text);
        var host = new DesktopHost(textures);
        var ui = new UiRenderer(textures, text, host.Counters);
        runtime.Ui().ScreenRay = point => host.ScreenRay(point) is { } ray ? (ray.Origin, ray.Direction) : null;

        if (desk != null) desk.Shaping = text;
        if (desk != null) runtime.Demand.AddSource(desk.SecondsUntilChange);
        if (desk != null) host.Backdrops.Add(desk.DrawPicture);
        if (camera != null) host.Backdrops.Add(camera.Draw);
        host.WorldOverlays.Add(() => ui.DrawWorldCanvases(runtime));
        if (desk != null) host.Overlays.Add(desk.DrawControls);
        host.Overlays.Add(() => ui.DrawScreenCanvases(runtime));

        host.FrameEnds.Add(ui.EndFrame);
        host.FrameEnds.Add(textures.EndFrame);

        if (desk != null) host.Closing.Add(desk.Dispose);
        if (camera != null) host.Closing.Add(camera.Dispose);
        host.Closing.Add(ui.Dispose);
        host.Closing.Add(textures.Dispose);
        return host;
    }
}

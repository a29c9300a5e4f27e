using Talvane.Desktop.Desk;
using Talvane.Desktop.Webcam;
using Talvane.Desktop.Sprites;
using Talvane.Desktop.Text;
using Talvane.Desktop.Ui;
using Talvane.Engine;
using Talvane.Engine.Content;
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
    /// <exception cref="FontUnavailableException">The interface font cannot be loaded.</exception>
    public static DesktopHost Create(Runtime runtime, DeskView? desk = null, CameraPicture? camera = null, SvgWarmUp? warmUp = null)
    {
        var text = new SkiaTextRasterizer(FontsFolder(runtime), (path, missing) => FontUnavailable(runtime, path, missing));
        var textures = new SpriteTextureCache(warmUp) { Unreadable = file => PictureUnreadable(runtime, file) };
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

    public static string FontsFolder(Runtime runtime) => Path.Combine(runtime.Resources.RootFolder, "Fonts");

    /// <summary>Makes sure the interface font loads before any window opens, since without it there is nothing to show.</summary>
    /// <exception cref="FontUnavailableException">The interface font cannot be loaded.</exception>
    public static void CheckInterfaceFont(Runtime runtime)
    {
        var path = Path.Combine(FontsFolder(runtime), FontSet.RegularFile);
        using var face = FontFile.Load(path, out var missing) ?? throw new FontUnavailableException(path, missing);
    }

    /// <summary>Tells of a font file that cannot be loaded, in the one way damaged content is told of.</summary>
    public static void FontUnavailable(Runtime runtime, string path, bool missing)
    {
        if (missing) ContentFile.Missing(runtime, path);
        else ContentFile.Damaged(runtime, path, FontUnavailableException.NotAFont);
    }

    // Asked for on every draw of the picture, so the line is made only the first time.
    static void PictureUnreadable(Runtime runtime, string file)
    {
        if (runtime.ContentFaults.IsDamaged(file)) runtime.ContentFaults.Met(file);
        else ContentFile.Damaged(runtime, file, "it is not a picture that can be drawn");
    }
}

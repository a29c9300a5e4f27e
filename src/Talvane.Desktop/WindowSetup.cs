using Talvane.Desktop.Sprites;
using Talvane.Desktop.Text;
using Talvane.Desktop.Ui;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Talvane.Desktop;

/// <summary>A window host with the interface drawn, text shaped in the packaged fonts and the pointer reaching world canvases.</summary>
public static class WindowSetup
{
    public static DesktopHost Create(Runtime runtime)
    {
        var textures = new SpriteTextureCache();
        var text = new SkiaTextRasterizer(Path.Combine(runtime.Resources.RootFolder, "Fonts"));
        runtime.Services.Set<ITextMeasurer>(text);
        var host = new DesktopHost(textures);
        var ui = new UiRenderer(textures, text, host.Counters);
        host.DrawWorldCanvases = () => ui.DrawWorldCanvases(runtime);
        host.DrawScreenCanvases = () =>
        {
            ui.DrawScreenCanvases(runtime);
            ui.EndFrame();
            textures.EndFrame();
        };
        host.Closing = () =>
        {
            ui.Dispose();
            textures.Dispose();
        };
        runtime.Ui().ScreenRay = point => host.ScreenRay(point) is { } ray ? (ray.Origin, ray.Direction) : null;
        return host;
    }
}

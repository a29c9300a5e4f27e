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
        var ui = new UiRenderer(textures, text);
        runtime.Services.Set<ITextMeasurer>(text);
        var host = new DesktopHost(textures)
        {
            DrawWorldCanvases = () => ui.DrawWorldCanvases(runtime),
            DrawScreenCanvases = () =>
            {
                ui.DrawScreenCanvases(runtime);
                ui.EndFrame();
                textures.EndFrame();
            },
        };
        runtime.Ui().ScreenRay = point => host.ScreenRay(point) is { } ray ? (ray.Origin, ray.Direction) : null;
        return host;
    }
}

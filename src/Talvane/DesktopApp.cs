using Talvane.Desktop;
using Talvane.Engine;

namespace Talvane;

/// <summary>Connects the window's drawing and input to the runtime.</summary>
public static class DesktopApp
{
    public static DesktopHost CreateHost(Runtime runtime)
    {
        var host = new DesktopHost();
        return host;
    }
}

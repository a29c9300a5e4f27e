using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Tests.Support;

/// <summary>A runtime with the packaged content, an in-memory preference store and the app's services.</summary>
public static class TestApp
{
    public static string AssetsRoot => ResourceStore.FindAssetsRoot() ?? throw new InvalidOperationException("assets folder not found");

    public static Runtime NewRuntime(PreferenceStore? prefs = null)
    {
        var log = new DiagnosticLog();
        var rt = new Runtime(log, prefs ?? PreferenceStore.InMemory(log), new ResourceStore(AssetsRoot));
        AppSetup.Install(rt);
        return rt;
    }
}

using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine;

namespace Talvane;

/// <summary>Puts the content every scene shares on the runtime: the content bundle and the category colours.</summary>
public static class AppSetup
{
    public static void Install(Runtime runtime)
    {
        runtime.Services.Set(AppDataLoader.Load(runtime, CompoundTemplate.For));
        runtime.Services.Set(PeriodicTableSettings.Load(runtime));
    }

    /// <summary>The content bundle loaded at start-up; a screen that takes it from a damaged manifest says so.</summary>
    public static AppDataScript AppData(this Runtime runtime)
    {
        runtime.ContentFaults.Met(AppDataLoader.ManifestPath);
        return runtime.Services.Require<AppDataScript>();
    }

    /// <summary>The category colours; a screen that takes them from a damaged file says so.</summary>
    public static PeriodicTableSettings CategoryColours(this Runtime runtime)
    {
        runtime.ContentFaults.Met(PeriodicTableSettings.ResourcePath);
        return runtime.Services.Require<PeriodicTableSettings>();
    }
}

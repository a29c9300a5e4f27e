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

    /// <summary>The content bundle loaded at start-up.</summary>
    public static AppDataScript AppData(this Runtime runtime) => runtime.Services.Require<AppDataScript>();

    public static PeriodicTableSettings CategoryColours(this Runtime runtime) => runtime.Services.Require<PeriodicTableSettings>();
}

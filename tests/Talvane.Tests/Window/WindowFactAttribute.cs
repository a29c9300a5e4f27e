namespace Talvane.Tests.Window;

/// <summary>A test that needs a display: skipped when DISPLAY is unset, unless
/// TALVANE_REQUIRE_WINDOW=1 asks for it to run (and fail without one).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowEnvironment.HasDisplay && !WindowEnvironment.Required)
            Skip = "No display: set DISPLAY (for example under xvfb-run) to run window tests.";
    }
}

internal static class WindowEnvironment
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
    public static bool Required => Environment.GetEnvironmentVariable("TALVANE_REQUIRE_WINDOW") == "1";
}

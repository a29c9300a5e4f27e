namespace Talvane.Tests.Window;

/// <summary>
/// A test that opens a real window. Without a display it is skipped, unless
/// TALVANE_REQUIRE_WINDOW=1 asks for it to run: then opening the window fails it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowEnvironment.SkipReason;
}

public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowEnvironment.SkipReason;
}

public static class WindowEnvironment
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
    public static bool Required => Environment.GetEnvironmentVariable("TALVANE_REQUIRE_WINDOW") == "1";

    internal static string? SkipReason =>
        HasDisplay || Required ? null : "No display (set DISPLAY, or run under xvfb-run)";

    /// <summary>Called by whatever opens a window, so a required window test without a display fails saying why.</summary>
    public static void RequireDisplay() =>
        Assert.True(HasDisplay, "TALVANE_REQUIRE_WINDOW=1 but DISPLAY is not set");

    /// <summary>Where window tests leave their screenshots: TALVANE_SCREENSHOTS, else a temporary folder.</summary>
    public static string ScreenshotFolder()
    {
        string folder = Environment.GetEnvironmentVariable("TALVANE_SCREENSHOTS") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(Path.GetTempPath(), "talvane-screenshots");
        Directory.CreateDirectory(folder);
        return folder;
    }
}

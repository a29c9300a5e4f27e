using System.Diagnostics;
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.App;

public class StartUpTests
{
    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_1()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var error = Console.Error;
        var captured = new StringWriter();
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetError(captured);
            Assert.Equal(1, Program.Main());
        }
        finally
        {
            Console.SetError(error);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
        var lines = captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("Talvane cannot start: ", line);
        Assert.Contains("xvfb-run", line);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_named_in_one_line_and_the_program_exits_with_1()
    {
        using var home = new TempFolder();
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Talvane"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // A display number no server listens on; the program must not reach the window library with it.
        const string display = ":4093";
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var folder in new[] { "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_DOCUMENTS_DIR", "XDG_PICTURES_DIR" })
            start.Environment[folder] = home.Combine(folder);

        using var program = Process.Start(start)!;
        // Synchronous on purpose: a window test after an awaiting test could run on another
        // thread than the one the shared window's drawing context belongs to. Both outputs are
        // a line at most, so reading one after the other cannot stall the program.
        var error = program.StandardError.ReadToEnd();
        var output = program.StandardOutput.ReadToEnd();
        Assert.True(program.WaitForExit(60_000), "the program did not end");

        Assert.Equal(1, program.ExitCode);
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"Talvane cannot start: the display \"{display}\" does not answer; check the display, or run it under xvfb-run.", line);
    }
}

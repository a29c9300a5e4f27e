/*
 * Calls the program's entry point in this process on assets whose interface font is spoiled in one
 * of four ways, and judges it by the exit code, standard error and the log file. Environment
 * variables and Console.Error belong to the whole process, so the test saves them, redirects them
 * and restores them in a finally block before it asserts. The fixture is shared by the cases, and
 * each case disposes its own damage when it ends.
 */
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.Content.Damage;

/// <summary>Without the font the interface is drawn in there is nothing to show: the program says
/// which file it is in one line and exits with 1, before any window opens.</summary>
public class InterfaceFontTests : IClassFixture<DamagedAssets>
{
    const string Font = "Fonts/NotoSans-Regular.ttf";
    /// <summary>
    /// DISPLAY must stay first: the redirect in the test skips one entry and gives the others
    /// folder paths.
    /// </summary>
    static readonly string[] Variables = { "DISPLAY", "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_DOCUMENTS_DIR", "XDG_PICTURES_DIR" };

    readonly DamagedAssets assets;

    public InterfaceFontTests(DamagedAssets assets) => this.assets = assets;

    [Theory]
    [InlineData(Fault.Missing, "is missing")]
    [InlineData(Fault.Empty, "is damaged: it is not a font that can be read")]
    [InlineData(Fault.Truncated, "is damaged: it is not a font that can be read")]
    [InlineData(Fault.NotItsKind, "is damaged: it is not a font that can be read")]
    public void An_interface_font_that_cannot_load_is_named_in_one_line_and_the_program_exits_with_1(Fault fault, string problem)
    {
        using var damage = assets.Damage(Font, fault);
        using var home = new TempFolder();
        // A variable that was not set is saved as null, and setting null afterwards removes it
        // again.
        var saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);
        var error = Console.Error;
        var captured = new StringWriter();
        int code;
        try
        {
            // Any display will do: the program must end before it reaches one.
            Environment.SetEnvironmentVariable("DISPLAY", ":4093");
            foreach (var folder in Variables.Skip(1)) Environment.SetEnvironmentVariable(folder, home.Combine(folder));
            Console.SetError(captured);
            code = Program.Run(assets.Root);
        }
        finally
        {
            Console.SetError(error);
            foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
        }

        Assert.Equal(1, code);
        var line = Assert.Single(captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"Talvane cannot start: the interface font \"{Path.Combine(assets.Root, Font)}\" {problem}; reinstall Talvane.", line);
        // Each folder variable was pointed at a subfolder of its own name, hence XDG_STATE_HOME
        // inside this path.
        var log = File.ReadAllLines(home.Combine("XDG_STATE_HOME", "talvane", "talvane.log"));
        Assert.Single(log, l => l.Contains(Path.Combine(assets.Root, Font)));
    }
}

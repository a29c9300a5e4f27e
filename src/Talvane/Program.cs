using Talvane.Cards;
using Talvane.Desktop;
using Talvane.Desktop.Sprites;
using Talvane.Desktop.Text;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane;

public static class Program
{
    public static int Main() => Run(ResourceStore.FindAssetsRoot());

    /// <summary>The program on the assets of a folder (none when there is none): the exit code.</summary>
    internal static int Run(string? assets)
    {
        NativeHeap.KeepLargeBlocksApart();
        // Compiles the picture library's code while the window opens.
        var warmUp = SvgWarmUp.Start();
        if (assets == null)
            return Fail("the assets folder was not found next to the program; run it with `dotnet run --project src/Talvane` from the repository.");
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return Fail("there is no display to open a window on; set DISPLAY, or run it under xvfb-run.");

        var log = new DiagnosticLog(DiagnosticLog.DefaultFilePath());
        // What ended the program, and which screen it was on, stay in the log for whoever looks into it.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Write("Unhandled exception: " + e.ExceptionObject);
        var runtime = new Runtime(log, new PreferenceStore(PreferenceStore.DefaultFilePath(), log), new ResourceStore(assets));
        try
        {
            WindowSetup.CheckInterfaceFont(runtime);
        }
        catch (FontUnavailableException e)
        {
            WindowSetup.FontUnavailable(runtime, e.FontPath, e.IsMissing);
            return Fail($"the interface font \"{e.FontPath}\" {FontUnavailableException.Problem(e.IsMissing)}; reinstall Talvane.");
        }
        // The content is set up on another thread while the window system and OpenGL start here;
        // nothing here touches the runtime until it is done.
        var content = Task.Run(() => SetUp(runtime));
        try
        {
            DesktopHost.OpenWindowAhead();
        }
        catch (InvalidOperationException e)
        {
            return Fail(e.Message.TrimEnd('.').ToLowerInvariant() + "; check the display, or run it under xvfb-run.");
        }
        var cards = content.GetAwaiter().GetResult();
        var host = WindowSetup.Create(runtime, cards.Desk, cards.Camera, warmUp);
        host.Closing.Insert(0, cards.Source.Stop);
        try
        {
            host.Run(runtime, SceneNames.MainMenu);
        }
        catch (InvalidOperationException e) when (!host.IsOpen)
        {
            return Fail(e.Message.TrimEnd('.').ToLowerInvariant() + "; check the display, or run it under xvfb-run.");
        }
        return 0;
    }

    static CardViews SetUp(Runtime runtime)
    {
        AppSetup.Install(runtime);
        SceneTable.Register(runtime);
        runtime.Scenes.SceneLoaded += name => runtime.Log.Write($"Scene {name} loaded");
        return DeskSetup.Install(runtime);
    }

    static int Fail(string reason)
    {
        Console.Error.WriteLine("Talvane cannot start: " + reason);
        return 1;
    }
}

using Talvane.Cards;
using Talvane.Content;
using Talvane.Desktop;
using Talvane.Desktop.Text;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.UI;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Tests.Content.Damage;

/// <summary>The application started as the program starts it, without a window: the content, every
/// scene, the card desk and the interface fonts, on the assets of a given folder.</summary>
public sealed class HeadlessApp : IDisposable
{
    readonly SkiaTextRasterizer text;

    public HeadlessApp(string assetsRoot, string language = PrefKeys.DefaultLanguage)
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(PrefKeys.Language, language);
        Runtime = new Runtime(log, prefs, new ResourceStore(assetsRoot));
        AppSetup.Install(Runtime);
        SceneTable.Register(Runtime);
        Cards = DeskSetup.Install(Runtime);
        text = new SkiaTextRasterizer(WindowSetup.FontsFolder(Runtime), (path, missing) => WindowSetup.FontUnavailable(Runtime, path, missing));
        Runtime.Services.Set<ITextMeasurer>(text);
        TapDispatcher.Install(Runtime);
    }

    public Runtime Runtime { get; }
    public CardViews Cards { get; }

    /// <summary>Opens a scene as the menu does (camera mode behind its loading screen) and runs its first seconds.</summary>
    public void Visit(string scene, float seconds = 1.5f)
    {
        if (scene == SceneNames.ARSceneWorkplace)
        {
            var load = Runtime.Scenes.LoadSceneAsync(scene);
            while (!load.IsDone) Runtime.Step(1f / 60f);
        }
        else Runtime.Scenes.LoadScene(scene);
        Runtime.Run(seconds);
    }

    /// <summary>The scene's notice of damaged content: its text when it shows, else none.</summary>
    public string? Notice
    {
        get
        {
            foreach (var root in Runtime.Scenes.Roots)
                if (root.GetComponent<ContentNotice>() is { } notice)
                    return notice.panel.ActiveSelf ? notice.label.Text : null;
            throw new InvalidOperationException("The scene has no content notice.");
        }
    }

    public void Dispose()
    {
        Cards.Source.Stop();
        text.Dispose();
    }
}

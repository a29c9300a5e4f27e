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
        (Runtime, Cards) = Start(assetsRoot, language);
        text = new SkiaTextRasterizer(WindowSetup.FontsFolder(Runtime), (path, missing) => WindowSetup.FontUnavailable(Runtime, path, missing));
        Runtime.Services.Set<ITextMeasurer>(text);
        TapDispatcher.Install(Runtime);
    }

    public Runtime Runtime { get; }
    public CardViews Cards { get; }

    /// <summary>What the program sets up before its window: the content, every scene and the card desk.</summary>
    public static (Runtime Runtime, CardViews Cards) Start(string assetsRoot, string language = PrefKeys.DefaultLanguage)
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(PrefKeys.Language, language);
        var runtime = new Runtime(log, prefs, new ResourceStore(assetsRoot));
        AppSetup.Install(runtime);
        SceneTable.Register(runtime);
        return (runtime, DeskSetup.Install(runtime));
    }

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
            var notice = NoticeIn(Runtime) ?? throw new InvalidOperationException("The scene has no content notice.");
            return notice.panel.ActiveSelf ? notice.label.Text : null;
        }
    }

    public static ContentNotice? NoticeIn(Runtime runtime) =>
        runtime.Scenes.Roots.Select(r => r.GetComponent<ContentNotice>()).FirstOrDefault(n => n != null);

    public void Dispose()
    {
        Cards.Source.Stop();
        text.Dispose();
    }
}

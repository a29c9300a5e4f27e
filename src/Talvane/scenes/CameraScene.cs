using System.Numerics;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>Camera mode: the card desk and the way home.</summary>
public static class CameraScene
{
    /// <summary>Work spread over the loading screen's frames: the content camera mode reads first.</summary>
    public static IEnumerable<Action> Preload(Runtime runtime)
    {
        yield return () => PeriodicTableData.Init(runtime);
        var appData = runtime.AppData();
        foreach (var asset in new[] { appData.descEnglish, appData.descMyanmar, appData.descIndonesia, appData.descVietman, appData.descCompoundEnglish, appData.descCompoundMyanmar })
            yield return () => Engine.Content.JsonMapper.FromJson<DescriptionList>(asset?.Text ?? "{}");
        foreach (var symbol in CardSymbols())
            yield return () => PeriodicTableData.GetElementData(runtime, symbol);
    }

    static IEnumerable<string> CardSymbols()
    {
        string[] symbols = { "H", "He", "Li", "Be", "B", "C", "N", "O", "F", "Ne", "Na", "Mg", "Al", "Si", "P", "S", "Cl", "Ar", "K", "Ca", "Sc", "Ti", "V", "Cr", "Mn", "Fe", "Co", "Ni", "Cu", "Zn" };
        return symbols;
    }

    public static void Build(SceneBuild b)
    {
        var ui = new UiKit(b.Runtime);
        var canvas = ui.Canvas("Camera Canvas", sortOrder: 10).SceneObject;
        var sound = Sounds.AddButtonSound(b.Runtime, canvas);
        var home = ui.Button(canvas, "Home", null, new Vector2(40, -40), new Vector2(120, 120), UiKit.TopLeft, UiKit.ButtonStyle.Round, icon: Theme.Icons.Home);
        home.AddListener(sound.PlayAudio);
        home.AddListener(() => b.Runtime.Scenes.LoadScene(SceneNames.MainMenu));
        canvas.AddComponent<EscapeKey>().Otherwise(() => b.Runtime.Scenes.LoadScene(SceneNames.MainMenu));
    }
}

using System.Numerics;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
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

    /// <summary>The camera looks along +Z at the desk; the light comes from above the learner's shoulder.</summary>
    static void ArCamera(SceneBuild b)
    {
        var camera = b.Create("ARCamera");
        camera.Transform.Position = new Vector3(0, 0, -20);
        camera.AddComponent<Camera>().IsMain = true;
        camera.AddComponent<TrackerCamera>();
        var light = b.Create("Light");
        light.Transform.LookAt(new Vector3(0.6f, -1, 0.8f));
        light.AddComponent<Light>();
    }

    static IEnumerable<string> CardSymbols()
    {
        string[] symbols = { "H", "He", "Li", "Be", "B", "C", "N", "O", "F", "Ne", "Na", "Mg", "Al", "Si", "P", "S", "Cl", "Ar", "K", "Ca", "Sc", "Ti", "V", "Cr", "Mn", "Fe", "Co", "Ni", "Cu", "Zn" };
        return symbols;
    }

    public static void Build(SceneBuild b)
    {
        ArCamera(b);
        var ui = new UiKit(b.Runtime);
        var canvas = ui.Canvas("Camera Canvas", sortOrder: 10).SceneObject;
        var sound = Sounds.AddButtonSound(b.Runtime, canvas);
        var home = ui.Button(canvas, "Home", null, new Vector2(-40, -40), new Vector2(120, 120), UiKit.TopRight, UiKit.ButtonStyle.Round, icon: Theme.Icons.Home);
        home.AddListener(sound.PlayAudio);
        home.AddListener(() => b.Runtime.Scenes.LoadScene(SceneNames.MainMenu));
        canvas.AddComponent<EscapeKey>().Otherwise(() => b.Runtime.Scenes.LoadScene(SceneNames.MainMenu));
    }
}

using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.PeriodicTables;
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
        foreach (var symbol in CardDeck.Symbols(runtime))
            yield return () => PeriodicTableData.GetElementData(runtime, symbol);
    }

    /// <summary>The camera looks along +Z at the desk; the light comes from above the learner's shoulder.</summary>
    static Camera ArCamera(SceneBuild b)
    {
        var camera = b.Create("ARCamera");
        camera.Transform.Position = new Vector3(0, 0, -20);
        var view = camera.AddComponent<Camera>();
        view.IsMain = true;
        camera.AddComponent<TrackerCamera>();
        camera.AddComponent<CameraFocusController>();
        var light = b.Create("Light");
        light.Transform.LookAt(new Vector3(0.6f, -1, 0.8f));
        light.AddComponent<Light>();
        return view;
    }

    /// <summary>The points in front of the camera where floating cards, opened models and the comparison go.</summary>
    static void Anchors(SceneBuild b, ARController c, SceneObject camera)
    {
        SceneObject Anchor(string name, Vector3 local)
        {
            var anchor = b.Create(name, camera);
            anchor.Transform.LocalPosition = local;
            return anchor;
        }
        c.targetLostPos = Anchor("targetLostPos", new Vector3(0.3f, -0.2f, 4f));
        c.usageDetailPos = Anchor("usageDetailPos", new Vector3(-1.3f, -0.1f, 3.5f));
        c.usageShowPos = Anchor("usageShowPos", new Vector3(0f, -0.2f, 3f));
        c.mlPos = Anchor("mlPos", new Vector3(1.7f, 0.3f, 4.5f));
        c.ecPos = Anchor("ecPos", new Vector3(-1.7f, 0.3f, 4.5f));
        c.riPos = Anchor("riPos", new Vector3(0f, -0.4f, 4.2f));
        c.ptComparePos = Anchor("ptComparePos", new Vector3(0f, 0.5f, 11.5f));
        c.arInfoPos = new Vector3(0.6f, 0.3f, 0f);
    }

    /// <summary>The controller with its content, anchors and the templates the cards instantiate.</summary>
    static ARController Controller(SceneBuild b, Camera camera)
    {
        var c = b.Create("ARController").AddComponent<ARController>();
        c.appData = b.Runtime.AppData();
        c.arCamera = camera;
        Anchors(b, c, camera.SceneObject);
        c.infoCanvas = InfoCanvasTemplate.Create();
        c.ptTemplate = PeriodicTableTemplate.Table(b.Runtime);
        c.ptForCompare = b.Instantiate(c.ptTemplate);
        c.ptForCompare.Transform.LocalScale = Vector3.Zero;
        c.ptForCompare.SetActive(false);
        return c;
    }

    public static void Build(SceneBuild b)
    {
        Controller(b, ArCamera(b));
        var ui = new UiKit(b.Runtime);
        var canvas = ui.Canvas("Camera Canvas", sortOrder: 10).SceneObject;
        var sound = Sounds.AddButtonSound(b.Runtime, canvas);
        var home = ui.Button(canvas, "Home", null, new Vector2(-40, -40), new Vector2(120, 120), UiKit.TopRight, UiKit.ButtonStyle.Round, icon: Theme.Icons.Home);
        home.AddListener(sound.PlayAudio);
        home.AddListener(() => b.Runtime.Scenes.LoadScene(SceneNames.MainMenu));
        canvas.AddComponent<EscapeKey>().Otherwise(() => b.Runtime.Scenes.LoadScene(SceneNames.MainMenu));
    }
}

using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Cards.Models;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>
/// Camera mode, "ARSceneWorkplace": the AR camera with its anchor points and dark backdrops, the
/// controller with the content and the templates the cards use, and the interface "MainUI".
/// </summary>
public static class CameraScene
{
    /// <summary>The dark backdrops lie this far in front of the camera: behind every model and table.</summary>
    const float BackdropDistance = 60f;

    /// <summary>Work spread over the loading screen's frames: the content camera mode reads first,
    /// and the faces of the cards the desk's drawer shows when it opens (the others are painted
    /// when first drawn). The usage models are built after the first frames (<see cref="UsageModelWarmUp"/>).</summary>
    public static IEnumerable<Action> Preload(Runtime runtime)
    {
        var desk = runtime.Services.Get<VirtualDesk>();
        // First, so the desk's own pictures are painted while the other steps run.
        if (desk != null) yield return desk.Prepare;
        yield return () => PeriodicTableData.Init(runtime);
        var appData = runtime.AppData();
        foreach (var asset in new[] { appData.descEnglish, appData.descMyanmar, appData.descIndonesia, appData.descVietman, appData.descCompoundEnglish, appData.descCompoundMyanmar })
            yield return () => DescriptionFiles.Of(runtime).Find(asset, _ => false);
        foreach (var symbol in CardDeck.Symbols(runtime))
            yield return () => PeriodicTableData.GetElementData(runtime, symbol);
        if (desk != null)
            foreach (int slot in desk.Drawer.SlotsInView())
                yield return desk.Deck[slot].Front.Picture.Prepare;
    }

    public static void Build(SceneBuild b)
    {
        var camera = ArCamera(b);
        var c = Controller(b, camera);
        c.SceneObject.AddComponent<UsageModelWarmUp>();
        Anchors(b, c, camera.SceneObject);
        Backdrops(b, c, camera.SceneObject);
        Templates(b, c);
        Interface(b, c);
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

    static ARController Controller(SceneBuild b, Camera camera)
    {
        var c = b.Create("ARController").AddComponent<ARController>();
        c.appData = b.Runtime.AppData();
        c.arCamera = camera;
        return c;
    }

    /// <summary>Where floating cards, opened models and the comparison go, in front of the camera.</summary>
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
        // Far and high enough that the compared cells stand above the value boxes.
        c.ptComparePos = Anchor("ptComparePos", new Vector3(0f, 2.2f, 15f));
        c.arInfoPos = new Vector3(0.6f, 0.3f, 0f);
    }

    /// <summary>Two see-through veils over the camera's picture, darker and lighter, behind every model.</summary>
    static void Backdrops(SceneBuild b, ARController c, SceneObject camera)
    {
        c.blackBG = Veil(b, camera, "blackBG", 0.6f);
        c.blackBGforDetail = Veil(b, camera, "blackBGforDetail", 0.35f);
    }

    /// <summary>A quad filling the view, without a collider, so it catches no tap meant for the desk or a model.</summary>
    static SceneObject Veil(SceneBuild b, SceneObject camera, string name, float darkness)
    {
        var veil = b.Create(name, camera);
        veil.Transform.LocalPosition = new Vector3(0, 0, BackdropDistance);
        veil.Transform.LocalScale = new Vector3(BackdropDistance * 4f, BackdropDistance * 2f, 1f);
        var renderer = veil.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Runtime.PrimitiveMeshes().Get(PrimitiveKind.Quad);
        renderer.Material.Color = new Color(0.02f, 0.03f, 0.08f, darkness);
        renderer.Material.RenderQueue = Material.TransparentQueue;
        return veil;
    }

    /// <summary>The front card's panel, the table the periodic-table card lays down, and the comparison table.</summary>
    static void Templates(SceneBuild b, ARController c)
    {
        c.infoCanvas = InfoCanvasTemplate.Create();
        c.ptTemplate = PeriodicTableTemplate.CardTable(b.Runtime);
        c.ptForCompare = b.Instantiate(PeriodicTableTemplate.Table(b.Runtime));
        c.ptForCompare.Transform.LocalScale = Vector3.Zero;
        c.ptForCompare.SetActive(false);
    }

    static void Interface(SceneBuild b, ARController c)
    {
        var kit = new UiKit(b.Runtime);
        var root = kit.Canvas("MainUI", sortOrder: 10).SceneObject;
        var ui = new CameraUi(kit, c, root, Sounds.AddButtonSound(b.Runtime, root));
        CameraBars.Build(ui);
        CameraPanels.Build(ui);
        CameraPrompts.Build(ui);
        root.AddComponent<EscapeKey>()
            .When(() => c.goPT_popupUI!.ActiveSelf, c.onPressNoPT)
            .When(() => c.policyScreen!.ActiveSelf, c.OnClickOK)
            .When(() => c.isPopUpShowing, c.OnClosePopUp)
            .When(() => c.curUiType == ARController.UiType.SHOW_UI, c.OnCloseShow)
            .When(() => c.curUiType is ARController.UiType.USAGE_DETAIL or ARController.UiType.EC or ARController.UiType.ML
                or ARController.UiType.PT or ARController.UiType.RT, c.OnCloseDetail)
            .When(() => c.curUiType is ARController.UiType.CARD_DETAIL or ARController.UiType.COMPARE_UI or ARController.UiType.COMPOUND_UI, c.OnClose)
            .Otherwise(c.OnHomePress);
    }
}

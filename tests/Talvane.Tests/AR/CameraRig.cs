/*
 * Lets a test script what the tracker sees, one frame at a time. The constructor makes the rig
 * itself the tracker's image source, loads a scene that Build wires by hand, and steps one frame.
 * Face, Front and Back add cards; See changes a card's entry in the table of views, and the next
 * stepped frame reports that table through Observe. A change made by See therefore reaches the
 * controller only once a frame has run, which Lay and Remove take care of themselves. CallsOf and
 * Log then show how the scene reacted.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Engine.UI;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.AR;

/// <summary>
/// A camera scene in a headless runtime: the controller with every bar and panel as a plain
/// object, and card faces built from templates with test presenters, whose tracking statuses
/// and poses the test sets frame by frame through the real tracker and adapters.
/// </summary>
sealed class CameraRig : IImageTargetSource
{
    /// <summary>
    /// Each step made by the rig has this length, about 16.7 ms, so sixty frames make one second of
    /// animation.
    /// </summary>
    public const float Frame = 1f / 60f;

    public readonly Runtime Runtime;
    public readonly ImageTracker Tracker;
    public ARController Controller = null!;
    public Camera Camera = null!;
    /// <summary>
    /// The last view set for each target, reported again in every observation until See replaces
    /// it.
    /// </summary>
    readonly Dictionary<ImageTarget, (int Status, Vector3 Position)> seen = new();
    /// <summary>
    /// How many copies of each baseName_face key were made, so that two cards of one symbol get
    /// different names.
    /// </summary>
    readonly Dictionary<string, int> copies = new();

    /// <summary>
    /// The image source is set and the scene registered before the load, which needs both in place.
    /// The closing frame lets the controller do its first-frame work, such as folding the pop-up,
    /// before a test touches it; the backdrop's fade needs one frame more.
    /// </summary>
    public CameraRig(Talvane.Engine.Content.PreferenceStore? prefs = null)
    {
        Runtime = TestApp.NewRuntime(prefs);
        Tracker = ImageTracker.Install(Runtime);
        Tracker.Source = this;
        Runtime.Scenes.Register(SceneNames.ARSceneWorkplace, Build);
        Runtime.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        Frames(1);
    }

    /// <summary>
    /// Copied on each read, so a list a test holds does not grow with later log lines.
    /// </summary>
    public List<string> Log => Runtime.Log.Lines.ToList();

    /// <summary>
    /// Gives the controller bare objects for its references. One that a test comes to depend on has
    /// to be added here too, unless the controller fills it itself.
    /// </summary>
    void Build(SceneBuild b)
    {
        var cameraObj = b.Create("ARCamera");
        cameraObj.Transform.Position = new Vector3(0, 0, -20);
        Camera = cameraObj.AddComponent<Camera>();
        Camera.IsMain = true;
        cameraObj.AddComponent<TrackerCamera>();
        var ui = b.Create("MainUI");
        ui.AddComponent<RectTransform>().SizeDelta = new Vector2(1920, 1080);
        // The component exists before its references do; those given here are set within this
        // method, before the constructor steps the first frame.
        Controller = b.Create("ARController").AddComponent<ARController>();
        var c = Controller;
        c.appData = Runtime.AppData();
        c.arCamera = Camera;
        SceneObject Panel(string name) => b.Create(name, ui);
        c.homeUI = Panel("home");
        c.headerUI = Panel("header");
        c.footer = Panel("footer");
        c.firstFooter = Panel("firstFooter");
        c.frontCardUI = Panel("frontCardUI");
        c.usageDetailUI = Panel("usageDetail");
        c.usageShowUI = Panel("usageShow");
        c.ptDetailUi = Panel("ptDetail");
        c.compareUI = Panel("compare");
        c.electronConfig = Panel("electronConfig");
        c.metallicUI = Panel("metallic");
        c.compoundUI = Panel("compound");
        c.rtDetailUI = Panel("rtDetail");
        c.blackBG = Panel("blackBG");
        c.blackBGforDetail = Panel("blackBGforDetail");
        c.policyScreen = Panel("policy");
        c.goPT_popupUI = Panel("goPT");
        c.f0TargetLostDescriptionUI = Panel("f0");
        c.compoundOnTargetUI = Panel("compoundOnTarget");
        c.btnIonEnergy = Panel("ionEnergy").AddComponent<Toggle>();
        c.electronUI = Page(b, c.electronConfig, "electron");
        c.nuclearUI = Page(b, c.electronConfig, "nuclear");
        c.PtPopUpUI = Panel("popUp");
        c.BGFade = Panel("fade");
        c.BGFade.AddComponent<Image>();
        c.mlDescText = b.Create("mlDesc", c.metallicUI).AddComponent<Label>();
        c.pressCompoundText = b.Create("press", c.compoundOnTargetUI).AddComponent<Label>();
        c.compoundInfoUI = Panel("compoundInfo");
        c.compoundInfoUI.AddComponent<RectTransform>();
        c.cmpAppeareanceText = b.Create("appearance", c.compoundInfoUI).AddComponent<Label>();
        c.cmpUsageText = b.Create("usage", c.compoundInfoUI).AddComponent<Label>();
        c.cmpUsageImg = b.Create("usagePicture", c.compoundInfoUI).AddComponent<Image>();
        c.infoUI = Panel("info").AddComponent<Image>();
        c.arrowIn = Sprite.FromPixels("arrowIn", new byte[4], 1, 1);
        c.arrowOut = Sprite.FromPixels("arrowOut", new byte[4], 1, 1);
        // Hangs an object on the camera so that it moves along. With the camera unrotated at z =
        // -20, a local z of 4 puts targetLostPos at world z = -16.
        SceneObject Anchor(string name, Vector3 local)
        {
            var anchor = b.Create(name, cameraObj);
            anchor.Transform.LocalPosition = local;
            return anchor;
        }
        c.targetLostPos = Anchor("targetLostPos", new Vector3(0.3f, -0.3f, 4f));
        c.usageDetailPos = Anchor("usageDetailPos", new Vector3(-1f, 0, 3.5f));
        c.usageShowPos = Anchor("usageShowPos", new Vector3(0, 0, 3f));
        c.mlPos = Anchor("mlPos", new Vector3(1.7f, 0.3f, 4.5f));
        c.ecPos = Anchor("ecPos", new Vector3(-1.7f, 0.3f, 4.5f));
        c.riPos = Anchor("riPos", new Vector3(0f, -0.4f, 4.2f));
    }

    /// <summary>
    /// The diagram has to be the page's first child, because it is looked up by position and not by
    /// name.
    /// </summary>
    static SceneObject Page(SceneBuild b, SceneObject panel, string name)
    {
        var page = b.Create(name, panel);
        b.Create("diagram", page).AddComponent<Image>();
        return page;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Step(Frame);
    }

    public void Run(float seconds) => Runtime.Run(seconds, Frame);

    /// <summary>A new copy of a face, built from its template and named as the desk names it; its card object is returned.</summary>
    public SceneObject Face(Template template, string baseName, string face)
    {
        string key = baseName + "_" + face;
        // The first copy finds no entry, counts from 0 and becomes 1: the first sodium front card
        // is Na_front1, the second Na_front2.
        copies[key] = copies.GetValueOrDefault(key) + 1;
        var target = Runtime.Scenes.Instantiate(template);
        target.Name = key + copies[key];
        var image = target.AddComponent<ImageTarget>();
        // The target starts unseen, and a frame passes before the card is handed out, so that its
        // adapter is already listening when the test first shows it.
        seen[image] = (TrackingStatus.NoPose, Vector3.Zero);
        Frames(1);
        // Callers hold the card, the target's first child; See climbs back to the target through
        // the parent.
        return target.Transform.GetChild(0).SceneObject;
    }

    public SceneObject Front(string symbol) => Face(FrontTemplate(symbol), symbol, "front");

    public SceneObject Back(string symbol) => Face(BackTemplate(symbol), symbol, "back");

    /// <summary>What the camera sees of a card from the next frame on: a status and where it lies.</summary>
    public void See(SceneObject card, int status, Vector3? at = null)
    {
        // The card must come from Face, since its parent has to carry the ImageTarget. Without a
        // position the last one is kept, and a target missing from the table would then throw.
        var target = card.Transform.Parent!.SceneObject.GetComponent<ImageTarget>()!;
        seen[target] = (status, at ?? seen[target].Position);
    }

    /// <summary>The card is seen detected, then tracked, one frame each, as the desk reports a card it recognises.</summary>
    public void Lay(SceneObject card, Vector3 at)
    {
        See(card, TrackingStatus.Detected, at);
        Frames(1);
        // No position is passed, so the card is tracked where it was detected.
        See(card, TrackingStatus.Tracked);
        Frames(1);
    }

    /// <summary>
    /// The card only loses its pose: its objects stay alive and its last position is kept, so the
    /// same card can be laid again.
    /// </summary>
    public void Remove(SceneObject card)
    {
        See(card, TrackingStatus.NoPose);
        Frames(1);
    }

    void IImageTargetSource.Observe(ImageTracker tracker)
    {
        // A destroyed target keeps its entry but is skipped, so a test may destroy a card and go
        // on stepping frames.
        foreach (var (target, view) in seen)
            if (!target.IsDestroyed) target.Observe(view.Status, view.Position, Quaternion.Identity);
    }

    /// <summary>
    /// Builds the target, the tagged card as its first child and the usage model as the card's
    /// first child. Both are fetched by child index, so nothing may be created ahead of them.
    /// </summary>
    public static Template FrontTemplate(string symbol) => new("target", root =>
    {
        root.AddComponent<FrontCardTarget>();
        var card = root.Runtime.Scenes.Create("card", root.Transform);
        card.Tag = Tags.FrontCard;
        card.AddComponent<TestFrontCard>().symbol = symbol;
        var usage = root.Runtime.Scenes.Create("usage", card.Transform);
        usage.Tag = Tags.Usage;
        usage.AddComponent<TestUsage>();
        usage.AddComponent<TwoFingersTouch>();
        card.GetComponent<TestFrontCard>()!.usageObj = usage;
    });

    /// <summary>
    /// Builds a back card whose models are children of the card. Tests find two of them by the
    /// names lattice and shells, so a renamed model breaks those lookups.
    /// </summary>
    public static Template BackTemplate(string symbol) => new("target", root =>
    {
        root.AddComponent<BackCardTarget>();
        var card = root.Runtime.Scenes.Create("card", root.Transform);
        card.Tag = Tags.BackCard;
        card.AddComponent<TestBackCard>();
        var lattice = root.Runtime.Scenes.Create("lattice", card.Transform);
        lattice.Tag = Tags.ML;
        lattice.AddComponent<TestLattice>();
        lattice.AddComponent<TwoFingersTouch>();
        var shells = root.Runtime.Scenes.Create("shells", card.Transform);
        shells.Tag = Tags.EC;
        shells.AddComponent<TestShells>();
        shells.AddComponent<TwoFingersTouch>();
        root.Runtime.Scenes.Create("realThings", card.Transform).Tag = Tags.RT;
    });

    /// <summary>
    /// Works for either face by asking for one test presenter and then the other. An object with
    /// neither gives an empty list instead of an exception.
    /// </summary>
    public static List<string> CallsOf(SceneObject card) =>
        card.GetComponent<TestFrontCard>()?.Calls ?? card.GetComponent<TestBackCard>()?.Calls ?? new List<string>();

    /// <summary>
    /// A missing object counts as inactive. Only the object's own flag is read, so a hidden parent
    /// makes no difference.
    /// </summary>
    public bool Active(SceneObject? obj) => obj != null && obj.ActiveSelf;
}

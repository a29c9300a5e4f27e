using System.Numerics;
using Talvane.AR;
using Talvane.Cards.Models;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Scenes;
using Talvane.Shell;

namespace Talvane.Bench;

/// <summary>
/// The camera scene headless, loaded after its loading screen's reading and its usage models'
/// building in the first frames, with a scripted camera that sees every card face laid on it
/// tracked where it lies.
/// </summary>
sealed class CameraBenchScene : IImageTargetSource
{
    public const float Frame = 1f / 60f;

    readonly List<(ImageTarget Target, Vector3 At)> cards = new();

    public CameraBenchScene()
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(Content.PrefKeys.ToggleIsOn, "true");
        Runtime = new Runtime(log, prefs);
        AppSetup.Install(Runtime);
        TapDispatcher.Install(Runtime);
        ImageTracker.Install(Runtime).Source = this;
        Runtime.Scenes.Register(SceneNames.ARSceneWorkplace, CameraScene.Build);
        foreach (var step in CameraScene.Preload(Runtime)) step();
        Runtime.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        Runtime.Step(Frame);
        // The usage models are built over the frames after the first one, before a learner lays a card.
        var warmUp = ARController.Instance!.GetComponent<UsageModelWarmUp>()!;
        while (!warmUp.IsDone) Runtime.Step(Frame);
    }

    public Runtime Runtime { get; }

    /// <summary>A new copy of a face from its template, named as the desk names it, not in view yet.
    /// One frame runs, so its adapter listens before the camera sees the face.</summary>
    public ImageTarget Face(Template template, string name)
    {
        var target = Runtime.Scenes.Instantiate(template);
        target.Name = name;
        var face = target.AddComponent<ImageTarget>();
        Runtime.Step(Frame);
        return face;
    }

    /// <summary>The camera sees the face tracked at a point from the next frame on.</summary>
    public void Lay(ImageTarget face, Vector3 at) => cards.Add((face, at));

    void IImageTargetSource.Observe(ImageTracker tracker)
    {
        foreach (var (target, at) in cards)
            if (!target.IsDestroyed) target.Observe(TrackingStatus.Tracked, at, Quaternion.Identity);
    }
}

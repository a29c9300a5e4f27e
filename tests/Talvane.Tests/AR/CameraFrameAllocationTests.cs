using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.AR;

public class CameraFrameAllocationTests
{
    /// <summary>The camera sees four cards lying still.</summary>
    sealed class StillCards : IImageTargetSource
    {
        public readonly List<(ImageTarget Target, Vector3 At)> Cards = new();

        public void Observe(ImageTracker tracker)
        {
            foreach (var (target, at) in Cards) target.Observe(TrackingStatus.Tracked, at, Quaternion.Identity);
        }
    }

    [Fact]
    public void A_steady_frame_of_the_camera_scene_with_four_cards_registered_allocates_nothing()
    {
        var rt = TestApp.NewRuntime();
        rt.Prefs.SetString(PrefKeys.ToggleIsOn, "true");
        TapDispatcher.Install(rt);
        var camera = new StillCards();
        ImageTracker.Install(rt).Source = camera;
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        var templates = new CardFaceTemplates();
        string[] symbols = { "Na", "Cl", "H", "O" };
        var targets = new List<ImageTarget>();
        for (int i = 0; i < symbols.Length; i++)
        {
            var face = i < 2 ? CardFaceTemplates.Front : CardFaceTemplates.Back;
            var target = rt.Scenes.Instantiate(templates.For(symbols[i], face));
            target.Name = symbols[i] + "_" + face + "1";
            targets.Add(target.AddComponent<ImageTarget>());
        }
        // The adapters listen from their first frame on; the camera sees the cards after it.
        rt.Step(1f / 60f);
        for (int i = 0; i < targets.Count; i++) camera.Cards.Add((targets[i], new Vector3(i * 2f - 3f, 0, 0)));
        // The back cards register themselves; the front cards' presenters do it in their own work.
        foreach (var (target, _) in camera.Cards)
            if (target.Transform.GetChild(0).SceneObject.CompareTag(Tags.FrontCard))
                ARController.Instance!.OnFoundTarget(target.Transform.GetChild(0).SceneObject);
        // The front cards' entrances (model, typed panels, small table) are over after about five seconds, the back cards' typing after three.
        rt.Run(6f);
        Assert.Equal(4, ARController.Instance!.curShowingObjList.Count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++) rt.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

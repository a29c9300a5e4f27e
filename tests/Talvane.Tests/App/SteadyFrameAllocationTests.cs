/*
 * Measures managed allocation while the app runs at rest, once for each scene in the IdleTests
 * list and once for the camera scene with cards on the desk. Every test opens a runtime with
 * in-memory preferences, loads a scene and runs it for 20 simulated seconds so that one-time work
 * is over. Only then does the shared check step 120 more frames and demand exactly zero bytes.
 */
using System.Numerics;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Desk;
using Talvane.Engine.Tracking;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.App;

/// <summary>A steady frame allocates nothing on the managed heap, in every screen.</summary>
public class SteadyFrameAllocationTests
{
    const float Frame = 1f / 60f;

    static Runtime Open()
    {
        var prefs = PreferenceStore.InMemory(new DiagnosticLog());
        prefs.SetString(PrefKeys.ToggleIsOn, "true");
        var rt = TestApp.NewRuntime(prefs);
        SceneTable.Register(rt);
        return rt;
    }

    static void AssertSteadyFramesAllocateNothing(Runtime rt)
    {
        // The counter covers the calling thread alone, so work on other threads is not measured.
        // It is read again before the assertion runs, which keeps the assertion's own allocations
        // out of the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) rt.Step(Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [MemberData(nameof(IdleTests.Scenes), MemberType = typeof(IdleTests))]
    public void A_steady_frame_allocates_nothing(string scene)
    {
        var rt = Open();
        rt.Scenes.LoadScene(scene);
        rt.Run(20f, Frame);
        AssertSteadyFramesAllocateNothing(rt);
    }

    [Fact]
    public void A_steady_camera_frame_with_cards_on_the_desk_allocates_nothing()
    {
        var rt = Open();
        rt.ScreenSize = new Vector2(1920, 1080);
        DeskSetup.Install(rt);
        rt.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        rt.Step(Frame);
        var desk = rt.Services.Require<VirtualDesk>();
        // Two fronts far apart and a back card: models up, panels typed, no comparison.
        desk.Take(desk.Deck.First(d => d.BaseName == "Na"), new Vector2(-2.5f, 0.5f));
        desk.Take(desk.Deck.First(d => d.BaseName == "Cl"), new Vector2(2.5f, 0.5f));
        desk.Flip(desk.Take(desk.Deck.First(d => d.BaseName == "O"), new Vector2(0f, -1f)));
        rt.Run(20f, Frame);
        // Guards against an empty pass: if the cards were not tracked, the frames measured would
        // be those of a bare desk.
        Assert.All(new[] { "Na_front1", "Cl_front1", "O_back1" }, name => Assert.Equal(TrackingStatus.Tracked, desk.Tracker.FindTarget(name)!.Status));
        AssertSteadyFramesAllocateNothing(rt);
    }
}

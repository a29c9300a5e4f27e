using System.Numerics;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.App;

/// <summary>Every screen at rest asks for no frame, so the window can wait for input instead of drawing.</summary>
public class IdleTests
{
    const float Frame = 1f / 60f;

    public static TheoryData<string> Scenes() => new()
    {
        SceneNames.MainMenu, SceneNames.PeriodicTable, SceneNames.QuizMenu, SceneNames.InventoryScene,
        SceneNames.AtomicNumberQuiz, SceneNames.QuizScene, SceneNames.SymbolQuiz, SceneNames.ARSceneWorkplace,
    };

    static Runtime Settled(string scene)
    {
        var prefs = PreferenceStore.InMemory(new DiagnosticLog());
        prefs.SetString(PrefKeys.ToggleIsOn, "true");
        var rt = TestApp.NewRuntime(prefs);
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(scene);
        // Long enough for every opening tween, typed caption and timed routine to end.
        rt.Run(20f, Frame);
        return rt;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_screen_at_rest_asks_for_no_frame_until_input_comes(string scene)
    {
        var rt = Settled(scene);
        rt.SecondsUntilNextFrame();
        rt.Step(Frame);
        Assert.Equal(double.PositiveInfinity, rt.SecondsUntilNextFrame());

        // The pointer moving over the screen is worth a frame (a button may light up under it).
        rt.Input.BeginFrame(new Vector2(400, 300), false, false, 0f);
        rt.Step(Frame);
        Assert.Equal(0, rt.SecondsUntilNextFrame());
    }
}

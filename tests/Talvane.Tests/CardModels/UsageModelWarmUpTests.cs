using Talvane.Cards;
using Talvane.Cards.Models;
using Talvane.Engine.Rendering.Models;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.CardModels;

/// <summary>The usage models are built in the camera's first frames, not in its loading screen, and
/// before a learner has laid down a card.</summary>
public class UsageModelWarmUpTests
{
    [Fact]
    public void The_loading_screen_and_the_first_camera_frame_build_no_usage_model_and_the_next_second_builds_them_all()
    {
        var rt = TestApp.NewRuntime();
        var models = rt.Models();
        var files = CardDeck.Symbols(rt).Select(symbol => UsageModels.Folder + symbol).ToList();

        foreach (var step in CameraScene.Preload(rt)) step();
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        rt.Step(1f / 60f);
        Assert.DoesNotContain(files, models.Has);

        // At least one a frame, so a busy machine takes half a second at most.
        rt.Run(1f);
        Assert.All(files, file => Assert.True(models.Has(file), file));
        Assert.DoesNotContain(rt.Log.Lines, line => line.Contains(UsageModels.Folder));
    }
}

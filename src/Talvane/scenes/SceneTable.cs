using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>Every scene of the application, registered by the name it is loaded with. Each has the
/// notice that tells the learner when its content is damaged.</summary>
public static class SceneTable
{
    public static void Register(Runtime runtime)
    {
        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.MainMenu, WithNotice(MainMenuScene.Build));
        scenes.Register(new SceneDefinition(SceneNames.ARSceneWorkplace, WithNotice(CameraScene.Build), () => CameraScene.Preload(runtime)));
        scenes.Register(SceneNames.PeriodicTable, WithNotice(PeriodicTableScene.Build));
        scenes.Register(SceneNames.QuizMenu, WithNotice(QuizMenuScene.Build));
        scenes.Register(SceneNames.InventoryScene, WithNotice(InventoryScene.Build));
        scenes.Register(SceneNames.AtomicNumberQuiz, WithNotice(AtomicNumberQuizScene.Build));
        scenes.Register(SceneNames.QuizScene, WithNotice(QuizScene.Build));
        scenes.Register(SceneNames.SymbolQuiz, WithNotice(SymbolQuizScene.Build));
    }

    static Action<SceneBuild> WithNotice(Action<SceneBuild> build) => b =>
    {
        build(b);
        ContentNotice.Add(b.Runtime);
    };
}

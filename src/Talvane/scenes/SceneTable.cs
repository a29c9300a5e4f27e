using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>Every scene of the application, registered by the name it is loaded with.</summary>
public static class SceneTable
{
    public static void Register(Runtime runtime)
    {
        var scenes = runtime.Scenes;
        scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
        scenes.Register(new SceneDefinition(SceneNames.ARSceneWorkplace, CameraScene.Build, () => CameraScene.Preload(runtime)));
        scenes.Register(SceneNames.PeriodicTable, PeriodicTableScene.Build);
        scenes.Register(SceneNames.QuizMenu, QuizMenuScene.Build);
        scenes.Register(SceneNames.InventoryScene, InventoryScene.Build);
        scenes.Register(SceneNames.AtomicNumberQuiz, AtomicNumberQuizScene.Build);
        scenes.Register(SceneNames.QuizScene, QuizScene.Build);
        scenes.Register(SceneNames.SymbolQuiz, SymbolQuizScene.Build);
    }
}

/*
 * Builds the symbol quiz scene: Build loads the texts, puts the controller with its app data on
 * the root and makes the canvas, then QuizScreen fills it. QuizWiring supplies the shared wiring,
 * and the marks and final panels are added last.
 */
using System.Numerics;
using Talvane.Engine.Scenes;
using Talvane.Quiz;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>"Symbol_Quiz": the question on top and eight big symbol buttons below.</summary>
public static class SymbolQuizScene
{
    public const string Name = SceneNames.SymbolQuiz;

    public static void Build(SceneBuild b)
    {
        var runtime = b.Runtime;
        var parts = new QuizSceneParts(new UiKit(runtime), QuizTexts.Load(runtime));
        var root = b.Create("SymbolQuiz");
        root.AddComponent<SymbolQuizController>().appData = runtime.AppData();
        var canvas = parts.Canvas(root);
        QuizScreen(parts, canvas);
    }

    static void QuizScreen(QuizSceneParts parts, SceneObject canvas)
    {
        // The screen starts active because this scene has no menu that would wake it.
        var (screen, quiz) = QuizWiring.Screen<SymbolObj>(parts, canvas, "SymbolObj", parts.Texts["symbolQuizTitle"], active: true);
        // There is no chooser to offer English: a list that cannot be read plays the English one.
        quiz.playInEnglish = true;
        QuizWiring.Sounds(parts, quiz);
        quiz.question = parts.Question(screen, new Vector2(0, 220), new Vector2(1500, 240), 60);
        var (buttons, labels) = parts.Options(screen, 8, 4, new Vector2(0, -170), new Vector2(400, 180), new Vector2(30, 30), 72);
        // This call assigns just the first four buttons and labels; indices 4 to 7 are assigned by
        // hand below.
        QuizWiring.Options(quiz, buttons, labels);
        (quiz.option5_btn, quiz.option6_btn, quiz.option7_btn, quiz.option8_btn) = (buttons[4], buttons[5], buttons[6], buttons[7]);
        (quiz.option5, quiz.option6, quiz.option7, quiz.option8) = (labels[4], labels[5], labels[6], labels[7]);
        // Handlers pair with buttons by position, so buttons[4] gets Option5Press; keep this order
        // in step with the fields above.
        QuizWiring.Listen(buttons, quiz.Option1Press, quiz.Option2Press, quiz.Option3Press, quiz.Option4Press,
            quiz.Option5Press, quiz.Option6Press, quiz.Option7Press, quiz.Option8Press);
        parts.MarksPanel(screen, quiz);
        parts.FinalPanel(screen, quiz, quiz.Replay);
    }
}

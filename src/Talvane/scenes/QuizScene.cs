using System.Numerics;
using Talvane.Engine.Scenes;
using Talvane.Quiz;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>"QuizScene": a chooser between the picture quiz in the stored language and the
/// built-in English question-and-answer quiz; both show a picture beside the question.</summary>
public static class QuizScene
{
    public const string Name = SceneNames.QuizScene;

    public static void Build(SceneBuild b)
    {
        var runtime = b.Runtime;
        var parts = new QuizSceneParts(new UiKit(runtime), QuizTexts.Load(runtime));
        var root = b.Create("PictureQuiz");
        root.AddComponent<ImageQuiz_Controller>().appData = runtime.AppData();
        var chooser = root.AddComponent<QuizChooser>();
        var canvas = parts.Canvas(root);
        chooser.languageQuizPanel = ImageQuizScreen(parts, canvas);
        chooser.builtInQuizPanel = QuestionAndAnswerScreen(parts, canvas);
        var t = parts.Texts;
        parts.Chooser(canvas, chooser, t["chooseQuiz"],
            new QuizSceneParts.Choice(t["imageQuizTitle"], Theme.Icons.Picture),
            new QuizSceneParts.Choice(t["questionAnswerTitle"], Theme.Icons.Question));
    }

    static SceneObject ImageQuizScreen(QuizSceneParts parts, SceneObject canvas)
    {
        var screen = parts.Screen(canvas, "ImageQuizObj", false);
        var quiz = screen.AddComponent<ImageQuizObj>();
        QuizWiring.Common(parts, quiz);
        QuizWiring.Sounds(parts, quiz);
        quiz.countText = parts.Header(screen, parts.Texts["imageQuizTitle"], quiz.BackToGameMenu, withCount: true);
        quiz.questionImage = parts.Picture(screen, "QuestionImage", new Vector2(-560, -20), 620);
        quiz.question = parts.Question(screen, new Vector2(400, 200), new Vector2(1060, 240), 48);
        var (buttons, labels) = QuizWiring.FourOptions(parts, screen);
        QuizWiring.Buttons(quiz, buttons);
        (quiz.option1, quiz.option2, quiz.option3, quiz.option4) = (labels[0], labels[1], labels[2], labels[3]);
        QuizWiring.Listen(buttons, quiz.Option1Press, quiz.Option2Press, quiz.Option3Press, quiz.Option4Press);
        parts.MarksPanel(screen, quiz);
        parts.FinalPanel(screen, quiz, quiz.Replay);
        return screen;
    }

    static SceneObject QuestionAndAnswerScreen(QuizSceneParts parts, SceneObject canvas)
    {
        var screen = parts.Screen(canvas, "Quiz_QuestionAndAnswer", false);
        var quiz = screen.AddComponent<Quiz_QuestionAndAnswerController>();
        QuizWiring.Common(parts, quiz);
        quiz.countText = parts.Header(screen, parts.Texts["questionAnswerTitle"], quiz.QuitFromAnswer, withCount: true);
        var picture = parts.Picture(screen, "QuizImage", new Vector2(-560, -20), 620);
        var sequencer = picture.AddComponent<Quiz_GameImagesScript>();
        sequencer.appData = screen.Runtime.AppData();
        sequencer.quizImage = picture;
        quiz.questionText = parts.Question(screen, new Vector2(400, 200), new Vector2(1060, 240), 46);
        var (buttons, labels) = QuizWiring.FourOptions(parts, screen);
        QuizWiring.Buttons(quiz, buttons);
        (quiz.optionText1, quiz.optionText2, quiz.optionText3, quiz.optionText4) = (labels[0], labels[1], labels[2], labels[3]);
        QuizWiring.Listen(buttons, quiz.ButtonOnePress, quiz.ButtonTwoPress, quiz.ButtonThreePress, quiz.ButtonFourPress);
        quiz.titleText = parts.PanelTitle(parts.MarksPanel(screen, quiz), 200);
        quiz.titleText2 = parts.PanelTitle(parts.FinalPanel(screen, quiz, sequencer.RePlay), 250);
        return screen;
    }
}

/*
 * Builds two quiz screens and a chooser on one canvas. Each screen method creates its quiz
 * component, then fills in its picture, question, options and result panels, and returns the
 * screen object, which Build stores on the chooser. The chooser's own cards are made last, and
 * pressing one calls the chooser to open the matching quiz.
 */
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
        // The order of the two choices matters: the first card is wired to the language quiz and
        // the second to the built-in one, so swapping them would put each title on the wrong quiz.
        parts.Chooser(canvas, chooser, t["picturesTitle"],
            new QuizSceneParts.Choice(t["imageQuizTitle"], Theme.Icons.Picture, t["imageQuizNote"]),
            new QuizSceneParts.Choice(t["questionAnswerTitle"], Theme.Icons.Question, t["questionAnswerNote"]));
    }

    static SceneObject ImageQuizScreen(QuizSceneParts parts, SceneObject canvas)
    {
        var (screen, quiz) = QuizWiring.Screen<ImageQuizObj>(parts, canvas, "ImageQuizObj", parts.Texts["imageQuizTitle"]);
        QuizWiring.Sounds(parts, quiz);
        // Measured from the centre, the frame spans x from -870 to -250 and the question panel
        // from -130 to 930, so they stay 120 apart.
        quiz.questionImage = parts.Picture(screen, "QuestionImage", new Vector2(-560, -20), 620);
        quiz.question = parts.Question(screen, new Vector2(400, 200), new Vector2(1060, 240), 48);
        QuizWiring.FourOptions(parts, screen, quiz);
        parts.MarksPanel(screen, quiz);
        parts.FinalPanel(screen, quiz, quiz.Replay);
        return screen;
    }

    static SceneObject QuestionAndAnswerScreen(QuizSceneParts parts, SceneObject canvas)
    {
        var (screen, quiz) = QuizWiring.Screen<Quiz_QuestionAndAnswerController>(parts, canvas, "Quiz_QuestionAndAnswer", parts.Texts["questionAnswerTitle"]);
        var picture = parts.Picture(screen, "QuizImage", new Vector2(-560, -20), 620);
        // Here the picture belongs to this sequencer and not to the quiz component, and the final
        // panel's replay button calls the sequencer too.
        var sequencer = picture.AddComponent<Quiz_GameImagesScript>();
        sequencer.appData = screen.Runtime.AppData();
        sequencer.quizImage = picture;
        quiz.questionText = parts.Question(screen, new Vector2(400, 200), new Vector2(1060, 240), 46);
        QuizWiring.FourOptions(parts, screen, quiz);
        // Both panels must be built before the titles are assigned below, because these calls
        // create the marksHeading and finalTitle labels that the assignment copies.
        parts.MarksPanel(screen, quiz);
        parts.FinalPanel(screen, quiz, sequencer.RePlay);
        // The built-in quizzes write their titles into the panels' heading and title line.
        (quiz.titleText, quiz.titleText2) = (quiz.marksHeading, quiz.finalTitle);
        return screen;
    }
}

/*
 * Builds both quizzes as screens under one canvas, hands them to the chooser as its two panels,
 * then adds the page that offers them. Each screen is put together in the same order: quiz
 * component, question, four options, marks panel, final panel. They differ in what drives them:
 * the language quiz replays itself, while the built-in one follows a picture sequencer that tells
 * it which table row to ask.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Quiz;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>"AtomicNumber_Quiz": a chooser between the atomic-number quiz in the stored
/// language and the built-in English one with its number pictures.</summary>
public static class AtomicNumberQuizScene
{
    public const string Name = SceneNames.AtomicNumberQuiz;

    public static void Build(SceneBuild b)
    {
        var runtime = b.Runtime;
        var parts = new QuizSceneParts(new UiKit(runtime), QuizTexts.Load(runtime));
        var root = b.Create("AtomicNumberQuiz");
        root.AddComponent<AtomicNum_Controller>().appData = runtime.AppData();
        var chooser = root.AddComponent<QuizChooser>();
        var canvas = parts.Canvas(root);
        chooser.languageQuizPanel = LanguageQuizScreen(parts, canvas);
        chooser.builtInQuizPanel = BuiltInQuizScreen(parts, canvas, runtime.AppData().ecSprites);
        var t = parts.Texts;
        parts.Chooser(canvas, chooser, t["atomicNumberTitle"],
            new QuizSceneParts.Choice(t["atomicNumberTitle"], Theme.Icons.Symbol, t["atomicNumberNote"]),
            new QuizSceneParts.Choice(t["shellQuizTitle"], Theme.Icons.Atom, t["shellQuizNote"]));
    }

    static SceneObject LanguageQuizScreen(QuizSceneParts parts, SceneObject canvas)
    {
        var (screen, quiz) = QuizWiring.Screen<AtomicNumObj>(parts, canvas, "AtomicNumObj", parts.Texts["atomicNumberTitle"]);
        QuizWiring.Sounds(parts, quiz);
        // The tile's label becomes the quiz's question; the prompt beside it is fixed text, so its
        // label is not kept.
        quiz.question = NumberTile(parts, screen);
        parts.Question(screen, new Vector2(400, 200), new Vector2(1060, 240), 54).Text = parts.Texts["atomicNumberPrompt"];
        QuizWiring.FourOptions(parts, screen, quiz);
        parts.MarksPanel(screen, quiz);
        parts.FinalPanel(screen, quiz, quiz.Replay);
        return screen;
    }

    static Label NumberTile(QuizSceneParts parts, SceneObject screen)
    {
        var tile = parts.Panel(screen, "NumberTile", new Vector2(-560, -20), new Vector2(620, 620));
        return parts.Ui.Label(tile.SceneObject, "AtomicNumber", "", 300, Theme.PrimaryDark, Vector2.Zero, new Vector2(580, 540), bold: true, fit: false);
    }

    static SceneObject BuiltInQuizScreen(QuizSceneParts parts, SceneObject canvas, IReadOnlyList<Sprite?> shells)
    {
        var (screen, quiz) = QuizWiring.Screen<AtomicNo_QuizController>(parts, canvas, "AtomicNo_Quiz", parts.Texts["atomicNumberTitle"]);
        var sequencer = NumberPictures(parts, screen, shells);
        var prompt = parts.Question(screen, new Vector2(400, 200), new Vector2(1060, 240), 54);
        prompt.Text = parts.Texts["atomicNumberPrompt"];
        // The 340 inset clears the number: on a panel 1060 wide the left edge is at -530 and the
        // number's box ends at -400 + 140 = -260, or 270 in, which leaves a gap of 70.
        prompt.RectTransform!.Stretch(340, 20, 40, 20);
        // The number sits on the question's panel, left of the prompt.
        quiz.questionText = parts.Ui.Label(prompt.Transform.Parent!.SceneObject, "AtomicNumber", "", 150, Theme.PrimaryDark,
            new Vector2(-400, 0), new Vector2(280, 200), bold: true, fit: false);
        QuizWiring.FourOptions(parts, screen, quiz);
        parts.MarksPanel(screen, quiz);
        // Replay goes to the sequencer, because it picks the picture and passes the matching row
        // to the quiz.
        parts.FinalPanel(screen, quiz, sequencer.RePlay);
        // The built-in quizzes write their titles into the panels' heading and title line.
        (quiz.titleText, quiz.titleText2) = (quiz.marksHeading, quiz.finalTitle);
        return screen;
    }

    /// <summary>One electron-shell picture per table row, in row order under one parent.</summary>
    static Quiz_numberScript NumberPictures(QuizSceneParts parts, SceneObject screen, IReadOnlyList<Sprite?> shells)
    {
        var frame = parts.Panel(screen, "PictureFrame", new Vector2(-560, -20), new Vector2(620, 620));
        // Keep this holder for the pictures alone: the sequencer reads a picture's child position
        // as its table row, so another child placed before them would shift the questions.
        var holder = parts.Ui.Rect(frame.SceneObject, "Pictures", Vector2.Zero, new Vector2(560, 560));
        var sequencer = holder.AddComponent<Quiz_numberScript>();
        var pictures = new SceneObject[BuiltInQuizTable.RowCount];
        for (int r = 0; r < pictures.Length; r++)
        {
            var picture = parts.Ui.Image(holder.SceneObject, "Number" + (r + 1), null, Color.White, Vector2.Zero, new Vector2(560, 560));
            // A row without a sprite still gets its picture object, so later rows keep their
            // positions.
            picture.Sprite = r < shells.Count ? shells[r] : null;
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            pictures[r] = picture.SceneObject;
        }
        // The sequencer shuffles this array in place but leaves the children's order alone. If
        // Number8 comes first, its child position is still 7 and row 7 is asked. The array must be
        // set before the sequencer starts, since with an empty one no question is generated.
        sequencer.images = pictures;
        return sequencer;
    }
}

using System.Numerics;
using Talvane.Engine.Content;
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
        var parts = new QuizSceneParts(runtime, QuizTexts.Load(runtime));
        var root = b.Create("AtomicNumberQuiz");
        root.AddComponent<AtomicNum_Controller>().appData = runtime.AppData();
        var chooser = root.AddComponent<QuizChooser>();
        var canvas = parts.Canvas(root);
        chooser.languageQuizPanel = LanguageQuizScreen(parts, canvas);
        chooser.builtInQuizPanel = BuiltInQuizScreen(parts, canvas, runtime.AppData().ecSprites);
        ChooserScreen(parts, canvas, chooser);
    }

    static void ChooserScreen(QuizSceneParts parts, Transform canvas, QuizChooser chooser)
    {
        var t = parts.Texts;
        var screen = parts.Screen(canvas, "Chooser", true);
        parts.Header(screen, t["atomicNumberTitle"], chooser.BackToQuizMenu, withCount: false);
        var atom = chooser.Runtime.Resources.LoadSprite(Theme.Icons.Atom);
        var own = parts.ChoiceCard(screen, "LanguageCard", new Vector2(-420, -60), t["atomicNumberTitle"], t["inYourLanguage"], t["start"], atom);
        own.AddListener(chooser.OnChooseLanguageQuiz);
        chooser.languageNote = own.Transform.Parent!.Find("Note")!.SceneObject.GetComponent<Label>();
        chooser.languagePlay = own.GetComponentInChildren<Label>(includeInactive: true);
        var classic = parts.ChoiceCard(screen, "BuiltInCard", new Vector2(420, -60), t["atomicNumberTitle"] + " 1–30", t["builtInNote"], t["start"], atom);
        classic.AddListener(chooser.OnChooseBuiltInQuiz);
        chooser.chooserPanel = screen.SceneObject;
        chooser.texts = t;
    }

    static SceneObject LanguageQuizScreen(QuizSceneParts parts, Transform canvas)
    {
        var screen = parts.Screen(canvas, "AtomicNumObj", false);
        var quiz = screen.SceneObject.AddComponent<AtomicNumObj>();
        QuizWiring.Common(parts, quiz);
        QuizWiring.Sounds(parts, quiz);
        quiz.countText = parts.Header(screen, parts.Texts["atomicNumberTitle"], quiz.BackToGameMenu, withCount: true);
        quiz.question = NumberTile(parts, screen);
        parts.Question(screen, new Vector2(400, 200), new Vector2(1060, 240), 54).Text = parts.Texts["atomicNumberPrompt"];
        var (buttons, labels) = QuizWiring.FourOptions(parts, screen);
        (quiz.option1_btn, quiz.option2_btn, quiz.option3_btn, quiz.option4_btn) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (quiz.option1, quiz.option2, quiz.option3, quiz.option4) = (labels[0], labels[1], labels[2], labels[3]);
        QuizWiring.Listen(buttons, quiz.Option1Press, quiz.Option2Press, quiz.Option3Press, quiz.Option4Press);
        parts.MarksPanel(screen, quiz);
        parts.FinalPanel(screen, quiz, quiz.Replay);
        return screen.SceneObject;
    }

    static Label NumberTile(QuizSceneParts parts, Transform screen)
    {
        var tile = parts.Panel(screen, "NumberTile", new Vector2(-560, -20), new Vector2(620, 620));
        var number = UiFactory.Label(tile.Transform, "AtomicNumber", "", 300, Vector2.Zero, new Vector2(580, 540));
        number.Color = Theme.PrimaryDark;
        number.Bold = true;
        return number;
    }

    static SceneObject BuiltInQuizScreen(QuizSceneParts parts, Transform canvas, IReadOnlyList<Engine.Rendering.Sprite> shells)
    {
        var screen = parts.Screen(canvas, "AtomicNo_Quiz", false);
        var quiz = screen.SceneObject.AddComponent<AtomicNo_QuizController>();
        QuizWiring.Common(parts, quiz);
        quiz.countText = parts.Header(screen, parts.Texts["atomicNumberTitle"], quiz.QuitFromAnswer, withCount: true);
        var sequencer = NumberPictures(parts, screen, shells);
        var prompt = parts.Question(screen, new Vector2(400, 200), new Vector2(1060, 240), 54);
        prompt.Text = parts.Texts["atomicNumberPrompt"];
        prompt.GetComponent<RectTransform>()!.Stretch(340, 20, 40, 20);
        var number = UiFactory.Label(prompt.Transform.Parent!, "AtomicNumber", "", 150, new Vector2(-400, 0), new Vector2(280, 200));
        number.Color = Theme.PrimaryDark;
        number.Bold = true;
        quiz.questionText = number;
        var (buttons, labels) = QuizWiring.FourOptions(parts, screen);
        (quiz.option1_btn, quiz.option2_btn, quiz.option3_btn, quiz.option4_btn) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (quiz.optionText1, quiz.optionText2, quiz.optionText3, quiz.optionText4) = (labels[0], labels[1], labels[2], labels[3]);
        QuizWiring.Listen(buttons, quiz.ButtonOnePress, quiz.ButtonTwoPress, quiz.ButtonThreePress, quiz.ButtonFourPress);
        quiz.titleText = parts.PanelTitle(parts.MarksPanel(screen, quiz), 200);
        quiz.titleText2 = parts.PanelTitle(parts.FinalPanel(screen, quiz, sequencer.RePlay), 250);
        return screen.SceneObject;
    }

    /// <summary>One electron-shell picture per table row, in row order under one parent.</summary>
    static Quiz_numberScript NumberPictures(QuizSceneParts parts, Transform screen, IReadOnlyList<Engine.Rendering.Sprite> shells)
    {
        var frame = parts.Panel(screen, "PictureFrame", new Vector2(-560, -20), new Vector2(620, 620));
        var holder = UiFactory.Rect(frame.Transform, "Pictures", Vector2.Zero, new Vector2(560, 560));
        var sequencer = holder.AddComponent<Quiz_numberScript>();
        var pictures = new SceneObject[BuiltInQuizTable.RowCount];
        for (int r = 0; r < pictures.Length; r++)
        {
            var sprite = r < shells.Count ? shells[r] : null;
            var picture = UiFactory.Image(holder.Transform, "Number" + (r + 1), sprite, Vector2.Zero, new Vector2(560, 560));
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            pictures[r] = picture.SceneObject;
        }
        sequencer.images = pictures;
        return sequencer;
    }
}

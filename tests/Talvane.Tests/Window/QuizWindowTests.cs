/*
 * Plays one quiz per test row in a real window: a right answer, a wrong one and a tenth, reached
 * by moving the question counter. window.Run calls a frame callback that works as a state machine
 * over step: it clicks, waits for the quiz to react and captures pictures. What it sees is left in
 * captured locals, and the assertions read those once the run has ended. The helpers judge button
 * colours, find the quiz component and set its counter.
 */
using System.Numerics;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Quiz;
using Talvane.Scenes;
using Talvane.Tests.Quiz;
using Talvane.Tests.Support;

namespace Talvane.Tests.Window;

public class QuizWindowTests
{
    const string Title = "Talvane quiz window test";

    /// <summary>The average colour of a strip around a window point, where a button's look shows.</summary>
    static (float R, float G, float B) Average(RgbImage image, Vector2 at) => ScreenPixels.Average(image, PixelBox.Around(at, 48, 6));

    /// <summary>
    /// Green must lead red by more than 25 and blue by any amount: (90, 130, 100) passes, while a
    /// grey fails because its channels are equal.
    /// </summary>
    static bool Greenish((float R, float G, float B) c) => c.G > c.R + 25 && c.G > c.B;
    /// <summary>
    /// Red must lead green by more than 40, which keeps yellows out: (230, 200, 80) fails because
    /// 230 is not above 240.
    /// </summary>
    static bool Reddish((float R, float G, float B) c) => c.R > c.G + 40 && c.R > c.B + 25;

    /// <summary>Accent-yellow pixels inside a rectangle: the filled stars.</summary>
    static float YellowShare(RgbImage image, RectTransform rect) =>
        ScreenPixels.Share(image, TestWindow.BoxOf(rect), p => p.R > 200 && p.G > 130 && p.B < 90);

    public static TheoryData<string, string> Runs()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "ENG", "MYA" })
            foreach (var which in QuizCases.All) data.Add(which, language);
        // Without Vietnamese lists these two say so and play in English.
        data.Add(QuizCases.AtomicNumbers, "VIE");
        data.Add(QuizCases.Pictures, "VIE");
        return data;
    }

    /// <summary>
    /// A step whose condition does not hold yet returns without changing step, so a later frame
    /// tries it again; waitUntil adds a pause on top, counted in frames. If a condition stays
    /// false, the 3000 frames run out with panelShown still false, and the first assertion reports
    /// the step.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void A_learner_clicks_through_a_right_a_wrong_and_a_tenth_answer(string which, string language)
    {
        var prefs = Talvane.Engine.Content.PreferenceStore.InMemory();
        prefs.SetString(PrefKeys.Language, language);
        var runtime = TestApp.NewRuntime(prefs);
        SceneTable.Register(runtime);
        runtime.Scenes.Register(AtomicNumberQuizScene.Name, AtomicNumberQuizScene.Build);
        runtime.Scenes.Register(QuizScene.Name, QuizScene.Build);
        runtime.Scenes.Register(SymbolQuizScene.Name, SymbolQuizScene.Build);
        var window = TestWindow.Open(runtime, Title);
        string scene = which switch
        {
            QuizCases.AtomicNumbers or QuizCases.NumberPictures => AtomicNumberQuizScene.Name,
            QuizCases.Pictures or QuizCases.QuestionAndAnswer => QuizScene.Name,
            _ => SymbolQuizScene.Name,
        };
        // Two quizzes share each chooser scene, so the scene name alone does not settle which one
        // starts; the card clicked does. The symbol scene has no chooser, and there this value
        // goes unused.
        string card = which is QuizCases.AtomicNumbers or QuizCases.Pictures ? "LanguageCard" : "BuiltInCard";
        string stem = which.Replace(' ', '-') + "-" + language;

        QuizBase? quiz = null;
        int step = 0, waitUntil = 0, right = 0, wrong = 0, rightAfterWrong = 0;
        bool rightShown = false, wrongShown = false, wrongMarksRight = false, panelShown = false;
        float stars = 0;

        void ClickOn(Component button) => window.Click(TestWindow.CentreOf(button));
        Vector2 Below(Component button) => TestWindow.CentreOf(button) + new Vector2(0, 30);

        window.Run(scene, 3000, frame =>
        {
            // Holding back until the window is idle keeps a step from acting before the previous
            // step's click has been dealt with.
            if (frame < waitUntil || !window.Idle) return;
            switch (step)
            {
                case 0:
                    // The chooser, or the quiz itself in the symbol scene.
                    var chooser = runtime.Scenes.Roots[0].GetComponent<QuizChooser>();
                    if (chooser != null)
                    {
                        window.Save("quiz-" + scene + "-chooser-" + language);
                        var play = chooser.chooserPanel!.Transform.Find(card)!.SceneObject.GetComponentInChildren<Button>()!;
                        ClickOn(play);
                    }
                    step = 1;
                    waitUntil = frame + 20;
                    break;
                case 1:
                    quiz = FindQuiz(runtime, which);
                    // The quiz may not be in the scene yet after the click on the card; step stays
                    // 1 and the search is repeated.
                    if (quiz == null) return;
                    window.Save("quiz-" + stem + "-question");
                    right = QuizHarness.RightButton(quiz);
                    ClickOn(quiz.OptionButton(right)!);
                    step = 2;
                    waitUntil = frame + 3;
                    break;
                case 2:
                    if (quiz!.marks != 1) return;
                    waitUntil = frame + 4;
                    step = 3;
                    break;
                case 3:
                    var afterRight = window.Capture();
                    window.Save("quiz-" + stem + "-right");
                    // The language quizzes mark a right press; the built-in ones show it only while pressed.
                    var look = Average(afterRight, Below(quiz!.OptionButton(right)!));
                    rightShown = quiz is BuiltInQuiz ? !Greenish(look) && !Reddish(look) : Greenish(look);
                    step = 4;
                    break;
                case 4:
                    if (quiz!.CurrentCount != 2) return;
                    waitUntil = frame + 10;
                    step = 5;
                    break;
                case 5:
                    // Both buttons are worked out before the click, while the second question is
                    // still shown, because step 7 samples the pressed button and the right one.
                    wrong = QuizHarness.WrongButton(quiz!);
                    rightAfterWrong = QuizHarness.RightButton(quiz!);
                    ClickOn(quiz!.OptionButton(wrong)!);
                    step = 6;
                    break;
                case 6:
                    // A wrong press adds no mark that could be waited for, so the log entry shows
                    // that it was handled.
                    if (!runtime.Log.Contains("Wrong")) return;
                    waitUntil = frame + 4;
                    step = 7;
                    break;
                case 7:
                    var afterWrong = window.Capture();
                    window.Save("quiz-" + stem + "-wrong");
                    wrongShown = Reddish(Average(afterWrong, Below(quiz!.OptionButton(wrong)!)));
                    wrongMarksRight = Greenish(Average(afterWrong, Below(quiz!.OptionButton(rightAfterWrong)!)));
                    step = 8;
                    break;
                case 8:
                    // The count reaches 3 when the wrong answer is done with; overwriting it
                    // sooner would disturb the move to the next question.
                    if (quiz!.CurrentCount != 3) return;
                    // Skip ahead to the tenth question, then answer it by hand.
                    if (quiz is BuiltInQuiz builtIn) builtIn.Sequencer!.count = 10;
                    else SetCount(quiz, 10);
                    waitUntil = frame + 10;
                    step = 9;
                    break;
                case 9:
                    ClickOn(quiz!.OptionButton(QuizHarness.RightButton(quiz))!);
                    step = 10;
                    break;
                case 10:
                    if (!quiz!.marksPanel!.ActiveSelf) return;
                    waitUntil = frame + 90;
                    step = 11;
                    break;
                case 11:
                    var panel = window.Capture();
                    window.Save("quiz-" + stem + "-marks");
                    panelShown = true;
                    stars = YellowShare(panel, quiz!.oneStar!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!);
                    // Ends window.Run, so that the assertions below get their turn.
                    window.Host.Stop();
                    break;
            }
        });

        // Checked first, because a run that got stuck leaves the other flags at false and their
        // messages would mislead.
        Assert.True(panelShown, $"the run stopped at step {step}");
        Assert.True(rightShown, "the right press does not look as it should");
        Assert.True(wrongShown, "the wrong press shows no wrong-answer image");
        Assert.True(wrongMarksRight, "after a wrong press the right button is not marked");
        // Two right answers of three asked: no star; the stars only show with five or more.
        Assert.Equal("2", quiz!.markText!.Text);
        // Share divides hits by pixels, so the result is exactly 0 when no pixel passes, and a
        // single yellow one in the stars' parent rectangle would fail this.
        Assert.Equal(0f, stars);
    }

    /// <summary>
    /// The language quizzes hold the counter in a field of their own, one per class, hence the
    /// switch. Step 8 sends built-in quizzes to their Sequencer instead; other types would pass
    /// through here unchanged.
    /// </summary>
    static void SetCount(QuizBase quiz, int count)
    {
        switch (quiz)
        {
            case AtomicNumObj a: a.count = count; break;
            case ImageQuizObj i: i.count = count; break;
            case SymbolObj s: s.count = count; break;
        }
    }

    /// <summary>
    /// Looks for the component type that belongs to the case under each scene root in turn and
    /// returns the first match, or null while there is none. A name not listed counts as the symbol
    /// quiz.
    /// </summary>
    static QuizBase? FindQuiz(Runtime runtime, string which)
    {
        foreach (var root in runtime.Scenes.Roots)
        {
            QuizBase? found = which switch
            {
                QuizCases.AtomicNumbers => root.GetComponentInChildren<AtomicNumObj>(),
                QuizCases.NumberPictures => root.GetComponentInChildren<AtomicNo_QuizController>(),
                QuizCases.Pictures => root.GetComponentInChildren<ImageQuizObj>(),
                QuizCases.QuestionAndAnswer => root.GetComponentInChildren<Quiz_QuestionAndAnswerController>(),
                _ => root.GetComponentInChildren<SymbolObj>(),
            };
            if (found != null) return found;
        }
        return null;
    }
}

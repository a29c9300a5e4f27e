using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Talvane.Content;
using Talvane.Desktop;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.UI;
using Talvane.Quiz;
using Talvane.Scenes;
using Talvane.Tests.Quiz;
using Talvane.Tests.Support;
using Screens = Talvane.Tests.Support.WindowEnvironment;
using WindowTheoryAttribute = Talvane.Tests.Support.WindowTheoryAttribute;

namespace Talvane.Tests.Window;

public class QuizWindowTests
{
    const string Title = "Talvane quiz window test";

    /// <summary>Moves the pointer over the window and clicks through the X server, as a hand would.
    /// It runs beside the frame loop, so the window keeps polling while it acts.</summary>
    static Process Click(int x, int y)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("xdotool search --sync --name \"$1\" mousemove --window %1 \"$2\" \"$3\" && xdotool click 1");
        start.ArgumentList.Add("sh");
        start.ArgumentList.Add(Title);
        start.ArgumentList.Add(x.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(y.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }

    /// <summary>The window pixel at the centre of a UI element, as last laid out.</summary>
    static Vector2 CentreOf(Talvane.Engine.Scenes.Component element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        var r = rect.LocalRect;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        return rect.Canvas!.CanvasToScreen(Vector2.Transform(centre, rect.ToCanvas));
    }

    /// <summary>The average colour of a small square around a window point.</summary>
    static (int r, int g, int b) Average(RgbImage image, Vector2 at, int half = 6)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int y = (int)at.Y - half; y <= (int)at.Y + half; y++)
            for (int x = (int)at.X - half * 8; x <= (int)at.X + half * 8; x += 4)
            {
                if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) continue;
                var p = image.GetPixel(x, y);
                r += p.R; g += p.G; b += p.B; n++;
            }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    static bool Greenish((int r, int g, int b) c) => c.g > c.r + 25 && c.g > c.b;
    static bool Reddish((int r, int g, int b) c) => c.r > c.g + 40 && c.r > c.b + 25;

    /// <summary>Accent-yellow pixels inside a rectangle: the filled stars.</summary>
    static int YellowPixels(RgbImage image, RectTransform rect)
    {
        var r = rect.LocalRect;
        var a = rect.Canvas!.CanvasToScreen(Vector2.Transform(new Vector2(r.X, r.YMax), rect.ToCanvas));
        var b = rect.Canvas!.CanvasToScreen(Vector2.Transform(new Vector2(r.XMax, r.Y), rect.ToCanvas));
        int count = 0;
        for (int y = (int)a.Y; y < (int)b.Y; y += 2)
            for (int x = (int)a.X; x < (int)b.X; x += 2)
            {
                if (x < 0 || y < 0 || x >= image.Width || y >= image.Height) continue;
                var p = image.GetPixel(x, y);
                if (p.R > 200 && p.G > 130 && p.B < 90) count++;
            }
        return count;
    }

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

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void A_learner_clicks_through_a_right_a_wrong_and_a_tenth_answer(string which, string language)
    {
        Screens.RequireDisplay();
        var prefs = Talvane.Engine.Content.PreferenceStore.InMemory();
        prefs.SetString(PrefKeys.Language, language);
        var runtime = TestApp.NewRuntime(prefs);
        SceneTable.Register(runtime);
        runtime.Scenes.Register(AtomicNumberQuizScene.Name, AtomicNumberQuizScene.Build);
        runtime.Scenes.Register(QuizScene.Name, QuizScene.Build);
        runtime.Scenes.Register(SymbolQuizScene.Name, SymbolQuizScene.Build);
        var host = WindowSetup.Create(runtime);
        host.Title = Title;
        host.OpenAudio = false;
        string scene = which switch
        {
            QuizCases.AtomicNumbers or QuizCases.NumberPictures => AtomicNumberQuizScene.Name,
            QuizCases.Pictures or QuizCases.QuestionAndAnswer => QuizScene.Name,
            _ => SymbolQuizScene.Name,
        };
        string card = which is QuizCases.AtomicNumbers or QuizCases.Pictures ? "LanguageCard" : "BuiltInCard";
        string shots = Screens.ScreenshotFolder();
        string stem = which.Replace(' ', '-') + "-" + language;

        QuizBase? quiz = null;
        Process? click = null;
        int step = 0, waitUntil = 0, right = 0, wrong = 0, rightAfterWrong = 0;
        bool rightShown = false, wrongShown = false, wrongMarksRight = false, panelShown = false;
        int stars = 0;
        var clicks = new List<Process>();

        void ClickOn(Vector2 at)
        {
            click = Click((int)at.X, (int)at.Y);
            clicks.Add(click);
        }

        bool ClickDone() => click == null || click.HasExited;

        host.RunFrames(runtime, scene, 3000, frame =>
        {
            if (frame < waitUntil || !ClickDone()) return;
            switch (step)
            {
                case 0:
                    // The chooser, or the quiz itself in the symbol scene.
                    var chooser = runtime.Scenes.Roots[0].GetComponent<QuizChooser>();
                    if (chooser != null)
                    {
                        host.SavePng(Path.Combine(shots, "quiz-" + scene + "-chooser-" + language + ".png"));
                        var play = chooser.chooserPanel!.Transform.Find(card)!.SceneObject.GetComponentInChildren<Button>()!;
                        ClickOn(CentreOf(play));
                    }
                    step = 1;
                    waitUntil = frame + 20;
                    break;
                case 1:
                    quiz = FindQuiz(runtime, which);
                    if (quiz == null) return;
                    host.SavePng(Path.Combine(shots, "quiz-" + stem + "-question.png"));
                    right = QuizHarness.RightButton(quiz);
                    ClickOn(CentreOf(quiz.OptionButton(right)!));
                    step = 2;
                    waitUntil = frame + 3;
                    break;
                case 2:
                    if (quiz!.marks != 1) return;
                    waitUntil = frame + 4;
                    step = 3;
                    break;
                case 3:
                    var afterRight = host.Capture();
                    host.SavePng(Path.Combine(shots, "quiz-" + stem + "-right.png"));
                    // The language quizzes mark a right press; the built-in ones show it only while pressed.
                    var look = Average(afterRight, CentreOf(quiz!.OptionButton(right)!) + new Vector2(0, 30));
                    rightShown = quiz is BuiltInQuiz ? !Greenish(look) && !Reddish(look) : Greenish(look);
                    step = 4;
                    break;
                case 4:
                    if (quiz!.CurrentCount != 2) return;
                    waitUntil = frame + 10;
                    step = 5;
                    break;
                case 5:
                    wrong = QuizHarness.WrongButton(quiz!);
                    rightAfterWrong = QuizHarness.RightButton(quiz!);
                    ClickOn(CentreOf(quiz!.OptionButton(wrong)!));
                    step = 6;
                    break;
                case 6:
                    if (!runtime.Log.Contains("Wrong")) return;
                    waitUntil = frame + 4;
                    step = 7;
                    break;
                case 7:
                    var afterWrong = host.Capture();
                    host.SavePng(Path.Combine(shots, "quiz-" + stem + "-wrong.png"));
                    wrongShown = Reddish(Average(afterWrong, CentreOf(quiz!.OptionButton(wrong)!) + new Vector2(0, 30)));
                    wrongMarksRight = Greenish(Average(afterWrong, CentreOf(quiz!.OptionButton(rightAfterWrong)!) + new Vector2(0, 30)));
                    step = 8;
                    break;
                case 8:
                    if (quiz!.CurrentCount != 3) return;
                    // Skip ahead to the tenth question, then answer it by hand.
                    if (quiz is BuiltInQuiz builtIn) builtIn.Sequencer!.count = 10;
                    else SetCount(quiz, 10);
                    waitUntil = frame + 10;
                    step = 9;
                    break;
                case 9:
                    ClickOn(CentreOf(quiz!.OptionButton(QuizHarness.RightButton(quiz))!));
                    step = 10;
                    break;
                case 10:
                    if (!quiz!.marksPanel!.ActiveSelf) return;
                    waitUntil = frame + 90;
                    step = 11;
                    break;
                case 11:
                    var panel = host.Capture();
                    host.SavePng(Path.Combine(shots, "quiz-" + stem + "-marks.png"));
                    panelShown = true;
                    stars = YellowPixels(panel, quiz!.oneStar!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!);
                    host.Stop();
                    break;
            }
        });

        foreach (var p in clicks)
        {
            p.WaitForExit(10000);
            Assert.True(p.ExitCode == 0, "xdotool: " + p.StandardError.ReadToEnd());
            p.Dispose();
        }
        Assert.True(panelShown, $"the run stopped at step {step}");
        Assert.True(rightShown, "the right press does not look as it should");
        Assert.True(wrongShown, "the wrong press shows no wrong-answer image");
        Assert.True(wrongMarksRight, "after a wrong press the right button is not marked");
        // Two right answers of three asked: no star; the stars only show with five or more.
        Assert.Equal("2", quiz!.markText!.Text);
        Assert.Equal(0, stars);
    }

    static void SetCount(QuizBase quiz, int count)
    {
        switch (quiz)
        {
            case AtomicNumObj a: a.count = count; break;
            case ImageQuizObj i: i.count = count; break;
            case SymbolObj s: s.count = count; break;
        }
    }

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

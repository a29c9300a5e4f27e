/*
 * Runs a quiz without a window: it builds a runtime, registers the scenes, loads one and then acts
 * as the learner by clicking buttons and letting time pass. Preferences and content must be set
 * before the scene loads, so both go through the constructor. `Press` clicks and returns at once,
 * while `Answer` adds the wait that brings the next question. Buttons are numbered from 1, and 0
 * means that none fits.
 */
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Quiz;
using Talvane.Scenes;
using Talvane.Tests.Support;

namespace Talvane.Tests.Quiz;

/// <summary>A runtime with the three quiz scenes and a quiz menu to leave to, in a chosen language.</summary>
sealed class QuizHarness
{
    /// <param name="content">Changes the content bundle before the scene loads.</param>
    public QuizHarness(string scene, string language = "ENG", Action<AppDataScript>? content = null)
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetString(PrefKeys.Language, language);
        Runtime = TestApp.NewRuntime(prefs);
        // Runs before `LoadScene`, so the scene is built from the changed bundle.
        content?.Invoke(Runtime.AppData());
        Runtime.Scenes.Register(AtomicNumberQuizScene.Name, AtomicNumberQuizScene.Build);
        Runtime.Scenes.Register(QuizScene.Name, QuizScene.Build);
        Runtime.Scenes.Register(SymbolQuizScene.Name, SymbolQuizScene.Build);
        Runtime.Scenes.Register(QuizBase.QuizMenuScene, b => b.Create("QuizMenu"));
        Runtime.Scenes.LoadScene(scene);
        Step();
    }

    public Runtime Runtime { get; }

    public void Step(float seconds = 1f / 60f) => Runtime.Step(seconds);

    /// <summary>Runs past any advance wait (at most 2 s).</summary>
    public void Settle() => Runtime.Run(2.1f);

    public T Find<T>() where T : class
    {
        foreach (var root in Runtime.Scenes.Roots)
        {
            // Hidden objects are searched too, so a component on a closed panel is found. The
            // first match in root order wins.
            var found = root.GetComponentInChildren<T>(includeInactive: true);
            if (found != null) return found;
        }
        throw new InvalidOperationException(typeof(T).Name + " is not in the scene");
    }

    /// <summary>Clicks a chooser card's play button.</summary>
    public void Choose(string card)
    {
        var chooser = Find<QuizChooser>();
        var button = chooser.chooserPanel!.Transform.Find(card)!.SceneObject.GetComponentInChildren<Button>()!;
        button.Click();
        Step();
    }

    /// <summary>
    /// Compares the shown texts with the right answer and returns the lowest matching button, so
    /// with duplicates the first one counts.
    /// </summary>
    public static int RightButton(QuizBase quiz)
    {
        for (int k = 1; k <= quiz.OptionCount; k++)
            if (quiz.OptionText(k) == quiz.correctAnswer) return k;
        return 0;
    }

    /// <summary>
    /// With answers x, R, y, z and R right, this gives 1; with R on button 1 it gives 2.
    /// </summary>
    public static int WrongButton(QuizBase quiz)
    {
        for (int k = 1; k <= quiz.OptionCount; k++)
            if (quiz.OptionText(k) != quiz.correctAnswer) return k;
        return 0;
    }

    public void Replay(QuizBase quiz)
    {
        var replay = quiz.marks30Panel!.Transform.Find(QuizBase.CardName)!.Find("Replay")!.SceneObject.GetComponent<Button>()!;
        replay.Click();
        Step();
    }

    /// <summary>
    /// The number must be between 1 and `OptionCount`; the 0 of a failed search is no button.
    /// </summary>
    public static void Press(QuizBase quiz, int k) => quiz.OptionButton(k)!.Click();

    /// <summary>Answers one question right or wrong and waits for the next.</summary>
    public void Answer(QuizBase quiz, bool right)
    {
        Press(quiz, right ? RightButton(quiz) : WrongButton(quiz));
        Settle();
    }

    /// <summary>
    /// Reads the image the button shows at this moment, which is not the `PressedSprite` it holds
    /// for the pressed state.
    /// </summary>
    public static Sprite? ImageOf(QuizBase quiz, int k) => quiz.OptionButton(k)!.TargetGraphic!.Sprite;
}

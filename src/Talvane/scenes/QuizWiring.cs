using System.Numerics;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Quiz;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>What every quiz screen wires the same way.</summary>
public static class QuizWiring
{
    /// <summary>A quiz's screen, asleep until it is shown: the quiz with its option pictures and
    /// words, under a header with the way back and the question count.</summary>
    public static (SceneObject screen, T quiz) Screen<T>(QuizSceneParts parts, SceneObject canvas, string name, string title, bool active = false)
        where T : QuizBase, new()
    {
        var screen = parts.Screen(canvas, name, active);
        var quiz = screen.AddComponent<T>();
        quiz.correctImg = parts.OptionRight;
        quiz.wrongImg = parts.OptionWrong;
        quiz.originalImg = parts.OptionNormal;
        quiz.texts = parts.Texts;
        quiz.countText = parts.Header(screen, title, quiz.QuitFromAnswer, withCount: true);
        // The screen's key sleeps with it, so only the quiz on show answers Escape.
        screen.AddComponent<EscapeKey>()
            .When(() => quiz.marksPanel?.ActiveSelf == true, quiz.ClosePopUp)
            .Otherwise(quiz.QuitFromAnswer);
        return (screen, quiz);
    }

    /// <summary>The language-driven quizzes also sound right and wrong answers.</summary>
    public static void Sounds<T>(QuizSceneParts parts, LanguageQuiz<T> quiz) where T : class
    {
        quiz.correctAudio = parts.RightSound;
        quiz.wrongAudio = parts.WrongSound;
    }

    /// <summary>Four big option buttons in two rows to the right of the picture, for a language-driven quiz.</summary>
    public static void FourOptions<T>(QuizSceneParts parts, SceneObject screen, LanguageQuiz<T> quiz) where T : class
    {
        var (buttons, labels) = FourOptions(parts, screen);
        Options(quiz, buttons, labels);
        Listen(buttons, quiz.Option1Press, quiz.Option2Press, quiz.Option3Press, quiz.Option4Press);
    }

    /// <summary>The same four buttons for a built-in quiz.</summary>
    public static void FourOptions(QuizSceneParts parts, SceneObject screen, BuiltInQuiz quiz)
    {
        var (buttons, labels) = FourOptions(parts, screen);
        Buttons(quiz, buttons);
        (quiz.optionText1, quiz.optionText2, quiz.optionText3, quiz.optionText4) = (labels[0], labels[1], labels[2], labels[3]);
        Listen(buttons, quiz.ButtonOnePress, quiz.ButtonTwoPress, quiz.ButtonThreePress, quiz.ButtonFourPress);
    }

    /// <summary>The first four option buttons and labels of a language-driven quiz.</summary>
    public static void Options<T>(LanguageQuiz<T> quiz, Button[] buttons, Label[] labels) where T : class
    {
        Buttons(quiz, buttons);
        (quiz.option1, quiz.option2, quiz.option3, quiz.option4) = (labels[0], labels[1], labels[2], labels[3]);
    }

    public static void Listen(Button[] buttons, params Action[] presses)
    {
        for (int k = 0; k < buttons.Length && k < presses.Length; k++) buttons[k].AddListener(presses[k]);
    }

    static (Button[] buttons, Label[] labels) FourOptions(QuizSceneParts parts, SceneObject screen) =>
        parts.Options(screen, 4, 2, new Vector2(400, -160), new Vector2(515, 170), new Vector2(30, 30));

    static void Buttons(QuizBase quiz, Button[] buttons) =>
        (quiz.option1_btn, quiz.option2_btn, quiz.option3_btn, quiz.option4_btn) = (buttons[0], buttons[1], buttons[2], buttons[3]);
}

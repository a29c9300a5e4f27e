using System.Numerics;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Quiz;

namespace Talvane.Scenes;

/// <summary>The fields every quiz scene sets the same way.</summary>
public static class QuizWiring
{
    public static void Common(QuizSceneParts parts, QuizBase quiz)
    {
        quiz.correctImg = parts.OptionRight;
        quiz.wrongImg = parts.OptionWrong;
        quiz.originalImg = parts.OptionNormal;
        quiz.texts = parts.Texts;
    }

    /// <summary>The language-driven quizzes also sound right and wrong answers.</summary>
    public static void Sounds<T>(QuizSceneParts parts, LanguageQuiz<T> quiz) where T : class
    {
        quiz.correctAudio = parts.RightSound;
        quiz.wrongAudio = parts.WrongSound;
    }

    /// <summary>Four big option buttons in two rows to the right of the picture.</summary>
    public static (Button[] buttons, Label[] labels) FourOptions(QuizSceneParts parts, SceneObject screen) =>
        parts.Options(screen, 4, 2, new Vector2(400, -160), new Vector2(515, 170), new Vector2(30, 30));

    /// <summary>The first four option buttons, which every quiz has.</summary>
    public static void Buttons(QuizBase quiz, Button[] buttons) =>
        (quiz.option1_btn, quiz.option2_btn, quiz.option3_btn, quiz.option4_btn) = (buttons[0], buttons[1], buttons[2], buttons[3]);

    public static void Listen(Button[] buttons, params Action[] presses)
    {
        for (int k = 0; k < buttons.Length && k < presses.Length; k++) buttons[k].AddListener(presses[k]);
    }
}

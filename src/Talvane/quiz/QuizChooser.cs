using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.Quiz;

/// <summary>Lets the learner pick one of the two quizzes a scene holds; the picked one's
/// panel wakes and starts, the other stays asleep.</summary>
public sealed class QuizChooser : Component
{
    public SceneObject? chooserPanel;
    public SceneObject? languageQuizPanel, builtInQuizPanel;

    /// <summary>The note and play labels of the language card; they change to the notice
    /// and the offer of English when the stored language has no list.</summary>
    public Label? languageNote, languagePlay;

    /// <summary>The language card's play button; it is off when not even English has questions (a damaged file).</summary>
    public Button? languagePlayButton;
    public QuizTexts? texts;

    protected override bool WantsUpdate => false;

    protected override void Start()
    {
        var quiz = languageQuizPanel?.GetComponent<ILanguageQuiz>();
        if (quiz == null || texts == null || quiz.HasListFor(StoredLanguage)) return;
        if (!quiz.HasListFor(PrefKeys.DefaultLanguage))
        {
            if (languageNote != null) languageNote.Text = texts["noQuestions"];
            if (languagePlayButton != null) languagePlayButton.Interactable = false;
            return;
        }
        if (languageNote != null) languageNote.Text = texts["noList"];
        if (languagePlay != null) languagePlay.Text = texts["playInEnglish"];
    }

    /// <summary>Starts the quiz in the stored language, or in English when the learner took
    /// that offer because the language has no list.</summary>
    public void OnChooseLanguageQuiz()
    {
        var quiz = languageQuizPanel?.GetComponent<ILanguageQuiz>();
        if (quiz != null && !quiz.HasListFor(StoredLanguage)) quiz.playInEnglish = true;
        Open(languageQuizPanel);
    }

    public void OnChooseBuiltInQuiz() => Open(builtInQuizPanel);

    public void BackToQuizMenu() => Runtime.Scenes.LoadScene(QuizBase.QuizMenuScene);

    string StoredLanguage => Runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);

    void Open(SceneObject? panel)
    {
        if (panel == null) return;
        chooserPanel?.SetActive(false);
        panel.SetActive(true);
    }
}

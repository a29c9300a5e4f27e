using System.Collections;
using Talvane.Content;
using Talvane.Engine.Audio;
using Talvane.Engine.Timing;
using Talvane.Engine.UI;

namespace Talvane.Quiz;

/// <summary>
/// A quiz that asks from the current language's list: it shuffles the list holder's own
/// list in place, asks one record per question and advances itself after a fixed wait.
/// </summary>
public abstract class LanguageQuiz<TRecord> : QuizBase, ILanguageQuiz where TRecord : class
{
    public int i;
    public int count = 1;
    public int QuestionCount = 30;
    public int rnd;
    public string curLanguage = "";
    public AudioClip? correctAudio, wrongAudio;

    /// <summary>The labels the question writes the first four options into.</summary>
    public Label? option1, option2, option3, option4;

    /// <summary>Set by the scene when the learner chose to play in English because the
    /// stored language has no list for this quiz.</summary>
    public bool playInEnglish { get; set; }

    /// <summary>The chosen language's list; none when the language has no list.</summary>
    protected List<TRecord>? list;

    public override int CurrentCount => count;
    protected override bool LogsTryMoreOnFinal => true;

    /// <summary>Seconds between a judgement and the next question.</summary>
    protected abstract float AdvanceWait { get; }

    /// <summary>The list of a language code, or none when the quiz has none for it.</summary>
    protected abstract List<TRecord>? ListFor(string language);

    /// <summary>The key a record is asked by.</summary>
    protected abstract string KeyOf(TRecord record);

    /// <summary>Finds the record of a key in the current list and shows its question.</summary>
    protected abstract void Ask(string key);

    /// <summary>The label the question is written in.</summary>
    protected abstract Label? QuestionLabel { get; }

    /// <summary>Whether a language has questions of its own for this quiz: a list, and not an empty one
    /// (a damaged file reads as none or as an empty list).</summary>
    public bool HasListFor(string language) => ListFor(language) is { Count: > 0 };

    protected override void Start() => SetLanguage();

    public void SetLanguage()
    {
        curLanguage = Runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);
        if (!HasListFor(curLanguage) && playInEnglish) curLanguage = PrefKeys.DefaultLanguage;
        list = ListFor(curLanguage);
        if (list is not { Count: > 0 })
        {
            if (playInEnglish) NoQuestions();
            return;
        }
        ShuffleAndAskFirst();
    }

    /// <summary>Not even English has questions (its file is damaged): the quiz says so where the
    /// question goes, and its options cannot be pressed.</summary>
    void NoQuestions()
    {
        if (QuestionLabel != null && texts != null) QuestionLabel.Text = texts["noQuestions"];
        for (int k = 1; k <= OptionCount; k++)
            if (OptionButton(k) is { } button) button.Interactable = false;
    }

    void ShuffleAndAskFirst()
    {
        if (list == null) return;
        shuffle.Shuffle(list);
        ShowCount();
        if (rnd >= 0 && rnd < list.Count) Ask(KeyOf(list[rnd]));
    }

    /// <summary>The first record whose key matches, in the current (shuffled) order.</summary>
    protected TRecord? FindRecord(string key)
    {
        if (list == null) return null;
        foreach (var r in list)
            if (KeyOf(r) == key) return r;
        return null;
    }

    protected void Press(int k)
    {
        if (OptionText(k) == correctAnswer)
        {
            PlayOn(k, correctAudio);
            SetOptionImage(k, correctImg);
            Log("Correct");
            CountRight();
        }
        else
        {
            PlayOn(k, wrongAudio);
            WrongFeedback(k);
            Log("Wrong");
        }
        WaitSecondNextQuestion();
        GenerateMarks();
    }

    public void Option1Press() => Press(1);
    public void Option2Press() => Press(2);
    public void Option3Press() => Press(3);
    public void Option4Press() => Press(4);

    public void WaitSecondNextQuestion() => StartRoutine(WaitBro());

    IEnumerator WaitBro()
    {
        yield return new WaitForSeconds(AdvanceWait);
        NextQuestion();
    }

    public void NextQuestion()
    {
        ResetOptionImages();
        if (count <= QuestionCount)
        {
            if (list == null || i + 1 >= list.Count) return;
            Ask(KeyOf(list[i + 1]));
        }
        count++;
        i++;
        ShowCount();
    }

    /// <summary>Starts again from the first question with a fresh order; stars and images stay as they are.</summary>
    public void Replay()
    {
        i = 0;
        marks30Panel?.SetActive(false);
        count = 1;
        score.Reset();
        ShuffleAndAskFirst();
    }

    /// <summary>Reshuffles and asks the first record again, leaving the counts.</summary>
    public void firstImg() => ShuffleAndAskFirst();

    public void BackToGameMenu() => QuitFromAnswer();

    void ShowCount() => ShowCount(count);
}

/// <summary>What a scene needs to know of a language-driven quiz before it starts it.</summary>
public interface ILanguageQuiz
{
    bool HasListFor(string language);
    bool playInEnglish { get; set; }
}

using Talvane.Engine.UI;

namespace Talvane.Quiz;

/// <summary>
/// A quiz with a fixed English table of 30 rows; its picture sequencer picks the row of
/// each question, keeps the count and runs the wait between questions. A right press
/// only counts: the pressed-state image is its feedback.
/// </summary>
public abstract class BuiltInQuiz : QuizBase
{
    public string[] questions = Array.Empty<string>();
    public string[,] options = new string[0, 0];
    public string[] answer = Array.Empty<string>();
    public int quesNo;
    public Label? questionText;
    public Label? optionText1, optionText2, optionText3, optionText4;
    public Label?[] optionTexts = Array.Empty<Label?>();
    public Label? titleText, titleText2;

    protected override Label? PanelTitle => titleText ?? marksHeading;
    protected override Label? FinalTitle => titleText2 ?? finalTitle;

    public abstract PictureSequencer? Sequencer { get; }

    public override int CurrentCount => Sequencer?.count ?? 1;

    protected abstract BuiltInQuizTable CreateTable();

    protected override void Start() => DefaultImg();

    public virtual void DefaultImg()
    {
        FillTable();
        quesNo = 0;
        optionTexts = new Label?[BuiltInQuizTable.OptionCount];
        marksPanel?.SetActive(false);
    }

    void FillTable()
    {
        var table = CreateTable();
        questions = table.Questions;
        options = table.Options;
        answer = table.Answer;
    }

    /// <summary>Asks row <paramref name="row"/>; a row outside the table leaves the question as it is.</summary>
    public void GenerateQuestion(int row)
    {
        FillTable();
        if (row < 0 || row >= questions.Length) return;
        if (questionText != null) questionText.Text = questions[row];
        var stored = new string[BuiltInQuizTable.OptionCount];
        for (int k = 0; k < stored.Length; k++) stored[k] = options[row, k];
        LayOutOptions(stored, answer[row], new[] { optionText1, optionText2, optionText3, optionText4 }, pressedImages: true);
    }

    void Press(int k)
    {
        if (k == 1) Log(correctAnswer + " " + OptionText(1));
        if (OptionText(k) == correctAnswer)
        {
            Log("Correct");
            CountRight();
        }
        else
        {
            Log("Wrong");
            WrongFeedback(k);
        }
        Sequencer?.WaitSecondsNextImage();
        GenerateMarks();
    }

    public void ButtonOnePress() => Press(1);
    public void ButtonTwoPress() => Press(2);
    public void ButtonThreePress() => Press(3);
    public void ButtonFourPress() => Press(4);

    /// <summary>Zeroes the marks for a replay started by the sequencer.</summary>
    public void ResetMarks() => score.Reset();
}

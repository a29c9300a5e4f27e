/*
 * Supplies the atomic-number records and labels to the language quiz base; Ask hands a key to
 * GenerateQuestion, which finds its record, shows the number and lays out four element names.
 */
using Talvane.Content;
using Talvane.Engine.UI;

namespace Talvane.Quiz;

/// <summary>Shows an atomic number and asks which element has it, from the stored language's list.</summary>
public sealed class AtomicNumObj : LanguageQuiz<AtomicNumberQuizData>
{
    public AtomicNumberQuizData? atomicNumbData;
    public string atomicNumber = "";
    public Label? question;

    public List<AtomicNumberQuizData>? atomicNumberList => list;

    protected override float AdvanceWait => 1.5f;

    /// <summary>
    /// Null until an AtomicNum_Controller has awoken, or when it holds no list for the language.
    /// </summary>
    protected override List<AtomicNumberQuizData>? ListFor(string language) => AtomicNum_Controller.Instance?.ListFor(language)?.atomicNumberList;

    protected override Label? QuestionLabel => question;

    protected override string KeyOf(AtomicNumberQuizData record) => record.AtomicNumber;

    protected override void Ask(string key) => GenerateQuestion(key);

    public void GenerateQuestion(string atomicNum)
    {
        atomicNumber = atomicNum;
        // An unknown number keeps the previous record, so that question is laid out again although
        // atomicNumber has changed.
        atomicNumbData = FindRecord(atomicNum) ?? atomicNumbData;
        var r = atomicNumbData;
        if (r == null) return;
        if (question != null) question.Text = r.AtomicNumber;
        LayOutOptions(new[] { r.ElementName, r.Option1, r.Option2, r.Option3 }, r.ElementName,
            new[] { option1, option2, option3, option4 }, pressedImages: true);
    }
}

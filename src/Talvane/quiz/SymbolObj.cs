/*
 * Fills one question at a time: the key given to Ask picks a record from the stored language's
 * list, and its texts go to the question label and eight option labels. The base class supplies
 * options 1 to 4; the buttons, labels and press handlers for 5 to 8 are added here and end in the
 * same Press.
 */
using Talvane.Content;
using Talvane.Engine.UI;

namespace Talvane.Quiz;

/// <summary>Asks for an element's symbol among eight options, from the stored language's list.</summary>
public sealed class SymbolObj : LanguageQuiz<SymbolQuizData>
{
    public SymbolQuizData? symbolData;
    public string elementName = "";
    public Label? question;
    public Label? option5, option6, option7, option8;
    public Button? option5_btn, option6_btn, option7_btn, option8_btn;

    public List<SymbolQuizData>? elementNameList => list;

    public override int OptionCount => 8;

    protected override float AdvanceWait => 2f;

    public override Button? OptionButton(int k) => k switch
    {
        5 => option5_btn,
        6 => option6_btn,
        7 => option7_btn,
        8 => option8_btn,
        _ => base.OptionButton(k),
    };

    /// <summary>
    /// Null while no SymbolQuizController is alive, and for a language without a list.
    /// </summary>
    protected override List<SymbolQuizData>? ListFor(string language) => SymbolQuizController.Instance?.ListFor(language)?.symbolList;

    protected override Label? QuestionLabel => question;

    protected override string KeyOf(SymbolQuizData record) => record.Name;

    protected override void Ask(string key) => GenerateQuestionAndOptions(key);

    public void GenerateQuestionAndOptions(string name)
    {
        elementName = name;
        // An unknown name keeps the previous record, so that question is laid out again; with no
        // earlier record nothing is shown.
        symbolData = FindRecord(name) ?? symbolData;
        var r = symbolData;
        if (r == null) return;
        if (question != null) question.Text = r.Question;
        // Seven options plus the correct one make the eight texts that OptionCount and the labels
        // call for.
        LayOutOptions(new[] { r.Option1, r.Option2, r.Option3, r.Option4, r.Option5, r.Option6, r.Option7, r.CorrectOption },
            r.CorrectOption, new[] { option1, option2, option3, option4, option5, option6, option7, option8 }, pressedImages: false);
    }

    public void Option5Press() => Press(5);
    public void Option6Press() => Press(6);
    public void Option7Press() => Press(7);
    public void Option8Press() => Press(8);
}

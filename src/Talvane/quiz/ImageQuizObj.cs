/*
 * Ties each question to its picture by name: a record's Symbol must equal a sprite's Name. The
 * base class shuffles the controller's list and calls Ask for each question, then handles presses,
 * scoring and the timed advance. ImageQuiz_Controller must be awake before Start, as sprites and
 * records come through its Instance.
 */
using Talvane.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Quiz;

/// <summary>Shows a picture and a question from the stored language's list and offers four answers.</summary>
public sealed class ImageQuizObj : LanguageQuiz<ImagesQuestData>
{
    public ImagesQuestData? imagesQuestData;
    public string symbol = "";
    public List<Sprite> images = new();
    public Label? question;
    public Image? questionImage;

    public List<ImagesQuestData>? imagesQuestList => list;

    protected override float AdvanceWait => 2f;

    protected override void Start()
    {
        var bundle = ImageQuiz_Controller.Instance?.appData;
        if (bundle != null) images.AddRange(bundle.quizImages.OfType<Sprite>());
        // Runs last because it asks the first question, which already searches images.
        base.Start();
    }

    protected override List<ImagesQuestData>? ListFor(string language) => ImageQuiz_Controller.Instance?.ListFor(language)?.imagesQuestList;

    protected override Label? QuestionLabel => question;

    protected override string KeyOf(ImagesQuestData record) => record.Symbol;

    protected override void Ask(string key) => GenerateQuestion(key);

    public void GenerateQuestion(string symbolKey)
    {
        symbol = symbolKey;
        // An unknown key keeps the previous record on screen, though symbol has already changed.
        imagesQuestData = FindRecord(symbolKey) ?? imagesQuestData;
        var r = imagesQuestData;
        if (r == null) return;
        if (question != null) question.Text = r.Question;
        // The last sprite of that name wins; with none, the previous picture stays.
        foreach (var sprite in images)
            if (sprite.Name == symbolKey && questionImage != null) questionImage.Sprite = sprite;
        // RightAnswer is stored fourth, and no option keeps its slot, so it lands on option1 to
        // option3.
        LayOutOptions(new[] { r.Option1, r.Option2, r.Option3, r.RightAnswer }, r.RightAnswer,
            new[] { option1, option2, option3, option4 }, pressedImages: true);
    }
}

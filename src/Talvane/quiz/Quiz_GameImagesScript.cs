using Talvane.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Quiz;

/// <summary>
/// Shows one of the bundle's quiz pictures per question of the question-and-answer quiz;
/// the picture at position q of the bundle's list belongs to table row q.
/// </summary>
public sealed class Quiz_GameImagesScript : PictureSequencer
{
    public static Quiz_GameImagesScript? Instance { get; private set; }

    public AppDataScript? appData;
    public List<Sprite> images = new();
    public Image? quizImage;

    public override BuiltInQuiz? Quiz => Quiz_QuestionAndAnswerController.Instance;

    protected override float AdvanceWait => 1.5f;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (appData != null) images.AddRange(appData.quizImages.OfType<Sprite>());
        Shuffle(images);
        AskShownRow();
    }

    public override void firstImg()
    {
        Shuffle(images);
        AskShownRow();
    }

    /// <summary>Shuffles the pictures in place, logs each and shows the first.</summary>
    public void Shuffle(List<Sprite> pictures)
    {
        shuffle.Shuffle(pictures);
        foreach (var p in pictures) Log(p.Name);
        if (pictures.Count > 0 && quizImage != null) quizImage.Sprite = pictures[0];
    }

    public override void NextImage()
    {
        Quiz?.ResetOptionImages();
        if (count >= 30 || count > QuestionCount) return;
        if (i + 1 >= images.Count) return;
        if (quizImage != null) quizImage.Sprite = images[i + 1];
        AskShownRow();
        AdvanceCount();
    }

    /// <summary>Asks the row of every bundle position whose picture has the shown picture's name.</summary>
    void AskShownRow()
    {
        var shown = quizImage?.Sprite;
        if (shown == null || appData == null) return;
        for (int q = 0; q < appData.quizImages.Count; q++)
            if (appData.quizImages[q]?.Name == shown.Name) Quiz?.GenerateQuestion(q);
    }
}

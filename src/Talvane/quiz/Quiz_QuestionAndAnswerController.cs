namespace Talvane.Quiz;

/// <summary>The built-in question-and-answer quiz: an everyday use of an element and four
/// names, the row chosen by the picture shown.</summary>
public sealed class Quiz_QuestionAndAnswerController : BuiltInQuiz
{
    public static Quiz_QuestionAndAnswerController? Instance { get; private set; }

    public override PictureSequencer? Sequencer => Quiz_GameImagesScript.Instance;

    protected override BuiltInQuizTable CreateTable() => QuestionAndAnswerTable.Create();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void DefaultImg()
    {
        base.DefaultImg();
        marks30Panel?.SetActive(false);
    }

    /// <summary>Also clears the stars of both panels, so the next panel starts empty.</summary>
    public override void ClosePopUp()
    {
        base.ClosePopUp();
        foreach (var star in new[] { oneStar, twoStar, threeStar, oneStarFinal, twoStarFinal, threeStarFinal })
            star?.SetActive(false);
    }
}

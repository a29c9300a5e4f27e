using Talvane.Engine.Scenes;

namespace Talvane.Quiz;

/// <summary>
/// Shows one number picture per question of the built-in atomic-number quiz. The pictures
/// are children of one parent; the picture at child position r belongs to table row r.
/// It advances after answers 1 to 29 only, so the quiz asks exactly 30 questions.
/// </summary>
public sealed class Quiz_numberScript : PictureSequencer
{
    public static Quiz_numberScript? Instance { get; private set; }

    public SceneObject[] images = Array.Empty<SceneObject>();

    public override BuiltInQuiz? Quiz => AtomicNo_QuizController.Instance;

    protected override float AdvanceWait => 1f;

    public Quiz_numberScript() => QuestionCount = 29;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => firstImg();

    public override void firstImg()
    {
        HideAll();
        Shuffle(images);
        if (images.Length == 0) return;
        Quiz?.GenerateQuestion(images[0].Transform.GetSiblingIndex());
    }

    /// <summary>Shuffles the pictures in place, logs each and shows the first.</summary>
    public void Shuffle(SceneObject[] pictures)
    {
        shuffle.Shuffle(pictures);
        foreach (var p in pictures) Log(p.Name);
        if (pictures.Length > 0) pictures[0].SetActive(true);
    }

    public override void NextImage()
    {
        Quiz?.ResetOptionImages();
        HideAll();
        if (count > QuestionCount) return;
        if (i + 1 >= images.Length) return;
        var picture = images[i + 1];
        picture.SetActive(true);
        int row = picture.Transform.GetSiblingIndex();
        currentActiveObjectIndex = row;
        Quiz?.GenerateQuestion(row);
        AdvanceCount();
    }

    /// <summary>Shows the previous picture again; the question and the counts stay.</summary>
    public void BackImage()
    {
        HideAll();
        if (i >= 1 && i - 1 < images.Length) images[i - 1].SetActive(true);
    }

    void HideAll()
    {
        foreach (var p in images) p.SetActive(false);
    }
}

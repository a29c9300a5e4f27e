using Talvane.Engine.Audio;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Quiz;

/// <summary>
/// What the five quizzes share: option buttons and their images, judging a press, the
/// wrong-answer search, the marks and final panels with their stars, and closing the panel.
/// </summary>
public abstract class QuizBase : Component
{
    public const string QuizMenuScene = Shell.SceneNames.QuizMenu;

    /// <summary>The child of a panel that grows in when the panel opens; the rest is its backdrop.</summary>
    public const string CardName = "Card";

    protected readonly QuizScore score = new();
    protected readonly CyclicShuffle shuffle = new();

    public string correctAnswer = "";
    public Sprite? correctImg, wrongImg, originalImg;
    public Button? option1_btn, option2_btn, option3_btn, option4_btn;

    public SceneObject? marksPanel, marks30Panel;
    public Label? markText, markText2;
    public SceneObject? oneStar, twoStar, threeStar;
    public SceneObject? oneStarFinal, twoStarFinal, threeStarFinal;

    /// <summary>Shows the running total on the final panel, beside the last block's mark.</summary>
    public Label? totalText;

    /// <summary>"n / 30" above the question.</summary>
    public Label? countText;

    /// <summary>The scene's words in the stored language.</summary>
    public QuizTexts? texts;

    /// <summary>The marks panel's heading and the final panel's title line: both name the mark's band.</summary>
    public Label? marksHeading, finalTitle;

    /// <summary>Right answers since the quiz began or was last replayed.</summary>
    public int marks => score.Marks;

    protected override bool WantsUpdate => false;

    /// <summary>Four, or eight in the symbol quiz.</summary>
    public virtual int OptionCount => 4;

    /// <summary>The number of the question being asked: the quiz's own or its picture sequencer's.</summary>
    public abstract int CurrentCount { get; }

    /// <summary>Where the panels name the mark's band (the built-in quizzes' title texts).</summary>
    protected virtual Label? PanelTitle => marksHeading;
    protected virtual Label? FinalTitle => finalTitle;

    /// <summary>Language-driven quizzes log "Try More" for a low final mark.</summary>
    protected virtual bool LogsTryMoreOnFinal => false;

    public virtual Button? OptionButton(int k) => k switch
    {
        1 => option1_btn,
        2 => option2_btn,
        3 => option3_btn,
        4 => option4_btn,
        _ => null,
    };

    /// <summary>The label of button k (the scene names it "Option" + k): the first active label at or below it.</summary>
    public Label? OptionLabel(int k) => OptionButton(k)?.GetComponentInChildren<Label>();

    public string? OptionText(int k) => OptionLabel(k)?.Text;

    public void SetOptionImage(int k, Sprite? sprite)
    {
        var image = OptionButton(k)?.TargetGraphic;
        if (image != null) image.Sprite = sprite;
    }

    /// <summary>Every option button back to the neutral image.</summary>
    public void ResetOptionImages()
    {
        for (int k = 1; k <= OptionCount; k++) SetOptionImage(k, originalImg);
    }

    /// <summary>Writes a question's options onto the labels in a single-cycle order and keeps the right text.</summary>
    protected void LayOutOptions(IReadOnlyList<string> stored, string right, IReadOnlyList<Label?> labels, bool pressedImages)
    {
        var shown = OptionLayout.Arrange(stored, shuffle);
        for (int k = 0; k < shown.Length && k < labels.Count; k++)
            if (labels[k] != null) labels[k]!.Text = shown[k];
        correctAnswer = right;
        if (!pressedImages) return;
        for (int k = 0; k < labels.Count; k++) SetButtonColor(labels[k], correctAnswer);
    }

    /// <summary>While a finger is down, the button already shows whether its text is right.</summary>
    public void SetButtonColor(Label? value, string correct)
    {
        var button = value?.Transform.Parent?.SceneObject.GetComponent<Button>();
        if (button == null) return;
        button.SpriteState = button.SpriteState with { Pressed = value!.Text == correct ? correctImg : wrongImg };
    }

    /// <summary>The pressed button shows the wrong image, the first right one in the search order the right image.</summary>
    protected void WrongFeedback(int pressed)
    {
        SetOptionImage(pressed, wrongImg);
        int right = WrongAnswerSearch.FirstMatch(pressed, OptionCount, OptionText, correctAnswer);
        if (right > 0) SetOptionImage(right, correctImg);
    }

    protected void CountRight() => score.AddRight(CurrentCount);

    protected void PlayOn(int k, AudioClip? clip)
    {
        if (clip == null) return;
        OptionButton(k)?.GetComponent<SoundPlayer>()?.PlayClip(clip);
    }

    /// <summary>After the 10th and 20th answer the marks panel, after the 30th the final panel.</summary>
    public void GenerateMarks()
    {
        int count = CurrentCount;
        switch (count)
        {
            case 10:
            case 20:
                int mark = score.BlockMark(count);
                Show(marksPanel);
                if (markText != null) markText.Text = mark.ToString();
                markAndStar(mark);
                break;
            case 30:
                int last = score.BlockMark(count);
                if (markText2 != null) markText2.Text = last.ToString();
                if (totalText != null) totalText.Text = TotalLine(score.Marks);
                Show(marks30Panel);
                marksPanel?.SetActive(false);
                FinalStars(last);
                break;
        }
    }

    string TotalLine(int total) => texts?.Total(total, QuestionsAsked) ?? total + " / " + QuestionsAsked;

    /// <summary>Questions in one run of the quiz.</summary>
    public const int QuestionsAsked = 30;

    /// <summary>Shows the number of the question being asked, at most 30.</summary>
    public void ShowCount(int count)
    {
        if (countText == null) return;
        int shown = Math.Clamp(count, 1, QuestionsAsked);
        countText.Text = texts?.Count(shown, QuestionsAsked) ?? shown + " / " + QuestionsAsked;
    }

    public void markAndStar(int mark)
    {
        SwitchOnStar(MarksAndStars.StarsFor(mark), oneStar, twoStar, threeStar);
        if (PanelTitle != null) PanelTitle.Text = MarkTitle(mark);
        if (MarksAndStars.StarsFor(mark) > 0) Log(MarksAndStars.TitleFor(mark));
    }

    void FinalStars(int mark)
    {
        int stars = MarksAndStars.StarsFor(mark);
        SwitchOnStar(stars, oneStarFinal, twoStarFinal, threeStarFinal);
        if (FinalTitle != null) FinalTitle.Text = MarkTitle(mark);
        if (stars > 0 || LogsTryMoreOnFinal) Log(MarksAndStars.TitleFor(mark));
    }

    /// <summary>The band of a mark in the learner's words: try more, good or excellent, as the stars go.</summary>
    string MarkTitle(int mark) => texts?.MarkTitle(mark) ?? MarksAndStars.TitleFor(mark);

    void SwitchOnStar(int stars, SceneObject? one, SceneObject? two, SceneObject? three)
    {
        var star = stars switch { 1 => one, 2 => two, 3 => three, _ => null };
        if (star == null) return;
        star.SetActive(true);
        PopIn(star);
    }

    /// <summary>Each star of a star object grows in after the one before.</summary>
    void PopIn(SceneObject star)
    {
        var t = star.Transform;
        for (int c = 0; c < t.ChildCount; c++)
        {
            var child = t.GetChild(c).SceneObject;
            Runtime.Tweens.Cancel(child);
            child.Transform.LocalScale = System.Numerics.Vector3.Zero;
            Runtime.Tweens.Scale(child, 1f, 0.35f).SetEase(Ease.OutBack).SetDelay(0.25f + 0.15f * c);
        }
    }

    /// <summary>Opens a panel with its height growing from nothing.</summary>
    void Show(SceneObject? panel)
    {
        if (panel == null) return;
        bool wasOpen = panel.ActiveSelf;
        panel.SetActive(true);
        if (wasOpen) return;
        var card = panel.Transform.Find(CardName)?.SceneObject ?? panel;
        Runtime.Tweens.Cancel(card);
        card.Transform.LocalScale = new System.Numerics.Vector3(1, 0, 1);
        Runtime.Tweens.ScaleY(card, 1f, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>Hides the marks panel; the quiz underneath goes on.</summary>
    public virtual void ClosePopUp() => marksPanel?.SetActive(false);

    public void QuitFromAnswer() => Runtime.Scenes.LoadScene(QuizMenuScene);
}

namespace Talvane.Quiz;

/// <summary>The built-in atomic-number quiz: the numbers 1 to 30, the row chosen by the number pictures.</summary>
public sealed class AtomicNo_QuizController : BuiltInQuiz
{
    public static AtomicNo_QuizController? Instance { get; private set; }

    public override PictureSequencer? Sequencer => Quiz_numberScript.Instance;

    protected override BuiltInQuizTable CreateTable() => AtomicNumberTable.Create();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

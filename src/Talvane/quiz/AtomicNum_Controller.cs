using Talvane.Content;
using Talvane.Engine.Scenes;

namespace Talvane.Quiz;

/// <summary>Reads the atomic-number question lists of the scene's content bundle when created.
/// There is no Vietnamese list.</summary>
public sealed class AtomicNum_Controller : Component
{
    public static AtomicNum_Controller? Instance { get; private set; }

    public AppDataScript? appData;
    public AtomicNumberQuizList? descListEng, descListMya, descListIndo, descListViet;

    protected override bool WantsUpdate => false;

    protected override void Awake()
    {
        Instance = this;
        descListEng = QuizLists.Parse<AtomicNumberQuizList>(Runtime, appData?.atomicNumQuizEng);
        descListMya = QuizLists.Parse<AtomicNumberQuizList>(Runtime, appData?.atomicNumQuizMya);
        descListIndo = QuizLists.Parse<AtomicNumberQuizList>(Runtime, appData?.atomicNumQuizIndo);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The list of a language code, or none when there is no list in that language.</summary>
    public AtomicNumberQuizList? ListFor(string language) => QuizLists.ByLanguage(language, descListEng, descListMya, descListIndo, descListViet);
}

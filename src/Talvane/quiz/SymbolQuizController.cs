using Talvane.Content;
using Talvane.Engine.Scenes;

namespace Talvane.Quiz;

/// <summary>Reads the four symbol-question lists of the scene's content bundle when created.</summary>
public sealed class SymbolQuizController : Component
{
    public static SymbolQuizController? Instance { get; private set; }

    public AppDataScript? appData;
    public SymbolQuizList? descListEng, descListMya, descListIndo, descListViet;

    protected override bool WantsUpdate => false;

    protected override void Awake()
    {
        Instance = this;
        descListEng = QuizLists.Parse<SymbolQuizList>(Runtime, appData?.symbolQuizData);
        descListMya = QuizLists.Parse<SymbolQuizList>(Runtime, appData?.symbolQuizMya);
        descListIndo = QuizLists.Parse<SymbolQuizList>(Runtime, appData?.symbolQuizIndo);
        descListViet = QuizLists.Parse<SymbolQuizList>(Runtime, appData?.symbolQuizViet);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The list of a language code, or none when there is no list in that language.</summary>
    public SymbolQuizList? ListFor(string language) => QuizLists.ByLanguage(language, descListEng, descListMya, descListIndo, descListViet);
}

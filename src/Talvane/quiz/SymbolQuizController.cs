using Talvane.Content;
using Talvane.Engine.Content;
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
        descListEng = Parse(appData?.symbolQuizData);
        descListMya = Parse(appData?.symbolQuizMya);
        descListIndo = Parse(appData?.symbolQuizIndo);
        descListViet = Parse(appData?.symbolQuizViet);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static SymbolQuizList? Parse(TextAsset? file) => file == null ? null : JsonMapper.FromJson<SymbolQuizList>(file.Text);
}

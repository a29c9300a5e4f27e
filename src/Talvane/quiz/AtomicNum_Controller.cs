using Talvane.Content;
using Talvane.Engine.Content;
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
        descListEng = Parse(appData?.atomicNumQuizEng);
        descListMya = Parse(appData?.atomicNumQuizMya);
        descListIndo = Parse(appData?.atomicNumQuizIndo);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static AtomicNumberQuizList? Parse(TextAsset? file) => file == null ? null : JsonMapper.FromJson<AtomicNumberQuizList>(file.Text);
}

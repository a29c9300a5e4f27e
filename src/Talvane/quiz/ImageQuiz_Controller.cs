using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Engine.Scenes;

namespace Talvane.Quiz;

/// <summary>Reads the image-question lists of the scene's content bundle when created.
/// There is no Vietnamese list.</summary>
public sealed class ImageQuiz_Controller : Component
{
    public static ImageQuiz_Controller? Instance { get; private set; }

    public AppDataScript? appData;
    public ImagesQuestList? descListEng, descListMya, descListIndo;

    protected override bool WantsUpdate => false;

    protected override void Awake()
    {
        Instance = this;
        descListEng = Parse(appData?.imagesQuizEng);
        descListMya = Parse(appData?.imagesQuizMya);
        descListIndo = Parse(appData?.imagesQuizIndo);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static ImagesQuestList? Parse(TextAsset? file) => file == null ? null : JsonMapper.FromJson<ImagesQuestList>(file.Text);
}

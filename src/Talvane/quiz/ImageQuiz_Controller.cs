using Talvane.Content;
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
        descListEng = QuizLists.Parse<ImagesQuestList>(Runtime, appData?.imagesQuizEng);
        descListMya = QuizLists.Parse<ImagesQuestList>(Runtime, appData?.imagesQuizMya);
        descListIndo = QuizLists.Parse<ImagesQuestList>(Runtime, appData?.imagesQuizIndo);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The list of a language code, or none when there is no list in that language.</summary>
    public ImagesQuestList? ListFor(string language) => QuizLists.ByLanguage(language, descListEng, descListMya, descListIndo, null);
}

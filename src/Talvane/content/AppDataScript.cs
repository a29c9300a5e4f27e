using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Content;

/// <summary>The content bundle: localised text files, picture lists, compound definitions and two colours.
/// A picture list keeps its positions: a picture whose file is missing is an empty entry.</summary>
public sealed class AppDataScript
{
    public TextAsset? symbolQuizData;
    public TextAsset? symbolQuizMya;
    public TextAsset? symbolQuizIndo;
    public TextAsset? symbolQuizViet;
    public TextAsset? atomicNumQuizEng;
    public TextAsset? atomicNumQuizMya;
    public TextAsset? atomicNumQuizIndo;
    public TextAsset? imagesQuizEng;
    public TextAsset? imagesQuizMya;
    public TextAsset? imagesQuizIndo;
    public TextAsset? descMyanmar;
    public TextAsset? descEnglish;
    public TextAsset? descIndonesia;
    public TextAsset? descVietman;
    public TextAsset? descCompoundMyanmar;
    public TextAsset? descCompoundEnglish;
    public List<Sprite?> quizImages = new();
    public List<Sprite?> ecSprites = new();
    public List<Sprite?> nuclearSprites = new();
    public List<CmpObj> compoundObjs = new();
    public List<Sprite?> realImages = new();
    public List<Sprite?> compoundSprites = new();
    public Color greenColor;
    public Color yellowColor;
    public List<string> audioClip = new();

    /// <summary>The card texts of a language code; none for a code without them.</summary>
    public TextAsset? CardTexts(string language) => language switch
    {
        PrefKeys.English => descEnglish,
        PrefKeys.Myanmar => descMyanmar,
        PrefKeys.Indonesian => descIndonesia,
        PrefKeys.Vietnamese => descVietman,
        _ => null,
    };

    /// <summary>The compound texts of a language code; only English and Myanmar have them.</summary>
    public TextAsset? CompoundTexts(string language) => language switch
    {
        PrefKeys.English => descCompoundEnglish,
        PrefKeys.Myanmar => descCompoundMyanmar,
        _ => null,
    };
}

using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Content;

/// <summary>
/// Builds the content bundle from its manifest "Content/AppData". A damaged manifest is told of and
/// reads as what could be read of it; a text file it names that is missing stands as a missing file,
/// a missing picture is an empty entry; each is told of.
/// </summary>
public static class AppDataLoader
{
    public const string ManifestPath = "Content/AppData";

    /// <param name="modelTemplate">Makes a compound's model template from its model resource path.</param>
    public static AppDataScript Load(Runtime runtime, Func<string, string, Template?>? modelTemplate = null)
    {
        var resources = runtime.Resources;
        var m = ContentFile.Read<Manifest>(runtime, ManifestPath) ?? new Manifest();
        var data = new AppDataScript
        {
            symbolQuizData = Text(runtime, m.symbolQuizData),
            symbolQuizMya = Text(runtime, m.symbolQuizMya),
            symbolQuizIndo = Text(runtime, m.symbolQuizIndo),
            symbolQuizViet = Text(runtime, m.symbolQuizViet),
            atomicNumQuizEng = Text(runtime, m.atomicNumQuizEng),
            atomicNumQuizMya = Text(runtime, m.atomicNumQuizMya),
            atomicNumQuizIndo = Text(runtime, m.atomicNumQuizIndo),
            imagesQuizEng = Text(runtime, m.imagesQuizEng),
            imagesQuizMya = Text(runtime, m.imagesQuizMya),
            imagesQuizIndo = Text(runtime, m.imagesQuizIndo),
            descMyanmar = Text(runtime, m.descMyanmar),
            descEnglish = Text(runtime, m.descEnglish),
            descIndonesia = Text(runtime, m.descIndonesia),
            descVietman = Text(runtime, m.descVietman),
            descCompoundMyanmar = Text(runtime, m.descCompoundMyanmar),
            descCompoundEnglish = Text(runtime, m.descCompoundEnglish),
            greenColor = ContentFile.Colour(runtime, ManifestPath, nameof(m.greenColor), m.greenColor),
            yellowColor = ContentFile.Colour(runtime, ManifestPath, nameof(m.yellowColor), m.yellowColor),
            audioClip = m.audioClip,
        };
        Sprites(runtime, m.quizImages, data.quizImages);
        Sprites(runtime, m.ecSprites, data.ecSprites);
        Sprites(runtime, m.nuclearSprites, data.nuclearSprites);
        Sprites(runtime, m.realImages, data.realImages);
        Sprites(runtime, m.compoundSprites, data.compoundSprites);
        foreach (var c in m.compoundObjs)
        {
            data.compoundObjs.Add(new CmpObj
            {
                name = c.name,
                mySymbol = c.mySymbol,
                modelTemplate = c.modelTemplate.Length == 0 ? null : modelTemplate?.Invoke(c.name, c.modelTemplate),
                usageSprite = c.usageSprite.Length == 0 ? null : resources.LoadSprite(c.usageSprite),
                floorTexture = c.floorTexture.Length == 0 ? null : resources.LoadSprite(c.floorTexture),
                appearanceText = c.appearanceText,
                usageText = c.usageText,
            });
        }
        return data;
    }

    static TextAsset? Text(Runtime runtime, string path) => path.Length == 0 ? null : ContentFile.LoadAsset(runtime, path);

    /// <summary>
    /// Keeps list positions: a picture whose file is missing is told of and is an empty entry, so the
    /// pictures after it stay at the index of their card or compound.
    /// </summary>
    static void Sprites(Runtime runtime, List<string> paths, List<Sprite?> into)
    {
        foreach (var p in paths) into.Add(ContentFile.Picture(runtime, p));
    }

    sealed class Manifest
    {
        public string symbolQuizData = "", symbolQuizMya = "", symbolQuizIndo = "", symbolQuizViet = "";
        public string atomicNumQuizEng = "", atomicNumQuizMya = "", atomicNumQuizIndo = "";
        public string imagesQuizEng = "", imagesQuizMya = "", imagesQuizIndo = "";
        public string descMyanmar = "", descEnglish = "", descIndonesia = "", descVietman = "";
        public string descCompoundMyanmar = "", descCompoundEnglish = "";
        public List<string> quizImages = new(), ecSprites = new(), nuclearSprites = new(), realImages = new(), compoundSprites = new();
        public List<CompoundEntry> compoundObjs = new();
        public string greenColor = "", yellowColor = "";
        public List<string> audioClip = new();
    }

    sealed class CompoundEntry
    {
        public string name = "", mySymbol = "", modelTemplate = "", usageSprite = "", floorTexture = "", appearanceText = "", usageText = "";
    }
}

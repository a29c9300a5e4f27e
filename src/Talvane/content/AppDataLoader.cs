using Talvane.Engine.Content;
using Talvane.Engine.Scenes;

namespace Talvane.Content;

/// <summary>Builds the content bundle from its manifest "Content/AppData"; a missing file leaves its field empty.</summary>
public static class AppDataLoader
{
    public const string ManifestPath = "Content/AppData";

    /// <param name="modelTemplate">Makes a compound's model template from its model resource path.</param>
    public static AppDataScript Load(ResourceStore resources, Func<string, string, Template?>? modelTemplate = null)
    {
        var m = JsonMapper.FromJson<Manifest>(resources.LoadText(ManifestPath) ?? "{}");
        var data = new AppDataScript
        {
            symbolQuizData = Text(resources, m.symbolQuizData),
            symbolQuizMya = Text(resources, m.symbolQuizMya),
            symbolQuizIndo = Text(resources, m.symbolQuizIndo),
            symbolQuizViet = Text(resources, m.symbolQuizViet),
            atomicNumQuizEng = Text(resources, m.atomicNumQuizEng),
            atomicNumQuizMya = Text(resources, m.atomicNumQuizMya),
            atomicNumQuizIndo = Text(resources, m.atomicNumQuizIndo),
            imagesQuizEng = Text(resources, m.imagesQuizEng),
            imagesQuizMya = Text(resources, m.imagesQuizMya),
            imagesQuizIndo = Text(resources, m.imagesQuizIndo),
            descMyanmar = Text(resources, m.descMyanmar),
            descEnglish = Text(resources, m.descEnglish),
            descIndonesia = Text(resources, m.descIndonesia),
            descVietman = Text(resources, m.descVietman),
            descCompoundMyanmar = Text(resources, m.descCompoundMyanmar),
            descCompoundEnglish = Text(resources, m.descCompoundEnglish),
            greenColor = Engine.Rendering.Color.FromHex(m.greenColor),
            yellowColor = Engine.Rendering.Color.FromHex(m.yellowColor),
            audioClip = m.audioClip,
        };
        Sprites(resources, m.quizImages, data.quizImages);
        Sprites(resources, m.ecSprites, data.ecSprites);
        Sprites(resources, m.nuclearSprites, data.nuclearSprites);
        Sprites(resources, m.realImages, data.realImages);
        Sprites(resources, m.compoundSprites, data.compoundSprites);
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

    static TextAsset? Text(ResourceStore resources, string path) => path.Length == 0 ? null : resources.LoadTextAsset(path);

    /// <summary>
    /// Keeps list positions: a picture whose file is missing is an empty entry, so the pictures
    /// after it stay at the index of their card or compound (the content test reports the gap).
    /// </summary>
    static void Sprites(ResourceStore resources, List<string> paths, List<Engine.Rendering.Sprite?> into)
    {
        foreach (var p in paths) into.Add(resources.LoadSprite(p));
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

/*
 * Loads the element data and English cards once for all the model tests, and reads model files on
 * request.
 */
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content.Models;

/// <summary>The packaged model files and the facts they are checked against.</summary>
static class ModelContent
{
    public static readonly ResourceStore Resources = new(TestApp.AssetsRoot);

    /// <summary>
    /// Static fields are initialised in the order written, so Resources has to stay above the two
    /// fields that load through it.
    /// </summary>
    public static readonly List<ElementData> CardElements = JsonMapper.FromJson<ElementList>(Resources.LoadText("ElementData/data")!)
        .elementDataList.Where(e => e.atomicNumber is >= 1 and <= 30).OrderBy(e => e.atomicNumber).ToList();

    public static readonly Dictionary<string, DescriptionData> EnglishCards = JsonMapper.FromJson<DescriptionList>(Resources.LoadText("Text/Descriptions/Card_ENG")!)
        .descriptionTextList.ToDictionary(d => d.symbol);

    public static TheoryData<string> CardSymbols()
    {
        var data = new TheoryData<string>();
        foreach (var e in CardElements) data.Add(e.symbol);
        return data;
    }

    /// <summary>
    /// Parses the file on each call, so a test may change what it gets. A missing file throws with
    /// its path.
    /// </summary>
    public static T Read<T>(string path) where T : class, new() =>
        JsonMapper.FromJson<T>(Resources.LoadText(path) ?? throw new FileNotFoundException(path));

    public static BallAndStickFile BallAndStick(string path) => Read<BallAndStickFile>(path);
}

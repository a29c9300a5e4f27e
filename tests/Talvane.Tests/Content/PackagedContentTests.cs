/*
 * Checks the content under TestApp.AssetsRoot for consistency between its files. The element data
 * is the reference: card texts, picture lists, compound formulas and stated physical properties
 * are compared with it. Both classes load the store, the bundle and the elements once into static
 * fields, which their tests only read, so the tests can run in any order. The first class covers
 * texts, pictures, compounds and quizzes; the second covers narration clips, the numbers in card
 * texts and the total size.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content;

/// <summary>The packaged content as a whole: every file parses, every card and compound has what the screens read.</summary>
public class PackagedContentTests
{
    /// <summary>
    /// Static fields are initialised from top to bottom. Bundle and Elements read Resources, and
    /// CardElements reads Elements, so moving a field above the one it reads would hand it null.
    /// </summary>
    static readonly ResourceStore Resources = new(TestApp.AssetsRoot);
    static readonly AppDataScript Bundle = AppDataLoader.Load(new Runtime(resources: Resources));
    static readonly List<ElementData> Elements = JsonMapper.FromJson<ElementList>(Resources.LoadText("ElementData/data")!).elementDataList;
    /// <summary>
    /// Cards exist for atomic numbers 1 to 30. The sort puts number n at index n - 1, and the tests
    /// below compare whole sequences in that order.
    /// </summary>
    static readonly List<ElementData> CardElements = Elements.Where(e => e.atomicNumber is >= 1 and <= 30).OrderBy(e => e.atomicNumber).ToList();

    [Fact]
    public void Every_interface_picture_and_icon_of_the_theme_is_packaged()
    {
        // GetFields returns public fields and IsLiteral keeps the constants, so a path held in a
        // static readonly field is not checked here. A constant that is not a string would make
        // the cast throw.
        var paths = new[] { typeof(Talvane.Shell.Theme.Sprites), typeof(Talvane.Shell.Theme.Icons) }
            .SelectMany(t => t.GetFields()).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        // Assert.All passes on an empty list, so without this line a theme with no constants would
        // look complete.
        Assert.NotEmpty(paths);
        Assert.All(paths, path => Assert.NotNull(Resources.LoadSprite(path)));
    }

    [Fact]
    public void The_element_file_holds_all_118_elements_with_well_formed_values()
    {
        // The sequences are compared in file order, so a gap, a duplicate or two swapped elements
        // fails here.
        Assert.Equal(Enumerable.Range(1, 118), Elements.Select(e => e.atomicNumber));
        Assert.All(Elements, e =>
        {
            Assert.Contains(e.type, StrUtil.FilterOrder);
            // The second argument is how many characters of unit are cut from the end before the
            // rest is parsed.
            AssertSuffixed(e.density, 5);
            AssertSuffixed(e.meltingPoint, 3);
            AssertSuffixed(e.boilingPoint, 2);
            // Electron affinity is split at its first space instead, so its unit may have any
            // length: "50 kJ/mol" is parsed as 50. The text is shown when the check fails.
            Assert.True(e.electronAffinity == "NA" || float.TryParse(e.electronAffinity.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture, out _), e.electronAffinity);
        });
        // One known record shows that values land in the right fields. The period is text, hence
        // "3" in quotes.
        var sodium = Elements.Single(e => e.symbol == "Na");
        Assert.Equal(("Sodium", 496, StrUtil.AlkaliMetal, "3"), (sodium.name, sodium.firstIonizationEnergy, sodium.type, sodium.period));
    }

    static void AssertSuffixed(string value, int suffix)
    {
        // "NA" stands for a missing value and passes without a unit.
        if (value == "NA") return;
        // This must come before the slice, which throws when the text is shorter than the suffix.
        // A text of just the suffix's length fails too, as it has no number left.
        Assert.True(value.Length > suffix, value);
        Assert.True(float.TryParse(value[..^suffix], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _), value);
    }

    public static TheoryData<string> CardFiles => new() { "descEnglish", "descMyanmar", "descIndonesia", "descVietman" };

    [Theory]
    [MemberData(nameof(CardFiles))]
    public void Every_card_has_its_texts_in_every_language(string field)
    {
        // The last arm takes whatever name is left, so a language added to CardFiles needs its own
        // arm or it would be tested against the Vietnamese texts.
        var asset = field switch
        {
            "descEnglish" => Bundle.descEnglish,
            "descMyanmar" => Bundle.descMyanmar,
            "descIndonesia" => Bundle.descIndonesia,
            _ => Bundle.descVietman,
        };
        var records = JsonMapper.FromJson<DescriptionList>(asset!.Text).descriptionTextList;
        // Each language must list the same symbols as the cards in the same order, so a missing,
        // extra or moved record fails.
        Assert.Equal(CardElements.Select(e => e.symbol), records.Select(r => r.symbol));
        Assert.All(records, r => Assert.All(new[] { r.name, r.usage_title, r.usage_desc, r.physical_properties }, t => Assert.False(string.IsNullOrWhiteSpace(t), r.symbol)));
    }

    [Fact]
    public void Every_compound_definition_is_normalised_and_has_its_files()
    {
        var symbols = Elements.Select(e => e.symbol).ToHashSet();
        var inventory = JsonMapper.FromJson<CompoundList>(Resources.LoadText("ElementData/CompoundData")!).compoundDataList;
        var english = JsonMapper.FromJson<DescriptionList>(Bundle.descCompoundEnglish!.Text).descriptionTextList;
        var myanmar = JsonMapper.FromJson<DescriptionList>(Bundle.descCompoundMyanmar!.Text).descriptionTextList;
        Assert.True(Bundle.compoundObjs.Count >= 20);
        Assert.Equal(Bundle.compoundObjs.Count, Bundle.compoundSprites.Count);
        foreach (var c in Bundle.compoundObjs)
        {
            // The name is split into one symbol for each card the compound needs, and each must be
            // a known element.
            var cards = Formula.Atoms(c.name);
            Assert.All(cards, s => Assert.Contains(s, symbols));
            // The stored key is the joined symbols in lower case with their letters sorted, so it
            // does not depend on the order of the cards. Na and Cl give "nacl", which sorts to
            // "acln".
            Assert.Equal(new string(string.Concat(cards).ToLowerInvariant().OrderBy(ch => ch).ToArray()), c.mySymbol);
            Assert.NotNull(Resources.LoadSprite("Image/CompoundFloor/" + c.name));
            Assert.NotNull(Resources.LoadSprite("Image/CompoundUsage/" + c.name));
            Assert.NotNull(Resources.LoadText("Models/Compound/" + c.name));
            // Assert.Single fails on a duplicate as well as on a missing record, so each formula
            // has exactly one text per language.
            Assert.Single(english, d => d.formula == c.name);
            Assert.Single(myanmar, d => d.formula == c.name);
            var record = Assert.Single(inventory, d => d.formula == c.name);
            // Inventory ids start at 1 while the sprite list starts at 0: the compound with id 1
            // must have its picture at index 0. An empty place gives a null name and fails the
            // comparison.
            Assert.Equal(c.name, Bundle.compoundSprites[record.id - 1]?.Name);
        }
    }

    [Fact]
    public void Picture_lists_are_as_long_as_the_indices_that_read_them()
    {
        Assert.Equal(30, Bundle.quizImages.Count);
        // Comparing names position by position also catches empty places, because a null sprite
        // yields null where a symbol is expected.
        Assert.Equal(CardElements.Select(e => e.symbol), Bundle.realImages.Select(s => s?.Name));
        Assert.Equal(CardElements.Select(e => e.symbol), Bundle.ecSprites.Select(s => s?.Name));
        Assert.Equal(CardElements.Select(e => e.symbol), Bundle.nuclearSprites.Select(s => s?.Name));
        // The question-and-answer quiz asks row q from picture q: rows are the answers in alphabetical order.
        var byName = CardElements.OrderBy(e => e.name, StringComparer.Ordinal).Select(e => e.symbol);
        Assert.Equal(byName, Bundle.quizImages.Select(s => s?.Name));
    }

    public static TheoryData<string, int> QuizFiles => new()
    {
        { "Text/Quiz/AtomicNumber_ENG", 30 }, { "Text/Quiz/AtomicNumber_MYA", 30 }, { "Text/Quiz/AtomicNumber_IND", 30 },
        { "Text/Quiz/Images_ENG", 30 }, { "Text/Quiz/Images_MYA", 30 }, { "Text/Quiz/Images_IND", 30 },
        { "Text/Quiz/Symbol_ENG", 30 }, { "Text/Quiz/Symbol_MYA", 30 }, { "Text/Quiz/Symbol_IND", 30 }, { "Text/Quiz/Symbol_VIE", 30 },
    };

    [Theory]
    [MemberData(nameof(QuizFiles))]
    public void Quiz_lists_are_complete_and_never_offer_the_answer_twice(string path, int atLeast)
    {
        var text = Resources.LoadText(path)!;
        // The path decides which record type the file is parsed into. A path with neither word is
        // read as a symbol quiz, so a new kind of quiz needs its own branch.
        if (path.Contains("AtomicNumber"))
        {
            var list = JsonMapper.FromJson<AtomicNumberQuizList>(text).atomicNumberList;
            Assert.True(list.Count >= atLeast);
            // Four distinct texts mean that the answer is not repeated among the options and no
            // option appears twice.
            Assert.All(list, q => Assert.Equal(4, new[] { q.ElementName, q.Option1, q.Option2, q.Option3 }.Distinct().Count()));
        }
        else if (path.Contains("Images"))
        {
            var list = JsonMapper.FromJson<ImagesQuestList>(text).imagesQuestList;
            Assert.True(list.Count >= atLeast);
            Assert.All(list, q =>
            {
                Assert.Equal(4, new[] { q.RightAnswer, q.Option1, q.Option2, q.Option3 }.Distinct().Count());
                // The question's symbol must name a packaged quiz picture, or the question would
                // have nothing to show.
                Assert.Contains(Bundle.quizImages, s => s?.Name == q.Symbol);
            });
        }
        else
        {
            var list = JsonMapper.FromJson<SymbolQuizList>(text).symbolList;
            Assert.True(list.Count >= atLeast);
            Assert.All(list, q =>
            {
                var options = new[] { q.Option1, q.Option2, q.Option3, q.Option4, q.Option5, q.Option6, q.Option7 };
                // The correct option is stored apart from the seven others, so eight distinct
                // values prove that it is not also one of them.
                Assert.Equal(8, options.Append(q.CorrectOption).Distinct().Count());
                Assert.Equal(q.Symbol, q.CorrectOption);
            });
        }
    }
}

public class PackagedNarrationAndFactsTests
{
    static readonly ResourceStore Resources = new(TestApp.AssetsRoot);
    static readonly AppDataScript Bundle = AppDataLoader.Load(new Runtime(resources: Resources));
    /// <summary>
    /// Left in file order, since the tests of this class look records up by name or symbol and not
    /// by position.
    /// </summary>
    static readonly List<ElementData> Cards = JsonMapper.FromJson<ElementList>(Resources.LoadText("ElementData/data")!).elementDataList
        .Where(e => e.atomicNumber is >= 1 and <= 30).ToList();

    /// <summary>
    /// Either format will do: a clip counts as present when a file with one of the two extensions
    /// is found.
    /// </summary>
    static bool Clip(string path) => Resources.FindFile(path, ".ogg", ".wav") != null;

    [Theory]
    [InlineData("ENG")]
    [InlineData("MYA")]
    public void Every_card_and_compound_has_its_narration(string language)
    {
        // Gaps are collected rather than asserted one by one, so a single failure lists every
        // missing clip.
        var missing = new List<string>();
        foreach (var e in Cards)
            foreach (var folder in new[] { "F_UsageTitle", "F_UsageDesc", "B_RealThings" })
                if (!Clip($"Audio/{language}/{folder}/{e.name}")) missing.Add($"{language}/{folder}/{e.name}");
        foreach (var c in Bundle.compoundObjs)
        {
            // Compound names are narrated in English for both languages.
            if (!Clip($"Audio/ENG/C_Name/{c.name}")) missing.Add($"ENG/C_Name/{c.name}");
            foreach (var folder in new[] { "C_Appearance", "C_Usage" })
                if (!Clip($"Audio/{language}/{folder}/{c.name}")) missing.Add($"{language}/{folder}/{c.name}");
        }
        Assert.Empty(missing);
    }

    public static TheoryData<string> Languages => new() { "ENG", "MYA", "IND", "VIE" };

    /// <summary>The melting point, boiling point and density a card states agree with the element data.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Physical_properties_agree_with_the_element_data(string language)
    {
        var records = JsonMapper.FromJson<DescriptionList>(Resources.LoadText($"Text/Descriptions/Card_{language}")!).descriptionTextList;
        var wrong = new List<string>();
        foreach (var e in Cards)
        {
            var text = records.Single(r => r.symbol == e.symbol).physical_properties;
            var numbers = Numbers(text);
            // Reads numbers and wrong from the enclosing loop. A property passes when at least one
            // number in the card's text agrees with the stored value, so the wording and order may
            // differ between languages.
            void Check(string what, string stored, int suffix, Func<double, double, bool> agrees)
            {
                if (stored == "NA") return;
                // The suffix is the same unit length as in the element file test, and "NA" has
                // already returned, so the slice leaves a number.
                double expected = double.Parse(stored[..^suffix], CultureInfo.InvariantCulture);
                if (!numbers.Any(n => agrees(n, expected))) wrong.Add($"{e.symbol} {what}: {expected} not in \"{text}\"");
            }
            Check("melting point", e.meltingPoint, 3, (n, x) => Math.Abs(n - x) <= 1.0);
            Check("boiling point", e.boilingPoint, 2, (n, x) => Math.Abs(n - x) <= 1.0);
            // Density is allowed 3 percent either way, where the temperatures are allowed one
            // whole unit. For a stored 8.0 the margin is 0.24, so a card may say 7.8. The tiny
            // constant absorbs floating-point error at the edge.
            Check("density", e.density, 5, (n, x) => Math.Abs(n - x) <= 0.03 * x + 1e-9);
        }
        Assert.Empty(wrong);
    }

    /// <summary>Every number in a text, with a minus sign or a dash before it, and a decimal point or comma.</summary>
    static List<double> Numbers(string text)
    {
        var list = new List<double>();
        // The first group is an optional sign, either the typographic minus or a hyphen. "−259,1"
        // is split into "−" and "259,1" and becomes -259.1.
        foreach (Match m in Regex.Matches(text, @"([−-]?)(\d+(?:[.,]\d+)?)"))
        {
            // The comma is turned into a point because the invariant culture would read it as a
            // thousands separator.
            var value = double.Parse(m.Groups[2].Value.Replace(',', '.'), CultureInfo.InvariantCulture);
            list.Add(m.Groups[1].Value.Length > 0 ? -value : value);
        }
        return list;
    }

    [Fact]
    public void The_packaged_content_stays_under_80_MiB()
    {
        // Adds up the files of all subfolders. The limit is 80 × 1,048,576 = 83,886,080 bytes, and
        // a total of just that size already fails.
        long bytes = new DirectoryInfo(TestApp.AssetsRoot).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
        Assert.True(bytes < 80L * 1024 * 1024, $"{bytes / (1024 * 1024)} MiB");
    }
}

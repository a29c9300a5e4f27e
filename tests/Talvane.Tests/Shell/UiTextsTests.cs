/*
 * Checks the interface texts twice over: as packaged files and as the app reads them. Packaged
 * parses one file directly, so a gap in a translation shows up instead of being filled from
 * English. UiTexts and QuizTexts are then read through a runtime whose stored language the test
 * sets, which includes the fallback to English and then to the key. The fallback rules themselves
 * are tried on small files in a temporary folder.
 */
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Quiz;
using Talvane.Shell;
using Talvane.Tests.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Shell;

public class UiTextsTests
{
    static readonly string[] Files = { UiTexts.Shell, UiTexts.Quiz, UiTexts.PeriodicTable, UiTexts.Camera };

    /// <summary>
    /// Bypasses UiTexts on purpose, as its English fallback would hide missing keys. A missing file
    /// makes the calling test fail.
    /// </summary>
    static Dictionary<string, string> Packaged(string file, string language) =>
        JsonMapper.TextsFromJson(new ResourceStore(TestApp.AssetsRoot).LoadText(UiTexts.Folder + file + "_" + language)!);

    /// <summary>
    /// Pairs each file with each language code, so a language added to PrefKeys.LanguageCodes is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<string, string> FilesAndLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in Files)
            foreach (var language in PrefKeys.LanguageCodes)
                data.Add(file, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(FilesAndLanguages))]
    public void Every_language_has_its_own_text_for_every_english_key(string file, string language)
    {
        var english = Packaged(file, PrefKeys.DefaultLanguage);
        var own = Packaged(file, language);
        // The keys are compared both ways: the first check finds texts not translated, the second
        // finds keys that English does not have.
        Assert.Empty(english.Keys.Except(own.Keys));
        Assert.Empty(own.Keys.Except(english.Keys));
        Assert.All(own, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key));
    }

    [Theory]
    [InlineData("ENG", "Atomic radius", "Replay")]
    [InlineData("IND", "Jari-jari atom", null)]
    [InlineData("VIE", "Bán kính nguyên tử", null)]
    [InlineData("MYA", "အက်တမ်အချင်းဝက်", null)]
    public void Texts_read_in_the_stored_language(string language, string radius, string? replay)
    {
        var runtime = Runtime(language);
        var table = UiTexts.Of(runtime).File(UiTexts.PeriodicTable);
        Assert.Equal(radius, table["property.1"]);
        // The unit symbol is the same in all four languages, unlike the property name above it.
        Assert.Equal("pm", table["unit.1"]);
        var quiz = QuizTexts.Load(runtime);
        Assert.Equal("3 / 30", quiz.Count(3, 30));
        Assert.Contains("12", quiz.Total(12, 30));
        if (replay != null) Assert.Equal(replay, quiz["replay"]);
        // U+1000 to U+109F is the Myanmar block. One such character in each text is enough to show
        // that it did not fall back to English.
        if (language == "MYA")
            Assert.All(new[] { quiz["mark.good"], quiz["replay"], quiz["noList"], quiz["atomicNumberPrompt"] },
                e => Assert.Contains(e, c => c >= '\u1000' && c <= '\u109F'));
    }

    [Theory]
    [InlineData("ENG", "compound")]
    [InlineData("MYA", "ဒြပ်ပေါင်း")]
    [InlineData("IND", "senyawa")]
    [InlineData("VIE", "hợp chất")]
    public void The_help_tells_how_to_form_a_compound_and_quotes_buttons_in_its_own_language(string language, string compound)
    {
        var shell = Packaged(UiTexts.Shell, language);
        var help = shell["help.body"];
        // Case is ignored because the word may open a sentence or stand in a heading.
        Assert.Contains(compound, help, StringComparison.OrdinalIgnoreCase);
        // The help quotes the button's label, so renaming the button in one language means
        // changing that language's help text as well.
        Assert.Contains("\"" + shell["menu.inventory"] + "\"", help);
        if (language != PrefKeys.DefaultLanguage) Assert.DoesNotContain("Print cards", help);
        // Once the desk's button has its text in the camera texts, the help quotes that text.
        if (Packaged(UiTexts.Camera, language).TryGetValue("desk.print", out var print)) Assert.Contains("\"" + print + "\"", help);
    }

    [Fact]
    public void A_language_without_a_file_reads_english() =>
        Assert.Equal("Periodic Table", UiTexts.Of(Runtime("XYZ")).File(UiTexts.PeriodicTable)["title"]);

    [Fact]
    public void A_gap_reads_english_and_a_text_english_lacks_too_reads_as_its_key()
    {
        using var assets = new TempFolder();
        // The three files cover the cases: English is the reference, Vietnamese has an empty
        // "back", no "close" and an extra key, and the Myanmar file breaks off in the middle of
        // its JSON.
        assets.Write("Text/UI/Menu_ENG.json", "{ \"play\": \"Play\", \"back\": \"Back\", \"close\": \"Close\" }");
        assets.Write("Text/UI/Menu_VIE.json", "{ \"play\": \"Chơi\", \"back\": \"\", \"extra\": \"Thêm\" }");
        assets.Write("Text/UI/Menu_MYA.json", "{ \"play\": ");
        var log = new DiagnosticLog();
        var runtime = new Runtime(log, PreferenceStore.InMemory(log), new ResourceStore(assets.Path));
        var texts = UiTexts.Of(runtime);

        var vietnamese = texts.File("Menu", "VIE");
        Assert.Equal("Chơi", vietnamese["play"]);
        // An empty text counts as a gap just like a missing key, so "back" falls back to English.
        Assert.Equal("Back", vietnamese["back"]);
        Assert.Equal("Close", vietnamese["close"]);
        Assert.Equal("Thêm", vietnamese["extra"]);
        // Neither language has "help", so the key itself is returned and the lookup does not
        // throw.
        Assert.Equal("help", vietnamese["help"]);

        // A damaged file costs its own texts, not the screen: one line names it, English stands in.
        Assert.Equal("Play", texts.File("Menu", "MYA")["play"]);
        Assert.Single(log.Lines, l => l.StartsWith($"Content file \"{assets.Combine("Text/UI/Menu_MYA.json")}\" is not valid JSON"));
        // With no file at all, English included, the key is the last resort and the log names the
        // missing path.
        Assert.Equal("title", texts.File("Missing", "ENG")["title"]);
        Assert.Contains($"Content file \"{assets.Combine("Text/UI/Missing_ENG")}\" is missing.", log.Lines);
    }

    /// <summary>
    /// Shares its name with the type it returns: a plain call such as Runtime("MYA") means this
    /// method, while new Runtime(...) still means the class.
    /// </summary>
    static Runtime Runtime(string language)
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetString(PrefKeys.Language, language);
        return TestApp.NewRuntime(prefs);
    }
}

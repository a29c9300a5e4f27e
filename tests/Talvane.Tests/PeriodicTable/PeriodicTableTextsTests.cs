/*
 * Checks the wording of the periodic table in four languages. Each test stores a language code in
 * in-memory preferences, builds a runtime on them and loads the texts from that runtime, so the
 * code has to be set before the load. An unknown code must still give the English title.
 */
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.PeriodicTables;
using Talvane.Tests.Support;

namespace Talvane.Tests.PeriodicTable;

public class PeriodicTableTextsTests
{
    [Theory]
    [InlineData("ENG", "Atomic radius (pm)")]
    [InlineData("IND", "Jari-jari atom (pm)")]
    [InlineData("VIE", "Bán kính nguyên tử (pm)")]
    [InlineData("MYA", "အက်တမ်အချင်းဝက် (pm)")]
    public void Each_language_names_every_category_and_property(string language, string radius)
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(PrefKeys.Language, language);
        var texts = PeriodicTableTexts.Load(TestApp.NewRuntime(prefs));
        Assert.Equal(radius, texts.PropertyWithUnit(1));
        // Index 0 and CategoryCount itself both need a name, so CategoryCount + 1 names are
        // checked.
        for (int i = 0; i <= CategoryFilter.CategoryCount; i++) Assert.False(string.IsNullOrWhiteSpace(texts.CategoryName(i)));
        // Property numbers start at 1, and the bracket shows that a unit follows the name.
        for (int p = 1; p <= ElementProperties.Count; p++) Assert.Contains("(", texts.PropertyWithUnit(p));
        Assert.False(string.IsNullOrWhiteSpace(texts.back));
        Assert.False(string.IsNullOrWhiteSpace(texts.title));
    }

    [Fact]
    public void A_language_without_a_file_reads_english()
    {
        var log = new DiagnosticLog();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetString(PrefKeys.Language, "XYZ");
        Assert.Equal("Periodic Table", PeriodicTableTexts.Load(TestApp.NewRuntime(prefs)).title);
    }
}

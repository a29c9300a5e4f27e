using Talvane.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content;

/// <summary>What the periodic table says of every element's properties is true and complete, in every language.</summary>
public class PropertySentenceContentTests
{
    static readonly ResourceStore Resources = new(TestApp.AssetsRoot);

    static string? Packaged(string path) => Resources.LoadText(path);

    [Theory]
    [MemberData(nameof(GlossaryTests.Languages), MemberType = typeof(GlossaryTests))]
    public void Every_property_sentence_gives_its_value_with_a_unit_or_says_why_there_is_none(string language)
    {
        var findings = PropertySentenceChecks.All(Packaged, language);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    /// <summary>Each line breaks one file the way a translation or the data could break, and names the finding.</summary>
    public static TheoryData<string, string, string, string, string> BrokenCopies => new()
    {
        // A sentence without its unit (electron affinity had none).
        { "VIE", "Text/UI/PeriodicTable_VIE", "là {value} kJ/mol.", "là {value}.", "sentence.4: no unit \"kJ/mol\"" },
        { "MYA", "Text/UI/PeriodicTable_MYA", "{value} g/cm³ ဖြစ်သည်", "{value} ဖြစ်သည်", "sentence.5: no unit" },
        // A sentence built from a missing value.
        { "ENG", "Text/UI/PeriodicTable_ENG", "The density of {name} is not known.", "The density of {name} is {value} g/cm³.", "Fm property 5: \"The density of fermium is {value} g/cm³." },
        { "IND", "Text/UI/PeriodicTable_IND", "Jari-jari atom {name} belum diketahui.", "Jari-jari atom {name} adalah 0 pm.", "La property 1: \"Jari-jari atom lantanum adalah 0 pm.\" is built from a missing value" },
        // A melting point left out without saying the element sublimes.
        { "ENG", "ElementData/PropertyNotes", "\"C\", ", "", "C: a boiling point but no melting point" },
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void A_broken_copy_is_caught(string language, string path, string find, string put, string finding)
    {
        var broken = BrokenCopy.Of(Packaged, path, find, put);
        Assert.Contains(PropertySentenceChecks.All(broken, language), f => f.Contains(finding, System.StringComparison.Ordinal));
    }
}

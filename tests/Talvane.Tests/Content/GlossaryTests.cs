/*
 * Holds the packaged texts of four languages against their glossaries, and tests the glossaries
 * and the checks themselves. A glossary must first be consistent, with the same keys as the
 * English one and no name used twice, for its verdict on the texts to mean anything. The broken
 * copies then show that the checks still report: each passes a changed loader to the same
 * GlossaryChecks.All that must find nothing in the packaged files.
 */
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content;

/// <summary>Every text a learner reads agrees with its language's glossary.</summary>
public class GlossaryTests
{
    static readonly ResourceStore Resources = new(TestApp.AssetsRoot);

    static string? Packaged(string path) => Resources.LoadText(path);

    public static TheoryData<string> Languages => new() { "ENG", "MYA", "IND", "VIE" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_agrees_with_the_glossary(string language)
    {
        var findings = GlossaryChecks.All(Packaged, language);
        // The findings are joined into the failure message, so one run lists all the faults of a
        // language.
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_glossary_gives_every_card_element_and_term_one_name_of_its_own(string language)
    {
        var glossary = Glossary.Load(Packaged, language);
        var english = Glossary.Load(Packaged, "ENG");
        Assert.Equal(language, glossary.language);
        // Sequences are compared in order, so a key that is missing, added or merely moved against
        // the English glossary fails here.
        Assert.Equal(english.elements.Select(e => e.key), glossary.elements.Select(e => e.key));
        Assert.Equal(english.terms.Select(t => t.key), glossary.terms.Select(t => t.key));
        var names = glossary.All.Select(e => e.name).ToList();
        // Elements, terms and spellings are counted together, so an element and a term may not
        // share a name either. The comparison is exact: names that differ only in letter case
        // count as two.
        Assert.Equal(names.Count, names.Distinct().Count());
        // A ruled-out spelling never hides inside the name it stands beside.
        Assert.All(glossary.All, e => Assert.All(e.not, n => Assert.False(GlossaryChecks.Mentions(e.name, n), $"{e.name} / {n}")));
    }

    [Fact]
    public void The_english_glossary_names_the_elements_as_the_element_data_does()
    {
        var data = JsonMapper.FromJson<ElementList>(Packaged("ElementData/data")!).elementDataList;
        // Single requires exactly one data record for the symbol; a glossary key unknown to the
        // data throws instead of being skipped.
        foreach (var e in Glossary.Load(Packaged, "ENG").elements)
            Assert.Equal(data.Single(d => d.symbol == e.key).name, e.name);
    }

    /// <summary>Each line breaks one file the way the reviewed texts were broken, and names the finding
    /// the checks must report for it.</summary>
    public static TheoryData<string, string, string, string, string> BrokenCopies => new()
    {
        // An element named two ways.
        { "MYA", "Text/Quiz/AtomicNumber_MYA", "စကန်ဒီယမ်", "စကင်ဒီယမ်", "is not the glossary name" },
        { "MYA", "Text/Descriptions/Card_MYA", "မန်းဂနိစ်", "မန်ဂနိစ်", "\"မန်ဂနိစ်\" where the glossary says" },
        { "VIE", "Text/Quiz/Symbol_VIE", "Sodium", "Natri", "is not the glossary name" },
        { "ENG", "ElementData/CompoundData", "aluminum", "aluminium", "\"Aluminium\" where the glossary says" },
        // A term or spelling two ways.
        { "MYA", "Text/Descriptions/Compound_MYA", "အိုင်းယွန်း", "အိုင်ယွန်", "where the glossary says \"အိုင်းယွန်း\"" },
        { "VIE", "Text/Descriptions/Card_VIE", "hoá", "hóa", "where the glossary says \"hoá\"" },
        { "VIE", "Text/UI/ElementNames_VIE", "Thuỷ ngân", "Thủy ngân", "ElementNames_VIE.Hg: \"thủy\" where the glossary says \"thuỷ\"" },
        // Digits and decimal marks.
        { "MYA", "Text/Descriptions/Compound_MYA", "2800 °C", "၂၈၀၀ °C", "digits \"၂၈၀\"" },
        { "IND", "Text/Descriptions/Card_IND", "0,53 g/cm³", "0.53 g/cm³", "\"0.53\" where the decimal mark is \",\"" },
        // A property line under another name.
        { "ENG", "Text/Descriptions/Card_ENG", "Melting point:", "Melting temperature:", "labelled \"Melting temperature\"" },
        // A molecule of an element called a compound.
        { "MYA", "Text/Descriptions/Compound_MYA", "ပေါင်းစပ်ထားသော မော်လီကျူး", "ပေါင်းစပ်ထားသော ဒြပ်ပေါင်း", "a molecule of an element is called" },
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void A_broken_copy_is_caught(string language, string path, string find, string put, string finding)
    {
        var broken = BrokenCopy.Of(Packaged, path, find, put);
        // One change may cause several findings, so it is enough that one contains the expected
        // part. That part follows the checks' own wording: ၂၈၀၀ is reported as "၂၈၀" because
        // repeated digits are dropped, and "Thủy ngân" is reported as "thủy" because the message
        // quotes the glossary's spelling, matched in any letter case.
        Assert.Contains(GlossaryChecks.All(broken, language), f => f.Contains(finding, StringComparison.Ordinal));
    }
}

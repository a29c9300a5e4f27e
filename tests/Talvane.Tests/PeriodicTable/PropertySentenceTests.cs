/*
 * Pins the whole sentence given for an element and a property number, in English, Vietnamese,
 * Indonesian and Burmese. A helper looks the element up and asks PropertySentences for the text,
 * so a change in wording, number format or element name shows up as a different string. A known
 * value is stated with its unit, a missing one is explained, and a number outside the properties
 * gives an empty string. The last two tests check the property list itself.
 */
using Talvane.Content;
using Talvane.PeriodicTables;
using Talvane.Tests.Support;

namespace Talvane.Tests.PeriodicTable;

public class PropertySentenceTests
{
    /// <summary>
    /// One runtime serves both the sentences and the element lookup. The language is passed as an
    /// argument, so the stored language preference is not set here. The symbol must be in the
    /// packaged data.
    /// </summary>
    static string Sentence(string language, string symbol, int property)
    {
        var runtime = TestApp.NewRuntime();
        return PropertySentences.Of(runtime, language).For(PeriodicTableData.GetElementData(runtime, symbol)!, property);
    }

    [Theory]
    [InlineData(1, "The atomic radius of sodium is 190 pm.")]
    [InlineData(2, "The first ionisation energy of sodium is 496 kJ/mol.")]
    [InlineData(3, "The electronegativity of sodium is 0.93 on the Pauling scale.")]
    [InlineData(4, "The electron affinity of sodium is 52.9 kJ/mol.")]
    [InlineData(5, "The density of sodium is 0.968 g/cm³.")]
    [InlineData(6, "The melting point of sodium is 97.85 °C.")]
    [InlineData(7, "The boiling point of sodium is 882.85 °C.")]
    public void A_value_reads_with_its_unit_spaced_as_in_print(int property, string sentence) =>
        Assert.Equal(sentence, Sentence("ENG", "Na", property));

    /// <summary>
    /// The decimal mark and the minus sign are separate choices: Burmese keeps the decimal point
    /// but still takes the true minus, as in −157.15, while Vietnamese and Indonesian write −38,84
    /// and −157,15.
    /// </summary>
    [Theory]
    // Decimal commas and a true minus sign where the language writes them.
    [InlineData("VIE", "Na", 5, "Khối lượng riêng của sodium là 0,968 g/cm³.")]
    [InlineData("IND", "H", 6, "Titik leleh hidrogen adalah −259,14 °C.")]
    // The card's name in the language; without a card the language's own name, and English in Myanmar.
    [InlineData("MYA", "Na", 1, "ဆိုဒီယမ် ၏ အက်တမ်အချင်းဝက်သည် 190 pm ဖြစ်သည်။")]
    [InlineData("VIE", "Fe", 1, "Bán kính nguyên tử của sắt là 156 pm.")]
    [InlineData("IND", "Kr", 6, "Titik leleh kripton adalah −157,15 °C.")]
    [InlineData("VIE", "Hg", 6, "Nhiệt độ nóng chảy của thuỷ ngân là −38,84 °C.")]
    [InlineData("VIE", "Cs", 5, "Khối lượng riêng của caesium là 1,93 g/cm³.")]
    [InlineData("MYA", "Kr", 6, "Krypton ၏ အရည်ပျော်မှတ်သည် −157.15 °C ဖြစ်သည်။")]
    [InlineData("MYA", "Au", 7, "Gold ၏ ဆူမှတ်သည် 2856.85 °C ဖြစ်သည်။")]
    public void The_sentence_is_in_the_learners_language(string language, string symbol, int property, string sentence) =>
        Assert.Equal(sentence, Sentence(language, symbol, property));

    /// <summary>
    /// The reason depends on both element and property. Lanthanum's radius is simply unknown, while
    /// fermium and oganesson add that too few atoms were made. An element that sublimes gets the
    /// same explanation for melting (6, carbon) and boiling (7, arsenic). Helium's melting point
    /// does have a value, but the sentence adds the pressure it needs, and the last zero of −272.20
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData("La", 1, "The atomic radius of lanthanum is not known.")]
    [InlineData("He", 3, "Helium has no electronegativity value: as a noble gas it forms no stable compounds, so there are no bonds to measure it from.")]
    [InlineData("Fm", 5, "The density of fermium is not known. Only a few atoms of fermium have ever been made, too few to measure.")]
    [InlineData("Og", 2, "The first ionisation energy of oganesson is not known. Only a few atoms of oganesson have ever been made, too few to measure.")]
    [InlineData("C", 6, "Carbon does not melt at normal air pressure: it sublimes, turning straight from a solid into a gas, at 3641.85 °C.")]
    [InlineData("As", 7, "Arsenic does not melt at normal air pressure: it sublimes, turning straight from a solid into a gas, at 613.85 °C.")]
    [InlineData("He", 6, "Helium only freezes under high pressure; there it melts at −272.20 °C.")]
    public void A_missing_value_reads_as_what_is_true_of_it(string symbol, int property, string sentence) =>
        Assert.Equal(sentence, Sentence("ENG", symbol, property));

    [Fact]
    public void Other_property_numbers_give_no_sentence() => Assert.Equal("", Sentence("ENG", "Na", 8));

    [Fact]
    public void Properties_one_and_two_map_to_value_kinds_out_of_enum_order()
    {
        // The comparison is ordered, so All has to list the numbers 1 to 7 ascending, without gaps
        // or repeats.
        Assert.Equal(Enumerable.Range(1, 7), ElementProperties.All.Select(p => p.Number));
        Assert.Equal(PeriodicTables.PeriodicTable.ValueType.ACTIOMIC, ElementProperties.Of(1)!.ValueType);
        Assert.Equal(PeriodicTables.PeriodicTable.ValueType.IONIZATION, ElementProperties.Of(2)!.ValueType);
        Assert.Equal(PeriodicTables.PeriodicTable.ValueType.BOILING, ElementProperties.Of(7)!.ValueType);
    }

    /// <summary>
    /// Read gives the number and Written the text, and both must be null for the same elements.
    /// Only the presence of a value is compared, not its content, so a reading of 0 still needs a
    /// written form.
    /// </summary>
    [Fact]
    public void A_value_is_written_exactly_when_it_is_read()
    {
        var runtime = TestApp.NewRuntime();
        // Fills the static elementList, which the loop below reads.
        PeriodicTableData.Init(runtime);
        foreach (var e in PeriodicTableData.elementList!.elementDataList)
            foreach (var p in ElementProperties.All)
                Assert.True((p.Read(e) == null) == (p.Written(e) == null), $"{e.symbol} property {p.Number}");
    }
}

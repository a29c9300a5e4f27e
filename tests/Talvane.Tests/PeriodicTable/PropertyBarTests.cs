/*
 * Pins how an element's stored values become bars and plain readings for the properties numbered 1
 * to 7. The tests take an element from the packaged data, or build one with just the field under
 * test, and pass it through ElementProperties.Of to Bar or Read. A bar carries a kind beside its
 * height because a true zero and a missing value are both drawn 0.1 high. A reading makes the same
 * distinction with 0 and null.
 */
using Talvane.Content;
using Talvane.PeriodicTables;
using Talvane.Tests.Support;

namespace Talvane.Tests.PeriodicTable;

public class PropertyBarTests
{
    static ElementData Packaged(string symbol) => PeriodicTableData.GetElementData(TestApp.NewRuntime(), symbol)!;

    static BarValue Bar(ElementData e, int property) => ElementProperties.Of(property)!.Bar(e);

    /// <summary>
    /// Expected heights are spelled out as value and scale, so a failing row shows which factor
    /// moved. Sodium's radius of 190 gives 190 / 200 * 15 = 14.25, and helium's affinity of -48
    /// gives -48 / 15 + 2 = -1.2, a bar below zero.
    /// </summary>
    [Theory]
    [InlineData("Na", 1, 190f / 200f * 15f)]
    [InlineData("Na", 2, 496f / 80f + 1f)]
    [InlineData("F", 3, 3.98f * 6f)]
    [InlineData("Cl", 4, 348.6f / 15f + 2f)]
    [InlineData("He", 4, -48f / 15f + 2f)]
    [InlineData("H", 6, 259.14f / 1000f + 4f)]
    [InlineData("Na", 5, 0.968f / 10f + 4f)]
    [InlineData("Na", 7, 882.85f / 1000f + 4f)]
    public void Packaged_elements_give_the_heights_of_their_values(string symbol, int property, float height)
    {
        var bar = Bar(Packaged(symbol), property);
        Assert.Equal(BarKind.Height, bar.Kind);
        Assert.Equal(height, bar.Height, 3);
    }

    [Theory]
    [InlineData("La", 1)] // radius 0
    [InlineData("Og", 2)] // ionisation energy 0
    [InlineData("He", 3)] // electronegativity 0
    [InlineData("Rf", 4)] // affinity "NA"
    [InlineData("Lr", 5)] // density "NA"
    [InlineData("Og", 6)]
    [InlineData("Lr", 7)]
    public void Packaged_elements_without_a_value_are_missing(string symbol, int property)
    {
        var bar = Bar(Packaged(symbol), property);
        Assert.Equal(BarKind.Missing, bar.Kind);
        Assert.Equal(0.1f, bar.Height);
    }

    /// <summary>
    /// The sign is handled per property. Density keeps it, so -45 gives -45 / 10 + 4 = -0.5, while
    /// the boiling point drops it, so -10 gives 10 / 1000 + 4 = 4.01.
    /// </summary>
    public static TheoryData<string, int, BarKind, float> Texts => new()
    {
        // Melting point −259 after the suffix: the magnitude counts.
        { "-259 °C", 6, BarKind.Height, 4.259f },
        { "0 °C", 6, BarKind.Zero, 0.1f },
        { "0.00g/cm³", 5, BarKind.Zero, 0.1f },
        { "-45g/cm³", 5, BarKind.Height, -0.5f },
        { "0°C", 7, BarKind.Zero, 0.1f },
        { "-10°C", 7, BarKind.Height, 4.01f },
        // Text that is no number, or no longer than its unit, has no bar.
        { "about °C", 6, BarKind.Missing, 0.1f },
        { "°C", 7, BarKind.Missing, 0.1f },
        { "", 5, BarKind.Missing, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Suffixed_texts_parse_without_their_unit(string text, int property, BarKind kind, float height)
    {
        // The same text goes into all three fields, and the row's property number decides which
        // one is read.
        var e = new ElementData { density = text, meltingPoint = text, boilingPoint = text };
        var bar = Bar(e, property);
        Assert.Equal(kind, bar.Kind);
        Assert.Equal(height, bar.Height, 4);
    }

    /// <summary>
    /// The height is value / 15 + 2, so 30 gives 4 and -60 gives -2. A zero is caught before that
    /// formula, which would otherwise make it 2 high.
    /// </summary>
    [Theory]
    [InlineData("NA", BarKind.Missing, 0.1f)]
    [InlineData("0 (estimated)", BarKind.Zero, 0.1f)]
    [InlineData("  30 kJ", BarKind.Missing, 0.1f)] // cut at the first blank leaves nothing
    [InlineData("30 (estimated)", BarKind.Height, 4f)]
    [InlineData("-60", BarKind.Height, -2f)] // a negative affinity below -30 gives a negative bar
    public void Affinity_reads_the_part_before_the_first_blank(string text, BarKind kind, float height)
    {
        var bar = Bar(new ElementData { electronAffinity = text }, 4);
        Assert.Equal(kind, bar.Kind);
        Assert.Equal(height, bar.Height, 4);
    }

    /// <summary>
    /// 0 and 8 lie just outside the valid range of 1 to 7; the lookup answers null for them and
    /// does not throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-1)]
    public void Other_numbers_are_no_property(int property) => Assert.Null(ElementProperties.Of(property));

    /// <summary>
    /// What counts as unknown depends on the property. A stored 0 means unknown for radius and
    /// ionisation energy, while affinity and density use "NA" and treat 0 as a real reading. The
    /// melting point is read without its sign, so -259.14 comes back as 259.14.
    /// </summary>
    public static TheoryData<int, ElementData, float?> Readings => new()
    {
        { 1, new ElementData { atomicRadiusCalculated = 0f }, null },
        { 1, new ElementData { atomicRadiusCalculated = 190f }, 190f },
        { 2, new ElementData { firstIonizationEnergy = 0 }, null },
        { 4, new ElementData { electronAffinity = "NA" }, null },
        { 4, new ElementData { electronAffinity = "0 (estimated)" }, 0f },
        { 4, new ElementData { electronAffinity = "-48 (predicted)" }, -48f },
        { 5, new ElementData { density = "0.00g/cm³" }, 0f },
        { 5, new ElementData { density = "NA" }, null },
        { 6, new ElementData { meltingPoint = "-259.14 °C" }, 259.14f },
        { 7, new ElementData { boilingPoint = "NA" }, null },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_reading_tells_an_unknown_value_from_zero(int property, ElementData e, float? value) =>
        Assert.Equal(value, ElementProperties.Of(property)!.Read(e));

    /// <summary>
    /// Properties 1 to 3 are left out of the "NA" check because a 0 marks their missing values, not
    /// a text.
    /// </summary>
    [Fact]
    public void Every_packaged_element_parses_for_every_property()
    {
        var list = PeriodicTableDataList();
        foreach (var e in list)
            for (int p = 1; p <= ElementProperties.Count; p++)
            {
                var bar = Bar(e, p);
                Assert.True(float.IsFinite(bar.Height), $"{e.symbol} property {p}");
                // "NA" is the only missing text the data uses: a number that fails to parse is a content fault.
                if (p >= 4 && bar.Kind == BarKind.Missing)
                    Assert.Equal("NA", p switch { 4 => e.electronAffinity, 5 => e.density, 6 => e.meltingPoint, _ => e.boilingPoint });
            }
    }

    static List<ElementData> PeriodicTableDataList()
    {
        // Called for its effect on the static elementList, which is read next; the element it
        // returns is not needed.
        PeriodicTableData.GetElementData(TestApp.NewRuntime(), "H");
        return PeriodicTableData.elementList!.elementDataList;
    }
}

using Talvane.Content;
using Talvane.PeriodicTables;
using Talvane.Tests.Support;

namespace Talvane.Tests.PeriodicTable;

public class PropertySentenceTests
{
    static ElementData Sodium => PeriodicTableData.GetElementData(TestApp.NewRuntime(), "Na")!;

    [Theory]
    [InlineData(1, "The Atomic size of Sodium is 190 pm.")]
    [InlineData(2, "The Ionization Energy of Sodium is 496 kJmol<sup>-1</sup>.")]
    [InlineData(3, "The Electronegativity of Sodium is 0.93 (Pauling scale).")]
    [InlineData(4, "The Electron Affinity of Sodium is 52.9.")]
    [InlineData(5, "The Density of Sodium is 0.968g/cm³.")]
    [InlineData(6, "The Melting Point of Sodium is 97.85 °C.")]
    [InlineData(7, "The Boiling Point of Sodium is 882.85°C.")]
    public void The_pop_up_sentence_names_the_element_and_its_value(int property, string sentence) =>
        Assert.Equal(sentence, ElementProperties.Of(property)!.PopUpSentence(Sodium));

    [Fact]
    public void Only_electronegativity_reads_differently_in_camera_mode()
    {
        var electronegativity = ElementProperties.Of(3)!;
        Assert.Equal("The Electronegativity of Sodium is 0.93  (Pauling scale).", electronegativity.CaptionSentence(Sodium));
        Assert.Equal("The Electron Negativity of Sodium is 0.93 Pauling scale.", electronegativity.CubeSentence(Sodium));
        foreach (var property in ElementProperties.All.Where(p => p.Number != 3))
        {
            Assert.Equal(property.PopUpSentence(Sodium), property.CaptionSentence(Sodium));
            Assert.Equal(property.PopUpSentence(Sodium), property.CubeSentence(Sodium));
        }
    }

    [Fact]
    public void Properties_one_and_two_map_to_value_kinds_out_of_enum_order()
    {
        Assert.Equal(Enumerable.Range(1, 7), ElementProperties.All.Select(p => p.Number));
        Assert.Equal(PeriodicTables.PeriodicTable.ValueType.ACTIOMIC, ElementProperties.Of(1)!.ValueType);
        Assert.Equal(PeriodicTables.PeriodicTable.ValueType.IONIZATION, ElementProperties.Of(2)!.ValueType);
        Assert.Equal(PeriodicTables.PeriodicTable.ValueType.BOILING, ElementProperties.Of(7)!.ValueType);
    }
}

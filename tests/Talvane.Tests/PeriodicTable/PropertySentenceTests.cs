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
    [InlineData(0, "")]
    [InlineData(8, "")]
    public void The_pop_up_sentence_names_the_element_and_its_value(int property, string sentence) =>
        Assert.Equal(sentence, PropertySentences.PopUp(property, Sodium));

    [Fact]
    public void The_camera_caption_sets_two_blanks_before_the_scale()
    {
        Assert.Equal("The Electronegativity of Sodium is 0.93  (Pauling scale).", PropertySentences.Caption(3, Sodium));
        Assert.Equal(PropertySentences.PopUp(2, Sodium), PropertySentences.Caption(2, Sodium));
    }
}

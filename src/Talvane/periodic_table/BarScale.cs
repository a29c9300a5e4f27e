using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.PeriodicTables;

/// <summary>
/// The key to the bar heights: the shortest and the tallest bar on show, each with its value,
/// unit and element, and for the temperatures a note that a bar shows the distance from 0 °C.
/// </summary>
public sealed class BarScale : Component
{
    public Label? shortest, tallest, note;

    /// <summary>The group that holds the key; hidden while no bar on show has a value.</summary>
    public SceneObject? key;

    protected override bool WantsUpdate => false;

    /// <summary>Reads the bars the table shows now: its property over the cells the filter keeps.</summary>
    public void Show(PeriodicTable table)
    {
        var property = ElementProperties.Of(table.curValueTypeInt);
        ElementData? low = null, high = null;
        float lowest = float.MaxValue, highest = float.MinValue;
        if (property != null)
            foreach (var cell in table.curShowingList)
            {
                var bar = property.Bar(cell.elementData);
                if (bar.Kind == BarKind.Missing) continue;
                if (bar.Height < lowest) (lowest, low) = (bar.Height, cell.elementData);
                if (bar.Height > highest) (highest, high) = (bar.Height, cell.elementData);
            }
        key?.SetActive(low != null);
        if (property == null || low == null || high == null) return;
        var sentences = PropertySentences.Of(Runtime);
        if (shortest != null) shortest.Text = Entry(sentences, property, low);
        if (tallest != null) tallest.Text = Entry(sentences, property, high);
        if (note != null) note.Text = property.Number >= Melting ? UiTexts.Of(Runtime).File(UiTexts.PeriodicTable)["scale.fromZero"] : "";
    }

    const int Melting = 6;

    /// <summary>"25 pm (He)": the value in the language's numbers, the unit, the element's symbol.</summary>
    static string Entry(PropertySentences sentences, ElementProperty property, ElementData e)
    {
        string unit = property.CompareUnit.Length > 0 ? " " + property.CompareUnit : "";
        return sentences.Number(property.Written(e)!) + unit + " (" + e.symbol + ")";
    }
}

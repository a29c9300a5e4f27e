using Talvane.Content;

namespace Talvane.PeriodicTables;

/// <summary>
/// One of the seven element properties the periodic table shows, with what every view needs
/// of it: its number and value kind, how its value is read and turned into a bar, the value
/// and unit of a comparison box, and the order cells sort in. What the learner reads about
/// it is worded by <see cref="PropertySentences"/>.
/// </summary>
public sealed record ElementProperty
{
    /// <summary>1 atomic radius, 2 first ionisation energy, 3 electronegativity, 4 electron
    /// affinity, 5 density, 6 melting point, 7 boiling point.</summary>
    public required int Number { get; init; }

    public required PeriodicTable.ValueType ValueType { get; init; }

    /// <summary>The element's number for this property; none when the data knows no value.</summary>
    public required Func<ElementData, float?> Read { get; init; }

    /// <summary>The element's number as the data writes it, without its unit ("7.874", "-259.14");
    /// none exactly when <see cref="Read"/> gives none.</summary>
    public required Func<ElementData, string?> Written { get; init; }

    /// <summary>The bar height of a known, non-zero number.</summary>
    public required Func<float, float> Height { get; init; }

    /// <summary>The unit after a comparison box's value; electronegativity has none, being a number on the Pauling scale.</summary>
    public required string CompareUnit { get; init; }

    /// <summary>The value a comparison box shows and sorts by, where it differs from <see cref="Read"/>:
    /// a bar stands as tall as a temperature is far from zero, a box says on which side of zero it is.</summary>
    public Func<ElementData, float?>? Compared { get; init; }

    /// <summary>The value a comparison box shows; none when the data knows none.</summary>
    public float? CompareValue(ElementData e) => (Compared ?? Read)(e);

    /// <summary>Orders elements by their compared values from the largest down, those without a value last.</summary>
    public Comparison<ElementData> LargestFirst => largestFirst ??= (a, b) => (CompareValue(a), CompareValue(b)) switch
    {
        (null, null) => 0,
        (null, _) => 1,
        (_, null) => -1,
        (float x, float y) => y.CompareTo(x),
    };

    Comparison<ElementData>? largestFirst;

    /// <summary>The diagnostic line a cell writes when it shows this property; none for most.</summary>
    public Func<ElementData, string?>? CellLogLine { get; init; }

    public BarValue Bar(ElementData e) => Read(e) switch
    {
        null => BarValue.Missing,
        float v when v == 0f => BarValue.Zero,
        float v => new BarValue(BarKind.Height, Height(v)),
    };
}

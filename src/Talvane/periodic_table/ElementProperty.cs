using Talvane.Content;

namespace Talvane.PeriodicTables;

/// <summary>How a sentence about a property reads around the element's name and value.</summary>
public readonly record struct Wording(string Start, string End)
{
    public string Of(string name, string value) => Start + name + " is " + value + End;
}

/// <summary>
/// One of the seven element properties the periodic table shows, with what every view needs
/// of it: its number and value kind, how its number is read and turned into a bar, the
/// sentences about an element, the comparison title, value and unit, and the order cells sort in.
/// </summary>
public sealed record ElementProperty
{
    /// <summary>1 atomic radius, 2 first ionisation energy, 3 electronegativity, 4 electron
    /// affinity, 5 density, 6 melting point, 7 boiling point.</summary>
    public required int Number { get; init; }

    public required PeriodicTable.ValueType ValueType { get; init; }

    /// <summary>The element's number for this property; none when the data knows no value.</summary>
    public required Func<ElementData, float?> Read { get; init; }

    /// <summary>The bar height of a known, non-zero number.</summary>
    public required Func<float, float> Height { get; init; }

    /// <summary>The value as the sentences print it.</summary>
    public required Func<ElementData, string> ValueText { get; init; }

    /// <summary>The sentence about an element: the cell pop-up's, and the others' unless they read differently.</summary>
    public required Wording Sentence { get; init; }

    /// <summary>The camera-mode table's caption about the card's element, where it differs.</summary>
    public Wording? Caption { get; init; }

    /// <summary>The camera-mode value cube's sentence, where it differs.</summary>
    public Wording? Cube { get; init; }

    /// <summary>The caption while elements are compared.</summary>
    public required string CompareTitle { get; init; }

    /// <summary>The unit after a comparison box's value.</summary>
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

    public string PopUpSentence(ElementData e) => Sentence.Of(e.name, ValueText(e));

    public string CaptionSentence(ElementData e) => (Caption ?? Sentence).Of(e.name, ValueText(e));

    public string CubeSentence(ElementData e) => (Cube ?? Sentence).Of(e.name, ValueText(e));
}

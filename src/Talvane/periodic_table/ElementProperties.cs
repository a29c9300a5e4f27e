/*
 * Maps each property number to an entry of functions that read an element's value, scale it to a
 * bar height and give its text and unit. Callers fetch an entry through Of; a cell's bar then runs
 * Read and, for a known non-zero result, Height, while comparison boxes take Compared, or Read
 * where Compared is unset. Null stands for an unknown value and yields a missing bar, which is
 * distinct from a bar for a known zero. The entries are built once and hold no element data, so
 * all callers share them.
 */
using System.Globalization;
using Talvane.Content;

namespace Talvane.PeriodicTables;

/// <summary>The seven element properties by number. The element data writes the first three
/// as numbers (0 when unknown) and the rest as texts with a unit suffix ("NA" when unknown).</summary>
public static class ElementProperties
{
    /// <summary>
    /// Upper bound for Of, so it must equal the number of entries in All. PTObject also sizes its
    /// log-line cache as Count + 1, to index it directly by property number.
    /// </summary>
    public const int Count = 7;

    // Unit suffixes the element data carries after the number.
    const int DensitySuffix = 5;
    /// <summary>
    /// Shared by the bar, the written text and the comparison value, so the three stay in step when
    /// the data's format changes.
    /// </summary>
    const int MeltingSuffix = 3;
    const int BoilingSuffix = 2;

    /// <summary>
    /// Order matters: Of returns All[number - 1], so the entry numbered n must sit at index n - 1.
    /// </summary>
    public static readonly IReadOnlyList<ElementProperty> All = new[]
    {
        new ElementProperty
        {
            // A radius of 100 gives a bar of 100 / 200 * 15 = 7.5.
            Number = 1,
            ValueType = PeriodicTable.ValueType.ACTIOMIC,
            Read = e => KnownUnlessZero(e.atomicRadiusCalculated),
            Height = v => v / 200f * 15f,
            Written = e => Known(e.atomicRadiusCalculated),
            CompareUnit = "pm",
        },
        new ElementProperty
        {
            Number = 2,
            ValueType = PeriodicTable.ValueType.IONIZATION,
            Read = e => KnownUnlessZero(e.firstIonizationEnergy),
            Height = v => v / 80f + 1f,
            Written = e => e.firstIonizationEnergy == 0 ? null : e.firstIonizationEnergy.ToString(CultureInfo.InvariantCulture),
            CompareUnit = "kJ/mol",
        },
        new ElementProperty
        {
            Number = 3,
            ValueType = PeriodicTable.ValueType.NEGATIVITY,
            Read = e => KnownUnlessZero(e.electroNegativity),
            Height = v => v * 6f,
            Written = e => Known(e.electroNegativity),
            CompareUnit = "",
        },
        new ElementProperty
        {
            Number = 4,
            ValueType = PeriodicTable.ValueType.AFFINITY,
            Read = e => PropertyNumbers.Affinity(e.electronAffinity),
            Height = v => v / 15f + 2f,
            Written = e => PropertyNumbers.Affinity(e.electronAffinity) == null ? null : PropertyNumbers.AffinityPart(e.electronAffinity).ToString(),
            CompareUnit = "kJ/mol",
            CellLogLine = e => e.electronAffinity == "NA" ? null : "Electro Affinity : " + PropertyNumbers.AffinityPart(e.electronAffinity).ToString(),
        },
        new ElementProperty
        {
            Number = 5,
            ValueType = PeriodicTable.ValueType.DENSITY,
            Read = e => PropertyNumbers.BeforeSuffix(e.density, DensitySuffix),
            Height = v => v / 10f + 4f,
            Written = e => PropertyNumbers.WrittenBeforeSuffix(e.density, DensitySuffix),
            CompareUnit = "g/cm³",
        },
        new ElementProperty
        {
            Number = 6,
            ValueType = PeriodicTable.ValueType.MELTING,
            Read = MeltingPoint,
            Height = v => v / 1000f + 4f,
            Written = e => PropertyNumbers.WrittenBeforeSuffix(e.meltingPoint, MeltingSuffix),
            Compared = e => PropertyNumbers.BeforeSuffix(e.meltingPoint, MeltingSuffix),
            CompareUnit = "°C",
            CellLogLine = e => MeltingPoint(e) is float v ? "======== Melting Point is ==========" + PropertyNumbers.Text(v) : null,
        },
        new ElementProperty
        {
            Number = 7,
            ValueType = PeriodicTable.ValueType.BOILING,
            Read = e => Magnitude(PropertyNumbers.BeforeSuffix(e.boilingPoint, BoilingSuffix)),
            Height = v => v / 1000f + 4f,
            Written = e => PropertyNumbers.WrittenBeforeSuffix(e.boilingPoint, BoilingSuffix),
            Compared = e => PropertyNumbers.BeforeSuffix(e.boilingPoint, BoilingSuffix),
            CompareUnit = "°C",
        },
    };

    /// <summary>The property of a number from 1 to 7; none for any other number.</summary>
    public static ElementProperty? Of(int number) => number >= 1 && number <= Count ? All[number - 1] : null;

    /// <summary>The first three properties store 0 for an element without a value.</summary>
    static float? KnownUnlessZero(float value) => value == 0f ? null : value;

    /// <summary>
    /// Tests for zero just as KnownUnlessZero does, so Written gives null exactly when Read does.
    /// </summary>
    static string? Known(float value) => value == 0f ? null : PropertyNumbers.Text(value);

    /// <summary>
    /// Serves both Read and CellLogLine, so the log shows the bar's unsigned number: -259.14
    /// becomes 259.14 and a height of about 4.26, while Compared keeps the sign for sorting. An
    /// unknown value stays null and writes no log line.
    /// </summary>
    static float? MeltingPoint(ElementData e) => Magnitude(PropertyNumbers.BeforeSuffix(e.meltingPoint, MeltingSuffix));

    /// <summary>Temperatures make bars by their distance from zero.</summary>
    static float? Magnitude(float? value) => value is float v ? MathF.Abs(v) : null;
}

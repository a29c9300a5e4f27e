using System.Globalization;
using Talvane.Content;

namespace Talvane.PeriodicTables;

/// <summary>The texts that explain a property: the pop-up sentence about a tapped cell, and the
/// caption sentence and comparison title of the camera-mode table.</summary>
public static class PropertySentences
{
    /// <summary>The sentence the cell pop-up types for an element and a property number.</summary>
    public static string PopUp(int property, ElementData e) => Sentence(property, e, " (Pauling scale).");

    /// <summary>The caption about the card's element in camera mode.</summary>
    public static string Caption(int property, ElementData e) => Sentence(property, e, "  (Pauling scale).");

    /// <summary>The property title shown while elements are compared.</summary>
    public static string CompareTitle(int property) => property switch
    {
        1 => "The Actomic Number",
        2 => "The Ionization Energy",
        3 => "The Electron Negativity",
        4 => "The Electorn Affinity",
        5 => "The Density",
        6 => "The Melting Point",
        7 => "The Boiling Point",
        _ => "",
    };

    static string Sentence(int property, ElementData e, string paulingEnd)
    {
        var n = e.name;
        return property switch
        {
            1 => "The Atomic size of " + n + " is " + Number(e.atomicRadiusCalculated) + " pm.",
            2 => "The Ionization Energy of " + n + " is " + e.firstIonizationEnergy.ToString(CultureInfo.InvariantCulture) + " kJmol<sup>-1</sup>.",
            3 => "The Electronegativity of " + n + " is " + Number(e.electroNegativity) + paulingEnd,
            4 => "The Electron Affinity of " + n + " is " + e.electronAffinity + ".",
            5 => "The Density of " + n + " is " + e.density + ".",
            6 => "The Melting Point of " + n + " is " + e.meltingPoint + ".",
            7 => "The Boiling Point of " + n + " is " + e.boilingPoint + ".",
            _ => "",
        };
    }

    /// <summary>A float in its shortest round-trip form, as the default number-to-text gives it.</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}

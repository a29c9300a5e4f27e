using Talvane.Content;
using Talvane.Engine.Rendering;

namespace Talvane.PeriodicTables;

/// <summary>
/// The category filter indices: 0 shows every element, 1 to 11 one category each in the
/// order of <see cref="StrUtil.FilterOrder"/>; any other index shows nothing.
/// </summary>
public static class CategoryFilter
{
    public const int All = 0;
    public const int CategoryCount = 11;

    static readonly string[] CountLines =
    {
        "Alkali metal count is : ",
        "Alkaline Earth metal count is : ",
        "Halogen count is : ",
        "Metalloid count is : ",
        "Noble Gas count is : ",
        "Transition metal count is : ",
        "Post-transition metals count is : ",
        "Non-Metal count is : ",
        "Actinides count is : ",
        "Lanthanides count is : ",
        "Unknown count is : ",
    };

    public static bool IsCategory(int index) => index >= 1 && index <= CategoryCount;

    /// <summary>The category label of index 1 to 11.</summary>
    public static string Label(int index) => StrUtil.FilterOrder[index - 1];

    /// <summary>Whether an element passes the filter; the match is exact, case included.</summary>
    public static bool Accepts(int index, ElementData e) =>
        index == All || (IsCategory(index) && e.type == Label(index));

    /// <summary>The selector tint of an index: white for all, the category colour for 1 to 11, none otherwise.</summary>
    public static Color? Tint(int index, PeriodicTableSettings colours) =>
        index == All ? Color.White : IsCategory(index) ? colours.ColorOf(Label(index)) : null;

    /// <summary>The start of the line that logs how many cells a category holds.</summary>
    public static string CountLine(int index) => index == All ? "All elements count is : " : CountLines[index - 1];
}

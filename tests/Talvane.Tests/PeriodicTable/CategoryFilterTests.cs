/*
 * Checks how a category index maps to its label, to the elements it lets through and to the tint
 * of the selector. Index 0 stands for all elements and tints white, while an index outside the
 * table matches nothing and gives no tint.
 */
using Talvane.Content;
using Talvane.Engine.Rendering;
using Talvane.PeriodicTables;
using Talvane.Tests.Support;

namespace Talvane.Tests.PeriodicTable;

public class CategoryFilterTests
{
    [Theory]
    [InlineData(1, "Alkali Metal")]
    [InlineData(3, "Halogen")]
    [InlineData(5, "Noble Gas")]
    [InlineData(7, "Post-Transition Metals")]
    [InlineData(11, "Unknown")]
    public void Indices_follow_the_category_order(int index, string label)
    {
        Assert.Equal(label, CategoryFilter.Label(index));
        Assert.True(CategoryFilter.Accepts(index, new ElementData { type = label }));
        // The type is compared with exact case, so "halogen" is refused where "Halogen" is
        // accepted.
        Assert.False(CategoryFilter.Accepts(index, new ElementData { type = label.ToLowerInvariant() }));
    }

    /// <summary>
    /// These are the nearest values outside the range, one below 0 and one above 11.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void Indices_outside_the_table_accept_nothing_and_leave_the_tint(int index)
    {
        Assert.False(CategoryFilter.Accepts(index, new ElementData { type = "Halogen" }));
        Assert.Null(CategoryFilter.Tint(index, TestApp.NewRuntime().CategoryColours()));
    }

    [Fact]
    public void The_tint_is_white_for_all_and_the_category_colour_otherwise()
    {
        var colours = TestApp.NewRuntime().CategoryColours();
        Assert.Equal(Color.White, CategoryFilter.Tint(0, colours));
        Assert.Equal(colours.nobelGas, CategoryFilter.Tint(5, colours));
        Assert.Equal(colours.postTransitionMetal, CategoryFilter.Tint(7, colours));
    }
}

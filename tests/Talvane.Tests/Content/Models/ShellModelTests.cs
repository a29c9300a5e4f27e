/*
 * Compares each card element's shell file with the element data through ShellCheck, then damages
 * single files in memory to show that the check notices. The file is read anew for each case,
 * while the element data is shared and stays unedited.
 */
using Talvane.Cards.Models;

namespace Talvane.Tests.Content.Models;

/// <summary>Every card element's electron shells hold the element's real electrons.</summary>
public class ShellModelTests
{
    public static TheoryData<string> Symbols => ModelContent.CardSymbols();

    [Theory]
    [MemberData(nameof(Symbols))]
    public void The_shells_hold_the_electrons_of_the_element_data(string symbol)
    {
        var file = ModelContent.Read<ShellFile>("Models/Shells/" + symbol);
        var faults = ShellCheck.Faults(file, ModelContent.CardElements.Single(e => e.symbol == symbol));
        Assert.True(faults.Count == 0, $"{symbol}: " + string.Join("; ", faults));
    }

    [Theory]
    [InlineData("Cr", "an electron moved from 3d to 4s")]
    [InlineData("Cu", "the shell counts of the Aufbau order")]
    [InlineData("K", "a p electron counted as d")]
    [InlineData("Na", "no marker on a metal")]
    [InlineData("Cl", "a marker on a non-metal")]
    public void A_broken_copy_fails_the_check(string symbol, string breakage)
    {
        var file = ModelContent.Read<ShellFile>("Models/Shells/" + symbol);
        switch (breakage)
        {
            // The shell list counts from zero, so index 2 is the third shell and index 3 the
            // fourth.
            case "an electron moved from 3d to 4s": file.shells[2].d--; file.shells[3].s++; break;
            case "the shell counts of the Aufbau order": file.shells[2].d = 9; file.shells[3].s = 2; break;
            // The shell's total stays the same, so only the comparison by subshell can find this
            // one.
            case "a p electron counted as d": file.shells[2].p--; file.shells[2].d++; break;
            case "no marker on a metal": file.marker = ""; break;
            case "a marker on a non-metal": file.marker = ShellLayout.GreenTag; break;
        }
        Assert.NotEmpty(ShellCheck.Faults(file, ModelContent.CardElements.Single(e => e.symbol == symbol)));
    }
}

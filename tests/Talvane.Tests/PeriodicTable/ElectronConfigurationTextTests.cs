using Talvane.PeriodicTables;

namespace Talvane.Tests.PeriodicTable;

public class ElectronConfigurationTextTests
{
    [Theory]
    [InlineData("1s2 2s2 2p6", "1s<sup>2</sup> 2s<sup>2</sup> 2p<sup>6</sup>")]
    [InlineData("3d10", "3d<sup>10</sup>")]
    [InlineData("[Ar] 3d10 4s2 4p1", "[Ar] 3d<sup>10</sup> 4s<sup>2</sup> 4p<sup>1</sup>")]
    [InlineData("[Xe] 4f14 5d10 6s2", "[Xe] 4f<sup>14</sup> 5d<sup>10</sup> 6s<sup>2</sup>")]
    [InlineData("1s1", "1s<sup>1</sup>")]
    // Only lower-case letters are subshells: the S of a noble-gas core is no subshell.
    [InlineData("[Ne] 3S2", "[Ne] 3S2")]
    // A subshell letter at the end has nothing to raise and is copied.
    [InlineData("2p", "2p")]
    [InlineData("", "")]
    public void Raises_the_count_after_each_subshell(string configuration, string expected) =>
        Assert.Equal(expected, ElectronConfigurationText.Format(configuration));
}

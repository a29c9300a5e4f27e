/*
 * Runs the element fact checks over the packaged data, which must give no finding, and then over
 * copies with one value changed, which must give the expected one. The second test guards the
 * first: a check that stopped reporting would otherwise pass unnoticed. Both start from the same
 * text, and each case parses its own tree from it, so no change reaches another case.
 */
using System.Text.Json.Nodes;
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content;

public class ElementFactTests
{
    static readonly string DataText = new ResourceStore(TestApp.AssetsRoot).LoadText("ElementData/data")!;

    static List<ElementData> Parse(string text) => JsonMapper.FromJson<ElementList>(text).elementDataList;

    [Fact]
    public void The_element_data_gives_no_prediction_as_a_measurement_and_no_group_to_the_f_block()
    {
        Assert.Empty(ElementFactChecks.Findings(Parse(DataText)));
    }

    /// <summary>Each line puts back one value the data used to have.</summary>
    public static TheoryData<string, string, string, string> BrokenCopies => new()
    {
        { "Og", "phase", "Solid", "Og: phase" },
        { "Fm", "meltingPoint", "1526.85 °C", "Fm: melting point" },
        { "As", "meltingPoint", "816.85 °C", "As: melting point 816.85 °C above" },
        { "Ce", "newGroupNumber", "3", "Ce: f-block" },
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void A_copy_with_an_old_value_back_is_caught(string symbol, string field, string value, string finding)
    {
        var root = JsonNode.Parse(DataText)!;
        // Single throws when the symbol is absent or listed twice, so a case cannot pass on the
        // wrong record.
        var record = root["elementDataList"]!.AsArray().Single(n => (string?)n!["symbol"] == symbol)!;
        record[field] = value;
        Assert.Contains(ElementFactChecks.Findings(Parse(root.ToJsonString())), f => f.StartsWith(finding, StringComparison.Ordinal));
    }
}

using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content;

/// <summary>The name lists name every element once, as its card does.</summary>
public class ElementNameTests
{
    static readonly ResourceStore Resources = new(TestApp.AssetsRoot);

    static string? Packaged(string path) => Resources.LoadText(path);

    /// <summary>The languages with a list of their own; Myanmar reads the English one.</summary>
    public static TheoryData<string> Languages => new() { "ENG", "IND", "VIE" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_list_names_every_element_once_as_its_card_does(string language)
    {
        var findings = ElementNameChecks.All(Packaged, language);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    /// <summary>Each line breaks one list, and names the finding the checks must report for it.</summary>
    public static TheoryData<string, string, string, string> BrokenCopies => new()
    {
        { "IND", "  \"Kr\": \"Kripton\",\n", "", "no name for Kr" },
        { "VIE", "\"Og\": \"Oganesson\"", "\"Og\": \" \"", "an empty name for Og" },
        { "VIE", "\"Kr\":", "\"Kn\":", "\"Kn\" is no element's symbol" },
        { "IND", "\"Ag\": \"Perak\"", "\"Ag\": \"Emas\"", "\"Emas\" names Ag and Au" },
        { "IND", "\"Fe\": \"Besi\"", "\"Fe\": \"Zat besi\"", "Fe: \"Zat besi\" where its card says \"Besi\"" },
        { "ENG", "\"Aluminum\"", "\"Aluminium\"", "Al: \"Aluminium\" where the element data says \"Aluminum\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void A_broken_copy_is_caught(string language, string find, string put, string finding)
    {
        var broken = BrokenCopy.Of(Packaged, "Text/UI/ElementNames_" + language, find, put);
        Assert.Contains(ElementNameChecks.All(broken, language), f => f.Contains(finding, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Fe", "Besi")]        // on a card
    [InlineData("Kr", "Kripton")]     // in the language's list
    [InlineData("Xe", "Xenon")]       // only in the English list
    [InlineData("Rn", "Radon")]       // in no list: the data's name
    public void A_name_comes_from_the_card_else_the_list_else_english_else_the_data(string symbol, string name)
    {
        var cards = new[] { new DescriptionData { symbol = "Fe", name = "Besi" } };
        var list = new UiTextFile(
            new Dictionary<string, string> { ["Fe"] = "Zat besi", ["Kr"] = "Kripton", ["Xe"] = "" },
            new Dictionary<string, string> { ["Fe"] = "Iron", ["Kr"] = "Krypton", ["Xe"] = "Xenon" });
        var element = new ElementData { symbol = symbol, name = "Radon" };
        Assert.Equal(name, new ElementNames(cards, list).Of(element));
    }
}

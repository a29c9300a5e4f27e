/*
 * Runs QuizOptionChecks on the packaged picture quizzes, which must give no findings, and then on
 * altered copies, which must give the expected one. The second test shows that an empty result
 * means correct options and not a check that sees nothing.
 */
using Talvane.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content;

public class QuizOptionTests
{
    static readonly ResourceStore Resources = new(TestApp.AssetsRoot);

    [Theory]
    [InlineData("ENG")]
    [InlineData("MYA")]
    [InlineData("IND")]
    public void A_question_for_a_metal_or_a_gas_offers_only_metals_or_gases(string language)
    {
        var findings = QuizOptionChecks.Findings(Resources.LoadText, language);
        // Joins the findings into the message so that one run shows them all.
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Theory]
    [InlineData("ENG", "\"Sodium\",\n      \"Option2\": \"Calcium\"", "\"Argon\",\n      \"Option2\": \"Calcium\"", "\"Argon\" offered for \"Which metal")]
    [InlineData("MYA", "\"အောက်ဆီဂျင်\",\n      \"Option2\": \"ကလိုရင်း\"", "\"သံ\",\n      \"Option2\": \"ကလိုရင်း\"", "\"သံ\" offered for \"Which gas")]
    public void A_copy_that_offers_a_gas_for_a_metal_or_a_metal_for_a_gas_is_caught(string language, string find, string put, string finding)
    {
        // Only the list of the tested language is altered. In the Burmese case the question's kind
        // still comes from the untouched English file.
        var broken = BrokenCopy.Of(Resources.LoadText, "Text/Quiz/Images_" + language, find, put);
        Assert.Contains(QuizOptionChecks.Findings(broken, language), f => f.Contains(finding, StringComparison.Ordinal));
    }
}

/*
 * Checks the wording of the quiz screens in each language. The first test reads the text files
 * directly, while the others go through `QuizTexts.Load`, which answers with English for a
 * language without a file.
 */
using Talvane.Engine.Content;
using Talvane.Quiz;
using Talvane.Tests.Support;

namespace Talvane.Tests.Quiz;

public class QuizTextsTests
{
    /// <summary>
    /// Listed by hand: an entry added to `QuizTexts` is checked for blanks once it is named here
    /// too.
    /// </summary>
    static string[] Entries(QuizTexts t) => new[]
    {
        t.chooseQuiz, t.atomicNumberTitle, t.atomicNumberPrompt, t.imageQuizTitle, t.questionAnswerTitle, t.symbolQuizTitle,
        t.inYourLanguage, t.builtInNote, t.noList, t.playInEnglish, t.start, t.count, t.wellDone, t.blockMarkCaption,
        t.quizComplete, t.total, t.continueQuiz, t.replay, t.quizMenu,
    };

    [Theory]
    [InlineData("ENG")]
    [InlineData("MYA")]
    [InlineData("IND")]
    [InlineData("VIE")]
    public void Each_language_has_its_own_file_with_every_entry(string language)
    {
        var resources = new ResourceStore(TestApp.AssetsRoot);
        // Not read through `Load`, whose English fallback would make a missing language file look
        // complete.
        var text = resources.LoadText(QuizTexts.PathPrefix + language);
        Assert.NotNull(text);
        var own = JsonMapper.FromJson<QuizTexts>(text!);
        Assert.All(Entries(own), e => Assert.False(string.IsNullOrWhiteSpace(e)));
        // Also proves that the `count` pattern of this language takes both numbers in the right
        // order.
        Assert.Equal("3 / 30", own.Count(3, 30));
        Assert.Contains("12", own.Total(12, 30));
    }

    [Fact]
    public void Myanmar_is_written_in_unicode_and_differs_from_english()
    {
        var resources = new ResourceStore(TestApp.AssetsRoot);
        var mya = QuizTexts.Load(resources, "MYA");
        var eng = QuizTexts.Load(resources, "ENG");
        // U+1000 to U+109F is the Unicode block for Myanmar. One such character per entry is
        // enough, so Latin letters or digits beside it are allowed.
        Assert.All(new[] { mya.wellDone, mya.replay, mya.noList, mya.atomicNumberPrompt },
            e => Assert.Contains(e, c => c >= '\u1000' && c <= '\u109F'));
        Assert.NotEqual(eng.replay, mya.replay);
    }

    [Fact]
    public void A_language_without_a_file_reads_english()
    {
        var resources = new ResourceStore(TestApp.AssetsRoot);
        Assert.Equal("Replay", QuizTexts.Load(resources, "XYZ").replay);
    }
}

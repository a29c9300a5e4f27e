/*
 * Starts a quiz by name, the way a learner would reach it, and supplies the names as theory data.
 * `Start` builds a harness on the quiz's scene, clicks the chooser card where the scene has one,
 * then looks up the quiz component; the card comes first because the component is searched for in
 * the state that click leaves. `StoredSlot` counts buttons from 1, as `QuizHarness.RightButton`
 * does, so the two can be compared directly. `Each` turns one of the name arrays into rows for
 * `MemberData`.
 */
using Talvane.Quiz;
using Talvane.Scenes;

namespace Talvane.Tests.Quiz;

/// <summary>The five quizzes as the learner reaches them: the scene, and the chooser card when the scene has one.</summary>
static class QuizCases
{
    public const string AtomicNumbers = "atomic numbers";
    public const string NumberPictures = "number pictures";
    public const string Pictures = "pictures";
    public const string QuestionAndAnswer = "question and answer";
    public const string Symbols = "symbols";

    public static readonly string[] All = { AtomicNumbers, NumberPictures, Pictures, QuestionAndAnswer, Symbols };
    public static readonly string[] LanguageDriven = { AtomicNumbers, Pictures, Symbols };
    public static readonly string[] BuiltIn = { NumberPictures, QuestionAndAnswer };

    /// <summary>
    /// Returns the harness with the quiz because the harness owns the runtime: time passes for the
    /// quiz when the caller steps or settles it.
    /// </summary>
    public static (QuizHarness harness, QuizBase quiz) Start(string which, string language = "ENG")
    {
        switch (which)
        {
            case AtomicNumbers:
            {
                var h = new QuizHarness(AtomicNumberQuizScene.Name, language);
                h.Choose("LanguageCard");
                return (h, h.Find<AtomicNumObj>());
            }
            case NumberPictures:
            {
                var h = new QuizHarness(AtomicNumberQuizScene.Name, language);
                h.Choose("BuiltInCard");
                return (h, h.Find<AtomicNo_QuizController>());
            }
            case Pictures:
            {
                var h = new QuizHarness(QuizScene.Name, language);
                h.Choose("LanguageCard");
                return (h, h.Find<ImageQuizObj>());
            }
            case QuestionAndAnswer:
            {
                var h = new QuizHarness(QuizScene.Name, language);
                h.Choose("BuiltInCard");
                return (h, h.Find<Quiz_QuestionAndAnswerController>());
            }
            // Any name other than the four above lands here. There is no card to click, so the
            // quiz is looked up right after the scene has loaded.
            default:
            {
                var h = new QuizHarness(SymbolQuizScene.Name, language);
                return (h, h.Find<SymbolObj>());
            }
        }
    }

    /// <summary>The button that must never hold the right answer: the answer's stored slot.</summary>
    public static int StoredSlot(string which) => which switch
    {
        Pictures => 4,
        Symbols => 8,
        _ => 1,
    };

    public static TheoryData<string> Each(string[] kinds)
    {
        var data = new TheoryData<string>();
        foreach (var k in kinds) data.Add(k);
        return data;
    }
}

/*
 * Checks where the questions come from: the list of the stored language, the English list when
 * that one is absent or unreadable, and a notice when English fails too. Expected answers are read
 * straight from the asset files through `Answers`, apart from the running quiz, so a quiz that
 * took the wrong list cannot confirm itself. Damaged lists are put into the content bundle through
 * the harness callback before the scene loads. The last tests check that the picture on screen and
 * the question asked belong to the same record.
 */
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Quiz;
using Talvane.Tests.Support;

namespace Talvane.Tests.Quiz;

public class QuizLanguageTests
{
    /// <summary>
    /// Shared by the tests of this class, which read the asset files through it and do not change
    /// them.
    /// </summary>
    static readonly ResourceStore Resources = new(TestApp.AssetsRoot);

    /// <summary>Every right answer a list file offers.</summary>
    static HashSet<string> Answers(string which, string file)
    {
        // The list must exist: `LoadText` may give null, and the text is parsed without a check.
        var text = Resources.LoadText("Text/Quiz/" + file)!;
        return which switch
        {
            QuizCases.AtomicNumbers => JsonMapper.FromJson<AtomicNumberQuizList>(text).atomicNumberList.Select(r => r.ElementName).ToHashSet(),
            QuizCases.Pictures => JsonMapper.FromJson<ImagesQuestList>(text).imagesQuestList.Select(r => r.RightAnswer).ToHashSet(),
            _ => JsonMapper.FromJson<SymbolQuizList>(text).symbolList.Select(r => r.Question).ToHashSet(),
        };
    }

    /// <summary>
    /// Counterpart of `Answers`: for symbols that set holds the question texts, so the question is
    /// compared; for the other quizzes it is the right answer.
    /// </summary>
    static string Asked(QuizBase quiz) => quiz is SymbolObj s ? s.question!.Text : quiz.correctAnswer;

    /// <summary>
    /// Atomic numbers and pictures have no Vietnamese row here because they have no such list; the
    /// next test covers them.
    /// </summary>
    [Theory]
    [InlineData(QuizCases.AtomicNumbers, "ENG", "AtomicNumber_ENG")]
    [InlineData(QuizCases.AtomicNumbers, "MYA", "AtomicNumber_MYA")]
    [InlineData(QuizCases.AtomicNumbers, "IND", "AtomicNumber_IND")]
    [InlineData(QuizCases.Pictures, "ENG", "Images_ENG")]
    [InlineData(QuizCases.Pictures, "MYA", "Images_MYA")]
    [InlineData(QuizCases.Pictures, "IND", "Images_IND")]
    [InlineData(QuizCases.Symbols, "ENG", "Symbol_ENG")]
    [InlineData(QuizCases.Symbols, "MYA", "Symbol_MYA")]
    [InlineData(QuizCases.Symbols, "IND", "Symbol_IND")]
    [InlineData(QuizCases.Symbols, "VIE", "Symbol_VIE")]
    public void Each_quiz_asks_from_the_list_of_the_stored_language(string which, string language, string file)
    {
        var answers = Answers(which, file);
        var (h, quiz) = QuizCases.Start(which, language);
        // Playing the full thirty questions matters, since a single question could match by chance
        // if two languages share a word.
        for (int q = 0; q < 30; q++)
        {
            Assert.Contains(Asked(quiz), answers);
            h.Answer(quiz, right: true);
        }
    }

    [Theory]
    [InlineData(QuizCases.AtomicNumbers, "AtomicNumber_ENG")]
    [InlineData(QuizCases.Pictures, "Images_ENG")]
    public void Without_a_vietnamese_list_the_scene_says_so_and_plays_in_english(string which, string englishFile)
    {
        var scene = which == QuizCases.AtomicNumbers ? Scenes.AtomicNumberQuizScene.Name : Scenes.QuizScene.Name;
        var h = new QuizHarness(scene, "VIE");
        var chooser = h.Find<QuizChooser>();
        // Loaded for the runtime's stored language, so these are the Vietnamese texts that the
        // card must show although the questions will be English.
        var vietnamese = QuizTexts.Load(h.Runtime);
        Assert.Equal(vietnamese["noList"], chooser.languageNote!.Text);
        Assert.Equal(vietnamese["playInEnglish"], chooser.languagePlay!.Text);

        h.Choose("LanguageCard");
        // The cast gives both branches the common type `QuizBase`, which the two quiz classes
        // share.
        var quiz = which == QuizCases.AtomicNumbers ? (QuizBase)h.Find<AtomicNumObj>() : h.Find<ImageQuizObj>();
        Assert.Contains(quiz.correctAnswer, Answers(which, englishFile));
        // The questions fall back to English but the wording around them does not: the counter
        // still comes from the Vietnamese texts.
        Assert.Equal(vietnamese.Count(1, 30), quiz.countText!.Text);
    }

    /// <summary>
    /// `told` says whether a content fault is reported. JSON that breaks off and the bare word null
    /// both count as unreadable and are reported; an empty list parses well, so nothing is
    /// reported, yet the quiz still cannot be played.
    /// </summary>
    [Theory]
    [InlineData("ENG", "{ \"atomicNumberList\": [ { \"AtomicNumber\": \"1\", ", true)]
    // A list without questions is whole, and as unplayable.
    [InlineData("ENG", "{ \"atomicNumberList\": [] }", false)]
    [InlineData("MYA", "null", true)]
    public void A_question_list_that_cannot_be_read_costs_its_quiz_in_that_language_only(string language, string damaged, bool told)
    {
        var h = new QuizHarness(Scenes.AtomicNumberQuizScene.Name, language, bundle =>
        {
            var path = "Text/Quiz/AtomicNumber_" + language;
            // Just the one asset is replaced, so in the Myanmar case the English list stays whole
            // and can take over.
            if (language == "ENG") bundle.atomicNumQuizEng = new TextAsset("AtomicNumber_ENG", damaged, path);
            else bundle.atomicNumQuizMya = new TextAsset("AtomicNumber_MYA", damaged, path);
        });
        var chooser = h.Find<QuizChooser>();
        var texts = QuizTexts.Load(h.Runtime);

        if (language == "ENG")
        {
            // Not even English has the questions: the card says so and cannot be played; the other quiz can.
            Assert.Equal(texts["noQuestions"], chooser.languageNote!.Text);
            Assert.False(chooser.languagePlayButton!.Interactable);
            h.Choose("BuiltInCard");
            // A filled answer shows that the built-in quiz of the same scene has started in spite
            // of the damaged list.
            Assert.NotEqual("", h.Find<AtomicNo_QuizController>().correctAnswer);
        }
        else
        {
            Assert.Equal(texts["playInEnglish"], chooser.languagePlay!.Text);
            h.Choose("LanguageCard");
            // The quiz did start, and its first answer is one from the English list.
            Assert.Contains(h.Find<AtomicNumObj>().correctAnswer, Answers(QuizCases.AtomicNumbers, "AtomicNumber_ENG"));
        }
        Assert.Equal(told, h.Runtime.ContentFaults.OnThisScreen);
    }

    [Theory]
    [InlineData("MYA")]
    [InlineData("ENG")]
    public void The_symbol_quiz_plays_in_english_when_its_list_cannot_be_read_and_says_so_when_that_cannot_either(string language)
    {
        var h = new QuizHarness(Scenes.SymbolQuizScene.Name, language, bundle =>
        {
            // Replaced in both cases, but it decides the Myanmar one, where the English list is
            // intact. In the English case the missing English asset leaves nothing to fall back
            // on.
            bundle.symbolQuizMya = new TextAsset("Symbol_MYA", "", "Text/Quiz/Symbol_MYA");
            if (language == "ENG") bundle.symbolQuizData = TextAsset.Missing("Text/Quiz/Symbol_ENG");
        });
        var quiz = h.Find<SymbolObj>();

        if (language == "MYA") Assert.Contains(quiz.question!.Text, Answers(QuizCases.Symbols, "Symbol_ENG"));
        else
        {
            Assert.Equal(QuizTexts.Load(h.Runtime)["noQuestions"], quiz.question!.Text);
            // With no questions there is nothing to answer, so each option button must refuse
            // clicks.
            Assert.All(Enumerable.Range(1, quiz.OptionCount), k => Assert.False(quiz.OptionButton(k)!.Interactable));
        }
        // Holds in both cases: playing on in English does not hide that a list was unreadable.
        Assert.True(h.Runtime.ContentFaults.OnThisScreen);
    }

    [Fact]
    public void The_picture_shown_is_the_one_named_by_the_question()
    {
        var (h, quiz) = QuizCases.Start(QuizCases.Pictures, "MYA");
        var image = (ImageQuizObj)quiz;
        for (int q = 0; q < 30; q++)
        {
            // The image is tied to its record by name: the sprite's name must equal the record's
            // `Symbol`.
            Assert.Equal(image.imagesQuestData!.Symbol, image.questionImage!.Sprite!.Name);
            h.Answer(quiz, right: true);
        }
    }

    [Fact]
    public void The_question_and_answer_quiz_asks_the_row_of_the_picture_shown()
    {
        var (h, quiz) = QuizCases.Start(QuizCases.QuestionAndAnswer);
        var qa = (Quiz_QuestionAndAnswerController)quiz;
        var sequencer = (Quiz_GameImagesScript)qa.Sequencer!;
        // Empty entries stay in the list as null names, so a position here is still the row number
        // in `questions` and `answer`.
        var rows = h.Runtime.AppData().quizImages.Select(s => s?.Name).ToList();
        for (int q = 0; q < 30; q++)
        {
            // The shown sprite is traced back to its row by name. A name that is not in the list
            // gives -1, and the indexing below would then throw.
            int row = rows.IndexOf(sequencer.quizImage!.Sprite!.Name);
            Assert.Equal(qa.questions[row], qa.questionText!.Text);
            Assert.Equal(qa.answer[row], qa.correctAnswer);
            // Wrong on purpose, so the match between picture, question and answer is also checked
            // after wrong presses.
            h.Answer(quiz, right: false);
        }
    }

    [Fact]
    public void The_number_pictures_ask_the_row_of_their_child_position()
    {
        var (h, quiz) = QuizCases.Start(QuizCases.NumberPictures);
        var numbers = (Quiz_numberScript)((AtomicNo_QuizController)quiz).Sequencer!;
        for (int q = 0; q < 30; q++)
        {
            // `Single` throws unless exactly one picture is active, so this line also checks that
            // the previous one was switched off.
            var shown = numbers.images.Single(p => p.ActiveSelf);
            int row = shown.Transform.GetSiblingIndex();
            // Child positions start at 0 and atomic numbers at 1: the first child must ask "1".
            Assert.Equal((row + 1).ToString(), ((AtomicNo_QuizController)quiz).questionText!.Text);
            h.Answer(quiz, right: true);
        }
    }
}

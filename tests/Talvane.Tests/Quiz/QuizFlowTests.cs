/*
 * Plays the quizzes through their buttons and checks what the learner sees: button images, marks,
 * panels, stars, replay and leaving. A test starts a quiz by name through `QuizCases.Start` and
 * then either calls `Answer`, which presses and waits for the next question, or `Press`, which
 * leaves the state right after the click open to inspection. The right button is looked up afresh
 * for each question because the options move. Thirty questions make a run, split into three blocks
 * of ten, and most expected numbers below follow from which answers in a block were right.
 */
using System.Numerics;
using Talvane.Engine.UI;
using Talvane.Quiz;

namespace Talvane.Tests.Quiz;

public class QuizFlowTests
{
    /// <summary>
    /// `MemberData` looks a member up by name on the test class itself, so the arrays of
    /// `QuizCases` are wrapped again here.
    /// </summary>
    public static TheoryData<string> All => QuizCases.Each(QuizCases.All);
    public static TheoryData<string> LanguageDriven => QuizCases.Each(QuizCases.LanguageDriven);
    public static TheoryData<string> BuiltIn => QuizCases.Each(QuizCases.BuiltIn);

    [Theory]
    [MemberData(nameof(All))]
    public void The_right_answer_never_lands_on_its_stored_slot(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        var seenOn = new HashSet<int>();
        for (int round = 0; round < 3; round++)
        {
            for (int q = 0; q < 30; q++)
            {
                int right = QuizHarness.RightButton(quiz);
                // Zero means no button shows the right text; without this check such a question
                // would pass the slot check below.
                Assert.NotEqual(0, right);
                Assert.NotEqual(QuizCases.StoredSlot(which), right);
                seenOn.Add(right);
                // Answering right each time makes the mark after the round equal the number of
                // questions, so the check for 30 also proves that each press was counted.
                h.Answer(quiz, right: true);
            }
            Assert.Equal(30, quiz.marks);
            h.Replay(quiz);
        }
        // The answer has to reach each button but its stored one: with eight buttons, seven places
        // over the 90 questions. A layout stuck on a few buttons would pass the checks above and
        // fail here.
        Assert.Equal(quiz.OptionCount - 1, seenOn.Count);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_right_press_counts_and_a_wrong_one_marks_the_right_button(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        int right = QuizHarness.RightButton(quiz);
        // `Press` rather than `Answer`, because the images have to be read before the quiz moves
        // on and restores them.
        QuizHarness.Press(quiz, right);
        Assert.Equal(1, quiz.marks);
        Assert.True(h.Runtime.Log.Contains("Correct"));
        // Only the language-driven quizzes change the pressed button's image on a right answer.
        var expected = quiz is BuiltInQuiz ? quiz.originalImg : quiz.correctImg;
        Assert.Same(expected, QuizHarness.ImageOf(quiz, right));
        h.Settle();

        // The next question has its own layout, so the button found for the first one no longer
        // applies.
        right = QuizHarness.RightButton(quiz);
        int wrong = QuizHarness.WrongButton(quiz);
        QuizHarness.Press(quiz, wrong);
        // Still 1: the wrong press adds nothing to the mark from the first question.
        Assert.Equal(1, quiz.marks);
        Assert.True(h.Runtime.Log.Contains("Wrong"));
        Assert.Same(quiz.wrongImg, QuizHarness.ImageOf(quiz, wrong));
        Assert.Same(quiz.correctImg, QuizHarness.ImageOf(quiz, right));
        h.Settle();
        // After the wait, both the wrong and the right image must be gone, or they would give away
        // something about the new question.
        for (int k = 1; k <= quiz.OptionCount; k++) Assert.Same(quiz.originalImg, QuizHarness.ImageOf(quiz, k));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Pressed_state_images_tell_right_from_wrong_except_in_the_symbol_quiz(string which)
    {
        var (_, quiz) = QuizCases.Start(which);
        for (int k = 1; k <= quiz.OptionCount; k++)
        {
            var pressed = quiz.OptionButton(k)!.PressedSprite;
            // The pressed image is read before any click. In the symbol quiz it must not be the
            // right-answer image on any button; in the others it must match whether that button's
            // text is the right answer.
            if (quiz is SymbolObj) Assert.NotSame(quiz.correctImg, pressed);
            else Assert.Same(quiz.OptionText(k) == quiz.correctAnswer ? quiz.correctImg : quiz.wrongImg, pressed);
        }
    }

    /// <summary>
    /// The rows give the pressed button, then the right button that is searched later, then the one
    /// searched earlier. After a press on 4 the order is 1, 3, 2, so with the right text on both 2
    /// and 3 it is button 3 that gets marked.
    /// </summary>
    [Theory]
    [InlineData(QuizCases.AtomicNumbers, 4, 2, 3)]
    [InlineData(QuizCases.NumberPictures, 4, 2, 3)]
    [InlineData(QuizCases.QuestionAndAnswer, 4, 2, 3)]
    [InlineData(QuizCases.Pictures, 4, 2, 3)]
    [InlineData(QuizCases.Symbols, 6, 2, 3)]
    [InlineData(QuizCases.Symbols, 6, 5, 4)]
    [InlineData(QuizCases.Symbols, 6, 8, 7)]
    public void A_wrong_press_marks_the_first_right_button_in_its_search_order(string which, int pressed, int later, int earlier)
    {
        var (_, quiz) = QuizCases.Start(which);
        // Two buttons carry the right text; the search order decides which one is marked.
        for (int k = 1; k <= quiz.OptionCount; k++)
            quiz.OptionLabel(k)!.Text = k == later || k == earlier ? quiz.correctAnswer : "not it " + k;
        // The pressed button now reads "not it" and its number, so the press is judged wrong
        // although its text was replaced by hand.
        QuizHarness.Press(quiz, pressed);
        Assert.Same(quiz.wrongImg, QuizHarness.ImageOf(quiz, pressed));
        Assert.Same(quiz.correctImg, QuizHarness.ImageOf(quiz, earlier));
        // The second match keeps its plain image, which shows that the search ends at the first
        // one.
        Assert.Same(quiz.originalImg, QuizHarness.ImageOf(quiz, later));
    }

    [Theory]
    [InlineData(QuizCases.AtomicNumbers, 2, 0, "ENG", "Try More")]
    [InlineData(QuizCases.AtomicNumbers, 5, 1, "ENG", "Good")]
    [InlineData(QuizCases.Pictures, 7, 1, "MYA", "ကောင်းပါတယ်")]
    [InlineData(QuizCases.Symbols, 8, 2, "VIE", "Xuất sắc")]
    [InlineData(QuizCases.NumberPictures, 4, 0, "IND", "Coba lagi")]
    [InlineData(QuizCases.QuestionAndAnswer, 10, 3, "ENG", "Excellent")]
    public void The_tenth_answer_opens_the_marks_panel_headed_by_its_mark(string which, int rightAnswers, int stars, string language, string heading)
    {
        var (h, quiz) = QuizCases.Start(which, language);
        // The right answers come first and the wrong ones fill up the block: with 7 right,
        // questions 1 to 7 score and 8 to 10 do not.
        for (int q = 1; q <= 10; q++) h.Answer(quiz, right: q <= rightAnswers);
        Assert.True(quiz.marksPanel!.ActiveSelf);
        Assert.Equal(rightAnswers.ToString(), quiz.markText!.Text);
        var starObjects = new[] { quiz.oneStar!, quiz.twoStar!, quiz.threeStar! };
        // The star objects are alternatives, not a row that fills up: for two stars `twoStar`
        // alone is on, and for none all three are off.
        for (int s = 1; s <= 3; s++) Assert.Equal(s == stars, starObjects[s - 1].ActiveSelf);
        Assert.Equal(heading, quiz.marksHeading!.Text);
        // In the built-in quizzes both fields must refer to the same text object, so a heading
        // written through either one shows up in the other.
        if (quiz is BuiltInQuiz builtIn) Assert.Same(quiz.marksHeading, builtIn.titleText);
        // The next question waits behind an all but opaque veil over the whole screen.
        var veil = quiz.marksPanel.GetComponent<Image>()!;
        var cover = quiz.marksPanel.GetComponent<RectTransform>()!;
        Assert.True(veil.Color.A >= 0.9f, $"the veil lets {1 - veil.Color.A:P0} of the question through");
        // Anchors from zero to one stretch the veil over its parent's full width and height.
        Assert.Equal((Vector2.Zero, Vector2.One), (cover.AnchorMin, cover.AnchorMax));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Later_panels_show_the_mark_of_their_own_ten_questions(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        for (int q = 1; q <= 10; q++) h.Answer(quiz, right: true);
        quiz.ClosePopUp();
        // Questions 11 to 16 are right, so this block's mark is 6 while the running total is
        // already 16. A panel that showed the total would fail here.
        for (int q = 11; q <= 20; q++) h.Answer(quiz, right: q <= 16);
        Assert.True(quiz.marksPanel!.ActiveSelf);
        Assert.Equal("6", quiz.markText!.Text);
        quiz.ClosePopUp();
        for (int q = 21; q <= 30; q++) h.Answer(quiz, right: q <= 22);
        Assert.Equal("2", quiz.markText2!.Text);
        // The blocks gave 10, 6 and 2, and the total is their sum. The last block's own mark is
        // read from `markText2` instead of `markText`.
        Assert.Equal(18, quiz.marks);
        Assert.Contains("18", quiz.totalText!.Text);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_thirtieth_answer_opens_the_final_panel_over_the_marks_panel(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        // Twenty wrong answers and then ten right ones: the last block and the whole run both come
        // to 10, which is a three-star mark.
        for (int q = 1; q <= 30; q++) h.Answer(quiz, right: q > 20);
        Assert.True(quiz.marks30Panel!.ActiveSelf);
        // The test does not close the marks panel after questions 10 and 20, so the quiz itself
        // has to have hidden it by now.
        Assert.False(quiz.marksPanel!.ActiveSelf);
        Assert.True(quiz.threeStarFinal!.ActiveSelf);
        Assert.False(quiz.oneStarFinal!.ActiveSelf);
        Assert.False(quiz.twoStarFinal!.ActiveSelf);
        Assert.Equal("Excellent", quiz.finalTitle!.Text);
    }

    [Theory]
    [MemberData(nameof(BuiltIn))]
    public void The_built_in_quizzes_stop_after_the_thirtieth_question(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        var asked = new HashSet<string>();
        for (int q = 1; q <= 30; q++)
        {
            // The text is read before the answer, since `Answer` returns with the next question
            // already in place.
            asked.Add(((BuiltInQuiz)quiz).questionText!.Text);
            h.Answer(quiz, right: true);
        }
        // A set drops repeats, so 30 entries mean that no question text came up twice.
        Assert.Equal(30, asked.Count);
        var sequencer = ((BuiltInQuiz)quiz).Sequencer!;
        Assert.Equal(30, sequencer.count);
        // Taken after the thirtieth answer: one more press must leave both this text and the
        // sequencer's count as they are.
        var last = ((BuiltInQuiz)quiz).questionText!.Text;
        h.Answer(quiz, right: true);
        Assert.Equal(30, sequencer.count);
        Assert.Equal(last, ((BuiltInQuiz)quiz).questionText!.Text);
        // In the number quiz the pictures are separate objects, and at the end all of them are
        // off.
        if (sequencer is Quiz_numberScript numbers) Assert.All(numbers.images, p => Assert.False(p.ActiveSelf));
    }

    [Theory]
    [MemberData(nameof(LanguageDriven))]
    public void The_language_quizzes_ask_thirty_different_records(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        var asked = new HashSet<string>();
        for (int q = 1; q <= 30; q++)
        {
            // Joining the answer and the question keeps two records apart when they share just one
            // of the two texts.
            asked.Add(quiz.correctAnswer + "|" + QuestionOf(quiz));
            h.Answer(quiz, right: true);
        }
        Assert.Equal(30, asked.Count);
        Assert.True(quiz.marks30Panel!.ActiveSelf);
    }

    /// <summary>
    /// Each language-driven type is matched to read its own `question` field. Any other type gives
    /// an empty text, which would leave the answer alone as the key.
    /// </summary>
    static string QuestionOf(QuizBase quiz) => quiz switch
    {
        AtomicNumObj a => a.question!.Text,
        ImageQuizObj i => i.question!.Text,
        SymbolObj s => s.question!.Text,
        _ => "",
    };

    [Theory]
    [MemberData(nameof(All))]
    public void Two_quick_presses_count_twice_and_skip_a_question(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        int right = QuizHarness.RightButton(quiz);
        QuizHarness.Press(quiz, right);
        // No time passes between the clicks, so the second one hits the same question again and is
        // counted as well.
        QuizHarness.Press(quiz, right);
        Assert.Equal(2, quiz.marks);
        h.Settle();
        // From question 1, each press brings its own advance, so the wait ends on question 3 and
        // question 2 is never answered.
        Assert.Equal(3, quiz.CurrentCount);
        Assert.Contains("3", quiz.countText!.Text);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Replay_resets_the_counts_and_reshuffles_while_the_stars_stay_on(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        var firstRun = new List<string>();
        for (int q = 1; q <= 30; q++)
        {
            // Recorded before answering, as the answer replaces both texts. The first button's
            // text is included so that a changed layout shows up even if the questions came in the
            // same order.
            if (q <= 4) firstRun.Add(quiz.correctAnswer + "|" + quiz.OptionText(1));
            h.Answer(quiz, right: true);
        }
        Assert.True(quiz.threeStarFinal!.ActiveSelf);

        h.Replay(quiz);
        Assert.Equal(0, quiz.marks);
        Assert.Equal(1, quiz.CurrentCount);
        Assert.False(quiz.marks30Panel!.ActiveSelf);
        Assert.True(quiz.threeStarFinal.ActiveSelf);
        // The question and answer quiz is exempt here because it clears these stars when its marks
        // panel closes; for the others the star must still be on.
        Assert.True(quiz.threeStar!.ActiveSelf || which == QuizCases.QuestionAndAnswer);

        var secondRun = new List<string>();
        for (int q = 1; q <= 4; q++)
        {
            secondRun.Add(quiz.correctAnswer + "|" + quiz.OptionText(1));
            h.Answer(quiz, right: true);
        }
        // Lists are compared item by item in order, so one differing question or first option
        // among the four is enough.
        Assert.NotEqual(firstRun, secondRun);
        // The count starts again from zero: four right answers after the replay give 4, not 34.
        Assert.Equal(4, quiz.marks);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Closing_the_marks_panel_clears_the_stars_only_in_the_question_and_answer_quiz(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        for (int q = 1; q <= 10; q++) h.Answer(quiz, right: true);
        Assert.True(quiz.threeStar!.ActiveSelf);
        quiz.ClosePopUp();
        Assert.False(quiz.marksPanel!.ActiveSelf);
        // The expected value itself depends on the quiz: false for question and answer, true for
        // the other four.
        Assert.Equal(which != QuizCases.QuestionAndAnswer, quiz.threeStar.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Leaving_loads_the_quiz_menu(string which)
    {
        var (h, quiz) = QuizCases.Start(which);
        quiz.QuitFromAnswer();
        // One frame runs before the scene is checked, just as the harness steps once after its own
        // `LoadScene`.
        h.Step();
        Assert.Equal(QuizBase.QuizMenuScene, h.Runtime.Scenes.CurrentScene);
    }
}

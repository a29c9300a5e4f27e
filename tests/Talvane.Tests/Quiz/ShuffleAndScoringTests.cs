/*
 * Tests the rules behind the quizzes without a scene: the shuffle, the option layout built on it,
 * the marks with their stars, and the search for the right button after a wrong press. The shuffle
 * must form a single cycle, which is what keeps an answer off its stored slot. Random sources are
 * seeded, so a failing run can be repeated. Orders and slots count from 0, while buttons in the
 * search count from 1.
 */
using Talvane.Quiz;

namespace Talvane.Tests.Quiz;

public class ShuffleAndScoringTests
{
    /// <summary>
    /// Follows the order from element 0 until it returns there. For {1, 2, 0} the walk is 0, 1, 2,
    /// 0 and gives 3; for {1, 0, 2} it gives 2, which exposes a second cycle.
    /// </summary>
    static int CycleLength(int[] order)
    {
        int length = 0, at = 0;
        // The length limit ends a walk that never gets back to 0, which can happen if the array is
        // not a permutation.
        do { at = order[at]; length++; } while (at != 0 && length <= order.Length);
        return length;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(30)]
    public void The_shuffle_leaves_no_element_in_place_and_makes_one_cycle(int n)
    {
        var shuffle = new CyclicShuffle(new Random(1234 + n));
        for (int run = 0; run < 2000; run++)
        {
            var order = shuffle.Order(n);
            // Sorted, the order must be exactly 0 to n - 1: nothing lost and nothing doubled.
            Assert.Equal(Enumerable.Range(0, n), order.OrderBy(x => x));
            for (int k = 0; k < n; k++) Assert.NotEqual(k, order[k]);
            // The stricter check: {1, 0, 3, 2} leaves no element in place and would pass the line
            // above, but it is two cycles of two.
            Assert.Equal(n, CycleLength(order));
        }
    }

    [Fact]
    public void Every_single_cycle_order_of_four_comes_up_about_equally_often()
    {
        var shuffle = new CyclicShuffle(new Random(7));
        var seen = new Dictionary<string, int>();
        const int runs = 6000;
        for (int run = 0; run < runs; run++)
        {
            var key = string.Join(",", shuffle.Order(4));
            seen[key] = seen.GetValueOrDefault(key) + 1;
        }
        // Four elements have 3! = 6 single-cycle orders.
        Assert.Equal(6, seen.Count);
        // 6000 runs over 6 orders give 1000 each on average, so each count must lie between 850
        // and 1150.
        Assert.All(seen.Values, n => Assert.InRange(n, runs / 6 * 0.85, runs / 6 * 1.15));
    }

    [Fact]
    public void Shuffling_a_list_keeps_its_records_and_tiny_lists_are_left_alone()
    {
        var shuffle = new CyclicShuffle(new Random(3));
        var list = new List<string> { "a", "b", "c", "d", "e" };
        shuffle.Shuffle(list);
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, list.OrderBy(x => x, StringComparer.Ordinal));
        // Safe to assert for any seed, as a single cycle moves each element, the first included.
        Assert.NotEqual("a", list[0]);

        var one = new List<string> { "only" };
        shuffle.Shuffle(one);
        Assert.Equal(new[] { "only" }, one);
        // No assertion is needed: the test fails if the empty list makes the shuffle throw.
        shuffle.Shuffle(new List<string>());
    }

    /// <summary>
    /// The rows sit on both sides of each step: stars change at 5, 8 and 10. The title changes at 5
    /// and 8 only, so 8 and 10 share a title but differ in stars.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Try More")]
    [InlineData(4, 0, "Try More")]
    [InlineData(5, 1, "Good")]
    [InlineData(7, 1, "Good")]
    [InlineData(8, 2, "Excellent")]
    [InlineData(9, 2, "Excellent")]
    [InlineData(10, 3, "Excellent")]
    [InlineData(11, 3, "Excellent")]
    public void A_mark_gives_its_stars_and_title(int mark, int stars, string title)
    {
        Assert.Equal(stars, MarksAndStars.StarsFor(mark));
        Assert.Equal(title, MarksAndStars.TitleFor(mark));
    }

    [Fact]
    public void Each_block_of_ten_has_its_own_mark_while_the_total_keeps_counting()
    {
        var score = new QuizScore();
        // 7 right in questions 1-10, 3 in 11-20, 10 in 21-30.
        foreach (int q in new[] { 1, 2, 3, 4, 5, 6, 10 }) score.AddRight(q);
        foreach (int q in new[] { 11, 15, 20 }) score.AddRight(q);
        for (int q = 21; q <= 30; q++) score.AddRight(q);

        Assert.Equal(20, score.Marks);
        // `BlockMark` takes the number of a block's last question: 10 stands for questions 1 to
        // 10. The right answers on 10 and 20 check that these still count in the block they close.
        Assert.Equal(7, score.BlockMark(10));
        Assert.Equal(3, score.BlockMark(20));
        Assert.Equal(10, score.BlockMark(30));

        // Question 31 lies past the last block: the total rises to 21, but no block mark is kept
        // for it.
        score.AddRight(31);
        Assert.Equal(21, score.Marks);
        Assert.Equal(0, score.BlockMark(31));

        score.Reset();
        Assert.Equal(0, score.Marks);
        Assert.Equal(0, score.BlockMark(10));
        Assert.Equal(0, score.BlockMark(30));
    }

    /// <summary>
    /// A press on 1, 2 or 3 searches the rest in rising order. From 4 on, the search starts 1, 3, 2
    /// and then rises, leaving out the pressed button. A pressed number beyond the options gives an
    /// empty order.
    /// </summary>
    [Theory]
    [InlineData(1, 4, new[] { 2, 3, 4 })]
    [InlineData(2, 4, new[] { 1, 3, 4 })]
    [InlineData(3, 4, new[] { 1, 2, 4 })]
    [InlineData(4, 4, new[] { 1, 3, 2 })]
    [InlineData(1, 8, new[] { 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(4, 8, new[] { 1, 3, 2, 5, 6, 7, 8 })]
    [InlineData(5, 8, new[] { 1, 3, 2, 4, 6, 7, 8 })]
    [InlineData(6, 8, new[] { 1, 3, 2, 4, 5, 7, 8 })]
    [InlineData(8, 8, new[] { 1, 3, 2, 4, 5, 6, 7 })]
    [InlineData(9, 8, new int[0])]
    public void A_wrong_press_searches_the_other_buttons_in_its_order(int pressed, int options, int[] expected)
    {
        Assert.Equal(expected, WrongAnswerSearch.Order(pressed, options));
    }

    /// <summary>
    /// The expected value is a button number, with 0 for no match. In the second row, 4 and 5 both
    /// fit and 4 is searched first.
    /// </summary>
    [Theory]
    // Pressed 4; the right text on 2 and 3: the search tests 3 before 2.
    [InlineData(4, 4, new[] { "x", "R", "R", "y" }, 3)]
    [InlineData(6, 8, new[] { "a", "b", "c", "R", "R", "x", "g", "h" }, 4)]
    [InlineData(6, 8, new[] { "a", "b", "c", "d", "e", "x", "g", "R" }, 8)]
    [InlineData(1, 4, new[] { "x", "a", "b", "c" }, 0)]
    public void The_first_right_button_in_the_search_order_is_marked(int pressed, int options, string[] labels, int expected)
    {
        // Button numbers start at 1 and the labels array at 0, hence the shift by one.
        Assert.Equal(expected, WrongAnswerSearch.FirstMatch(pressed, options, b => labels[b - 1], "R"));
    }

    /// <summary>
    /// The slots count from 0 here, so 0, 3 and 7 are the buttons 1, 4 and 8 that
    /// `QuizCases.StoredSlot` names.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 3)]
    [InlineData(8, 7)]
    public void An_option_never_lands_on_the_button_of_its_stored_slot(int n, int slot)
    {
        var stored = Enumerable.Range(0, n).Select(k => "opt" + k).ToArray();
        var shuffle = new CyclicShuffle(new Random(99));
        var seenOn = new HashSet<int>();
        for (int run = 0; run < 1000; run++)
        {
            var shown = OptionLayout.Arrange(stored, shuffle);
            int button = Array.IndexOf(shown, stored[slot]);
            Assert.NotEqual(slot, button);
            seenOn.Add(button);
        }
        // Keeping off its own slot is not enough: over the 1000 runs the option must turn up on
        // each of the other buttons.
        Assert.Equal(n - 1, seenOn.Count);
    }
}


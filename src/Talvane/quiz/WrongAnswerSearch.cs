namespace Talvane.Quiz;

/// <summary>After a wrong press, the order in which the other buttons are tested for the right answer.</summary>
public static class WrongAnswerSearch
{
    // Buttons 1 to 8; a four-option quiz reads only the buttons up to 4.
    static readonly int[][] Orders =
    {
        new[] { 2, 3, 4, 5, 6, 7, 8 },
        new[] { 1, 3, 4, 5, 6, 7, 8 },
        new[] { 1, 2, 4, 5, 6, 7, 8 },
        new[] { 1, 3, 2, 5, 6, 7, 8 },
        new[] { 1, 3, 2, 4, 6, 7, 8 },
        new[] { 1, 3, 2, 4, 5, 7, 8 },
        new[] { 1, 3, 2, 4, 5, 6, 8 },
        new[] { 1, 3, 2, 4, 5, 6, 7 },
    };

    /// <summary>The buttons to test after a wrong press on <paramref name="pressed"/> (1-based)
    /// in a quiz with <paramref name="optionCount"/> options.</summary>
    public static IEnumerable<int> Order(int pressed, int optionCount)
    {
        if (pressed < 1 || pressed > Orders.Length) yield break;
        foreach (int button in Orders[pressed - 1])
            if (button <= optionCount) yield return button;
    }

    /// <summary>The first button in the search order whose text is the right answer; 0 when none is.</summary>
    public static int FirstMatch(int pressed, int optionCount, Func<int, string?> textOf, string correctAnswer)
    {
        foreach (int button in Order(pressed, optionCount))
            if (textOf(button) == correctAnswer) return button;
        return 0;
    }
}

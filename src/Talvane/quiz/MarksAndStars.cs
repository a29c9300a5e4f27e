namespace Talvane.Quiz;

/// <summary>How a mark out of ten turns into stars, a panel title and a log line.</summary>
public static class MarksAndStars
{
    public const string TryMore = "Try More";
    public const string Good = "Good";
    public const string Excellent = "Excellent";

    /// <summary>0 to 4 give no star, 5 to 7 one, 8 and 9 two, 10 (or more, after double presses) three.</summary>
    public static int StarsFor(int mark) => mark switch
    {
        >= 10 => 3,
        >= 8 => 2,
        >= 5 => 1,
        _ => 0,
    };

    /// <summary>The title word of a mark; the language-driven quizzes only log it.</summary>
    public static string TitleFor(int mark) => StarsFor(mark) switch
    {
        0 => TryMore,
        1 => Good,
        _ => Excellent,
    };
}

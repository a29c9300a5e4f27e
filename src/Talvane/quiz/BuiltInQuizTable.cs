namespace Talvane.Quiz;

/// <summary>A fixed table of 30 questions with four options each; the answer is always stored first.</summary>
public sealed class BuiltInQuizTable
{
    public const int RowCount = 30;
    public const int OptionCount = 4;

    public BuiltInQuizTable(string[] questions, string[,] options, string[] answer)
    {
        if (questions.Length != RowCount || answer.Length != RowCount || options.GetLength(0) != RowCount || options.GetLength(1) != OptionCount)
            throw new ArgumentException("A built-in table has 30 rows of four options.");
        Questions = questions;
        Options = options;
        Answer = answer;
    }

    public string[] Questions { get; }
    public string[,] Options { get; }
    public string[] Answer { get; }

    /// <summary>The options of a row in stored order.</summary>
    public string[] OptionsOf(int row)
    {
        var list = new string[OptionCount];
        for (int k = 0; k < OptionCount; k++) list[k] = Options[row, k];
        return list;
    }
}

namespace Talvane.Quiz;

/// <summary>
/// The running total of right answers and, beside it, the right answers of each block of
/// ten questions, so the panels after the 20th and 30th answers show the mark of the ten
/// questions just played while the total keeps counting.
/// </summary>
public sealed class QuizScore
{
    public const int BlockLength = 10;
    public const int BlockCount = 3;

    readonly int[] rightInBlock = new int[BlockCount];

    /// <summary>Right answers since the quiz began or was last replayed.</summary>
    public int Marks { get; private set; }

    /// <summary>Counts a right answer given while question number <paramref name="count"/> was asked.</summary>
    public void AddRight(int count)
    {
        Marks++;
        int block = BlockOf(count);
        if (block >= 0) rightInBlock[block]++;
    }

    /// <summary>The right answers of the block that question <paramref name="count"/> belongs to; 0 outside the 30.</summary>
    public int BlockMark(int count)
    {
        int block = BlockOf(count);
        return block >= 0 ? rightInBlock[block] : 0;
    }

    public void Reset()
    {
        Marks = 0;
        Array.Clear(rightInBlock);
    }

    static int BlockOf(int count)
    {
        if (count < 1) return -1;
        int block = (count - 1) / BlockLength;
        return block < BlockCount ? block : -1;
    }
}

/*
 * Checks the two built-in quiz tables, one asking for atomic numbers and one with written
 * questions. Shared rules run against both through a table name that Make turns into a table, and
 * each table's own order has a separate test. Answer, Questions and Options are parallel, so one
 * row index must refer to the same question in all of them.
 */
using Talvane.Quiz;

namespace Talvane.Tests.Quiz;

public class BuiltInTableTests
{
    public static TheoryData<string> Tables => new() { "atomic", "qa" };

    /// <summary>
    /// Any name other than "atomic" gives the question-and-answer table.
    /// </summary>
    static BuiltInQuizTable Make(string which) => which == "atomic" ? AtomicNumberTable.Create() : QuestionAndAnswerTable.Create();

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_row_stores_its_answer_first_and_answers_are_thirty_different_elements(string which)
    {
        var table = Make(which);
        for (int row = 0; row < BuiltInQuizTable.RowCount; row++)
            Assert.Equal(table.Answer[row], table.Options[row, 0]);
        Assert.Equal(30, table.Answer.Distinct().Count());
    }

    [Fact]
    public void The_atomic_number_table_asks_one_to_thirty_in_order()
    {
        var table = AtomicNumberTable.Create();
        Assert.Equal(Enumerable.Range(1, 30).Select(n => n.ToString()), table.Questions);
        // Row 0 asks for number 1 and row 29 for number 30, with the right element first in each.
        Assert.Equal(new[] { "Hydrogen", "Helium", "Oxygen", "Argon" }, table.OptionsOf(0));
        Assert.Equal(new[] { "Zinc", "Iron", "Copper", "Manganese" }, table.OptionsOf(29));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void No_question_or_option_carries_a_stray_blank(string which)
    {
        var table = Make(which);
        var texts = table.Questions.Concat(Enumerable.Range(0, BuiltInQuizTable.RowCount).SelectMany(table.OptionsOf));
        Assert.All(texts, t => Assert.Equal(t.Trim(), t));
    }

    [Fact]
    public void The_question_and_answer_table_is_alphabetical()
    {
        var table = QuestionAndAnswerTable.Create();
        // Ordinal comparison keeps the expected order the same under any system culture.
        Assert.Equal(table.Answer.OrderBy(a => a, StringComparer.Ordinal), table.Answer);
    }
}

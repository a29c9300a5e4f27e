using Talvane.Engine;
using Talvane.Shell;

namespace Talvane.Quiz;

/// <summary>The words the quiz screens show around the question lists, by key, in the stored
/// language (the "Quiz" interface text file).</summary>
public sealed class QuizTexts
{
    readonly UiTextFile file;

    public QuizTexts(UiTextFile file) => this.file = file;

    public static QuizTexts Load(Runtime runtime) => new(UiTexts.Of(runtime).File(UiTexts.Quiz));

    public string this[string key] => file[key];

    /// <summary>"n / 30" in the language's own words.</summary>
    public string Count(int n, int of) => string.Format(file["count"], n, of);

    public string Total(int marks, int of) => string.Format(file["total"], marks, of);

    /// <summary>The title of a mark out of ten, by its stars: none, one, or two and three.</summary>
    public string MarkTitle(int mark) => MarksAndStars.StarsFor(mark) switch
    {
        0 => file["mark.tryMore"],
        1 => file["mark.good"],
        _ => file["mark.excellent"],
    };
}

/*
 * Plain records for three quizzes on atomic numbers, images and symbols, each with a root record
 * that wraps the list of its questions. Lists and texts start out empty rather than null, so a
 * newly made record can be looped over and read at once.
 */
namespace Talvane.Content;

public sealed class AtomicNumberQuizList
{
    public List<AtomicNumberQuizData> atomicNumberList = new();
}

public sealed class AtomicNumberQuizData
{
    /// <summary>
    /// Held as text, unlike the int in ElementData, so comparing the two needs a conversion.
    /// </summary>
    public string AtomicNumber = "";
    public string ElementName = "";
    public string Option1 = "";
    public string Option2 = "";
    public string Option3 = "";
}

public sealed class ImagesQuestList
{
    public List<ImagesQuestData> imagesQuestList = new();
}

public sealed class ImagesQuestData
{
    public string ElementName = "";
    public string Question = "";
    public string RightAnswer = "";
    public string Option1 = "";
    public string Option2 = "";
    public string Option3 = "";
    public string Symbol = "";
}

public sealed class SymbolQuizList
{
    public List<SymbolQuizData> symbolList = new();
}

public sealed class SymbolQuizData
{
    public string Name = "";
    public string Question = "";
    public string Symbol = "";
    public string Option1 = "";
    public string Option2 = "";
    public string Option3 = "";
    public string Option4 = "";
    public string Option5 = "";
    public string Option6 = "";
    public string Option7 = "";
    public string CorrectOption = "";
}

using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Quiz;

/// <summary>The words the quiz screens show around the question lists, one file per language
/// ("Text/UI/Quiz_" + code); a language without a file, or a missing entry, reads English.</summary>
public sealed class QuizTexts
{
    public const string PathPrefix = "Text/UI/Quiz_";

    public string chooseQuiz = "";
    public string atomicNumberTitle = "";
    public string atomicNumberPrompt = "";
    public string imageQuizTitle = "";
    public string questionAnswerTitle = "";
    public string symbolQuizTitle = "";
    public string inYourLanguage = "";
    public string builtInNote = "";
    public string noList = "";
    public string playInEnglish = "";
    public string start = "";
    public string count = "";
    public string wellDone = "";
    public string blockMarkCaption = "";
    public string quizComplete = "";
    public string total = "";
    public string continueQuiz = "";
    public string replay = "";
    public string quizMenu = "";

    /// <summary>"n / 30" in the language's own words.</summary>
    public string Count(int n, int of) => string.Format(count, n, of);

    public string Total(int marks, int of) => string.Format(total, marks, of);

    public static QuizTexts Load(Runtime runtime) => Load(runtime.Resources, runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage));

    public static QuizTexts Load(ResourceStore resources, string language)
    {
        var english = Parse(resources, PrefKeys.DefaultLanguage) ?? new QuizTexts();
        var own = language == PrefKeys.DefaultLanguage ? null : Parse(resources, language);
        if (own != null) own.FillFrom(english);
        return own ?? english;
    }

    static QuizTexts? Parse(ResourceStore resources, string language)
    {
        var text = resources.LoadText(PathPrefix + language);
        return text == null ? null : JsonMapper.FromJson<QuizTexts>(text);
    }

    void FillFrom(QuizTexts english)
    {
        chooseQuiz = Or(chooseQuiz, english.chooseQuiz);
        atomicNumberTitle = Or(atomicNumberTitle, english.atomicNumberTitle);
        atomicNumberPrompt = Or(atomicNumberPrompt, english.atomicNumberPrompt);
        imageQuizTitle = Or(imageQuizTitle, english.imageQuizTitle);
        questionAnswerTitle = Or(questionAnswerTitle, english.questionAnswerTitle);
        symbolQuizTitle = Or(symbolQuizTitle, english.symbolQuizTitle);
        inYourLanguage = Or(inYourLanguage, english.inYourLanguage);
        builtInNote = Or(builtInNote, english.builtInNote);
        noList = Or(noList, english.noList);
        playInEnglish = Or(playInEnglish, english.playInEnglish);
        start = Or(start, english.start);
        count = Or(count, english.count);
        wellDone = Or(wellDone, english.wellDone);
        blockMarkCaption = Or(blockMarkCaption, english.blockMarkCaption);
        quizComplete = Or(quizComplete, english.quizComplete);
        total = Or(total, english.total);
        continueQuiz = Or(continueQuiz, english.continueQuiz);
        replay = Or(replay, english.replay);
        quizMenu = Or(quizMenu, english.quizMenu);
    }

    static string Or(string own, string english) => own.Length > 0 ? own : english;
}

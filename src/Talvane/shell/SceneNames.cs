namespace Talvane.Shell;

/// <summary>Every scene of the application, by the name it is loaded with.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string ARSceneWorkplace = "ARSceneWorkplace";
    public const string PeriodicTable = "PeriodicTable";
    public const string QuizMenu = "QuizMenu";
    public const string InventoryScene = "InventoryScene";
    public const string AtomicNumberQuiz = "AtomicNumber_Quiz";
    public const string QuizScene = "QuizScene";
    public const string SymbolQuiz = "Symbol_Quiz";
}

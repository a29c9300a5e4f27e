namespace Talvane.Quiz;

/// <summary>Puts a question's options on its buttons in a single-cycle order, so the option
/// stored in slot k never lands on button k.</summary>
public static class OptionLayout
{
    /// <summary>The text of each button, button 1 first.</summary>
    public static string[] Arrange(IReadOnlyList<string> stored, CyclicShuffle shuffle)
    {
        var order = shuffle.Order(stored.Count);
        var shown = new string[stored.Count];
        for (int k = 0; k < shown.Length; k++) shown[k] = stored[order[k]];
        return shown;
    }
}

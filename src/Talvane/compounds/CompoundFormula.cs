using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine.Scenes;

namespace Talvane.Compounds;

/// <summary>
/// The normalised formula of the back cards shown together: their element symbols joined,
/// lower-cased and sorted by character code, so sodium + chlorine and chlorine + sodium both
/// give "acln". The order of the cards and the split between symbols are lost.
/// </summary>
public static class CompoundFormula
{
    /// <summary>The formula of every back card in the list, in list order; a card listed twice counts once.</summary>
    public static string Of(IReadOnlyList<SceneObject> shown)
    {
        Span<char> letters = stackalloc char[Math.Min(256, shown.Count * 3)];
        int length = 0;
        for (int i = 0; i < shown.Count; i++)
        {
            if (CountedSymbol(shown, i) is not { } symbol) continue;
            foreach (char c in symbol)
                if (length < letters.Length) letters[length++] = char.ToLowerInvariant(c);
        }
        var formula = letters[..length];
        formula.Sort();
        return new string(formula);
    }

    /// <summary>The first definition, in list order, whose formula is exactly this one (ordinal), or none.</summary>
    public static CmpObj? Match(IReadOnlyList<CmpObj> definitions, string formula)
    {
        for (int i = 0; i < definitions.Count; i++)
            if (string.Equals(definitions[i].mySymbol, formula, StringComparison.Ordinal)) return definitions[i];
        return null;
    }

    /// <summary>The first definition, in list order, whose formula is exactly this one and whose atoms
    /// are the shown back cards' elements, or none. The letters alone mix symbols up: cobalt and
    /// oxygen give "coo", as carbon dioxide does, and must not make it.</summary>
    public static CmpObj? Match(IReadOnlyList<CmpObj> definitions, string formula, IReadOnlyList<SceneObject> shown)
    {
        for (int i = 0; i < definitions.Count; i++)
            if (string.Equals(definitions[i].mySymbol, formula, StringComparison.Ordinal) && SameAtoms(definitions[i].name, shown))
                return definitions[i];
        return null;
    }

    static bool SameAtoms(string key, IReadOnlyList<SceneObject> shown)
    {
        var atoms = Formula.Atoms(key);
        var symbols = new List<string>(shown.Count);
        for (int i = 0; i < shown.Count; i++)
            if (CountedSymbol(shown, i) is { } symbol) symbols.Add(symbol);
        if (atoms.Count != symbols.Count) return false;
        atoms.Sort(StringComparer.Ordinal);
        symbols.Sort(StringComparer.Ordinal);
        return atoms.SequenceEqual(symbols, StringComparer.Ordinal);
    }

    /// <summary>The element of the card at <paramref name="i"/>, unless it is no back card or is listed earlier too.</summary>
    static string? CountedSymbol(IReadOnlyList<SceneObject> shown, int i) =>
        IndexOf(shown, shown[i]) < i ? null : shown[i].GetComponent<BackCard>()?.elementData?.symbol;

    static int IndexOf(IReadOnlyList<SceneObject> list, SceneObject obj)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == obj) return i;
        return -1;
    }
}

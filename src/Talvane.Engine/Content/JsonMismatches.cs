using System.Text;

namespace Talvane.Engine.Content;

/// <summary>
/// What <see cref="JsonMapper"/> found in a file that its record does not declare that way: values
/// of another kind than their field's (null included), and a top level with none of the record's
/// fields. It keeps the first few by where they are ("elementDataList[0].atomicNumber") and counts
/// the rest, so a file wrong throughout costs no more than a short line.
/// </summary>
public sealed class JsonMismatches
{
    const int Kept = 3;

    readonly List<(string? Name, int Index)> where = new();
    readonly List<string> first = new();
    string? emptyRoot;

    /// <summary>Values of another kind than their field's.</summary>
    public int Count { get; private set; }

    /// <summary>Whether anything was found: a mismatched value, or a top level without any declared field.</summary>
    public bool Any => Count > 0 || emptyRoot is not null;

    internal void Enter(string name) => where.Add((name, -1));

    internal void Enter(int index) => where.Add((null, index));

    internal void Leave() => where.RemoveAt(where.Count - 1);

    internal void Found(string found, string expected)
    {
        Count++;
        if (first.Count < Kept) first.Add($"{Where()} is {found}, not {expected}");
    }

    internal void RootFound(int declaredFields, IEnumerable<string> names)
    {
        if (declaredFields == 0) emptyRoot = "it holds none of " + string.Join(", ", names.Order(StringComparer.Ordinal));
    }

    /// <summary>One sentence for a log line, such as "elementDataList[0].atomicNumber is a bool, not a whole number".</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        if (emptyRoot is not null) text.Append(emptyRoot);
        foreach (string mismatch in first)
        {
            if (text.Length > 0) text.Append("; ");
            text.Append(mismatch);
        }

        if (Count > first.Count) text.Append($" (and {Count - first.Count} more)");
        return text.ToString();
    }

    private string Where()
    {
        var path = new StringBuilder();
        foreach (var (name, index) in where)
        {
            if (name is null)
            {
                path.Append('[').Append(index).Append(']');
            }
            else
            {
                if (path.Length > 0) path.Append('.');
                path.Append(name);
            }
        }

        return path.Length == 0 ? "the top level" : path.ToString();
    }
}

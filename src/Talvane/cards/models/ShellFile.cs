namespace Talvane.Cards.Models;

/// <summary>
/// An element's electron shells ("Models/Shells/..."): per shell, innermost first, how many of
/// its electrons are in s, p and d subshells; <see cref="marker"/> is "Green" for an element whose
/// outer electrons are given away (a metal), empty otherwise.
/// </summary>
public sealed class ShellFile
{
    public string symbol = "";
    public string marker = "";
    public List<ShellRecord> shells = new();
}

public sealed class ShellRecord
{
    public int s;
    public int p;
    public int d;

    public int Count => s + p + d;
}

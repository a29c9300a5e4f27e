namespace Talvane.Compounds;

/// <summary>
/// A ball-and-stick file ("Models/Compound/..." and "Models/Lattice/..."): atoms, the bonds drawn
/// between them as sticks and thin lines such as a crystal's cell edges; <see cref="stick"/> sets
/// the stick radius (a default when 0). The kind ("molecule", "ionic" or a crystal structure)
/// tells the content checks what the atoms must make; an ionic solid lists no bond between its ions.
/// </summary>
public sealed class BallAndStickFile
{
    public string kind = "";
    public float stick;
    public List<AtomRecord> atoms = new();
    public List<BondRecord> bonds = new();
    public List<LineRecord> lines = new();
}

public sealed class AtomRecord
{
    public string element = "";
    public List<float> position = new();
    public float radius;
    public string color = "";
}

/// <summary>A bond between atoms <see cref="a"/> and <see cref="b"/> (indices) of order 1, 2 or 3.</summary>
public sealed class BondRecord
{
    public int a;
    public int b;
    public int order = 1;
}

public sealed class LineRecord
{
    public List<float> from = new();
    public List<float> to = new();
}

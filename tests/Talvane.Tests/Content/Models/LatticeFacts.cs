/*
 * Holds the two descriptions that LatticeCheck compares: LatticeFacts, read from a model file, and
 * LatticeKind, worked out from the wording of a card. Their structure, molecule and packing
 * strings have to be equal, so the constants in LatticeKind are also the words a file must use.
 */
using System.Numerics;

namespace Talvane.Tests.Content.Models;

/// <summary>What a lattice file says about itself: its structure kind and its cell.</summary>
public sealed class LatticeFacts
{
    public string structure = "";
    public string molecule = "";
    public string packing = "";
    public CellRecord cell = new();
}

public sealed class CellRecord
{
    public List<float> origin = new();
    public List<float> a = new();
    public List<float> b = new();
    public List<float> c = new();

    public Vector3 Origin => V(origin);
    public Vector3 A => V(a);
    public Vector3 B => V(b);
    public Vector3 C => V(c);

    /// <summary>
    /// Converted on each access, so a test that replaces a list sees the new axis at once. A list
    /// without exactly three numbers gives a zero vector, and a zero axis leaves the cell without
    /// an inverse.
    /// </summary>
    static Vector3 V(List<float> v) => v.Count == 3 ? new Vector3(v[0], v[1], v[2]) : Vector3.Zero;
}

/// <summary>The structure a card's lattice text names.</summary>
public sealed record LatticeKind(string Structure, string Molecule = "", string Packing = "")
{
    public const string Bcc = "bcc", Fcc = "fcc", Hcp = "hcp", Diamond = "diamond", Graphite = "graphite";
    public const string Boron = "boron-icosahedra", Manganese = "alpha-manganese", Molecular = "molecular";

    static readonly (string Words, string Molecule)[] Molecules =
        { ("H₂", "H2"), ("N₂", "N2"), ("O₂", "O2"), ("F₂", "F2"), ("Cl₂", "Cl2"), ("P₄", "P4"), ("S₈", "S8") };

    /// <summary>Reads the structure from the words of the text, or null when it names none this check knows.</summary>
    public static LatticeKind? FromText(string text)
    {
        // Molecules are looked for first, because their text may also name a cubic or hexagonal
        // packing that a later test could match.
        foreach (var (words, molecule) in Molecules)
            if (text.Contains(words + " molecules") || text.Contains(words + " molecule"))
                return new LatticeKind(Molecular, molecule, PackingIn(text));
        if (text.Contains("body-centred cubic")) return new(Bcc);
        if (text.Contains("face-centred cubic")) return new(Fcc);
        if (text.Contains("diamond structure")) return new(Diamond);
        if (text.Contains("Graphite")) return new(Graphite);
        if (text.Contains("12 boron atoms")) return new(Boron);
        if (text.Contains("58 atoms")) return new(Manganese);
        if (text.Contains("hexagonal close-packed")) return new(Hcp);
        return null;
    }

    /// <summary>
    /// Empty when no packing is named, which CellShape then reports as a fault.
    /// </summary>
    static string PackingIn(string text) =>
        text.Contains("orthorhombic") ? "orthorhombic" : text.Contains("cubic") ? "cubic" : text.Contains("hexagonal") ? "hexagonal" : "";
}

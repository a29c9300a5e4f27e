/*
 * Checks the lattice model of each card element in two ways: its geometry through LatticeCheck,
 * and its drawn size. A third theory damages a model in memory with Break and demands at least one
 * fault, so a check that has gone blind is noticed. Files reads the model anew for each case,
 * which lets Break edit it freely. The expected structure comes from the English card text, which
 * Break leaves alone.
 */
using System.Numerics;
using Talvane.Compounds;

namespace Talvane.Tests.Content.Models;

/// <summary>Every card element's lattice model is the structure its lattice text names, checked on its geometry.</summary>
public class LatticeModelTests
{
    /// <summary>
    /// One file is read twice, once for its labels and cell and once for its atoms, so a change to
    /// one object does not show in the other.
    /// </summary>
    static (LatticeFacts, BallAndStickFile) Files(string symbol) =>
        (ModelContent.Read<LatticeFacts>("Models/Lattice/" + symbol), ModelContent.BallAndStick("Models/Lattice/" + symbol));

    /// <summary>
    /// Throws when the text matches no known wording, so a reworded card fails its test instead of
    /// being skipped.
    /// </summary>
    static LatticeKind KindOnCard(string symbol) =>
        LatticeKind.FromText(ModelContent.EnglishCards[symbol].metallic_lattic)
        ?? throw new Xunit.Sdk.XunitException($"{symbol}: the lattice text names no structure this check knows");

    public static TheoryData<string> Symbols => ModelContent.CardSymbols();

    [Theory]
    [MemberData(nameof(Symbols))]
    public void The_lattice_model_is_the_structure_its_card_names(string symbol)
    {
        var (facts, file) = Files(symbol);
        var faults = LatticeCheck.Faults(symbol, facts, file, KindOnCard(symbol));
        Assert.True(faults.Count == 0, $"{symbol}: " + string.Join("; ", faults));
    }

    [Theory]
    [MemberData(nameof(Symbols))]
    public void The_lattice_model_is_about_one_card_wide_with_readable_atoms(string symbol)
    {
        var (_, file) = Files(symbol);
        // The limits start inside out, so the first atom sets both.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var a in file.atoms)
        {
            var p = new Vector3(a.position[0], a.position[1], a.position[2]);
            lo = Vector3.Min(lo, p - new Vector3(a.radius));
            hi = Vector3.Max(hi, p + new Vector3(a.radius));
        }
        var size = hi - lo;
        // Width is the larger of X and Z, measured to the outer surface of the atoms and not to
        // their centres.
        Assert.InRange(MathF.Max(size.X, size.Z), 0.6f, 1.05f);
        Assert.InRange(size.Y, 0.2f, 1.05f);
        Assert.All(file.atoms, a => Assert.InRange(a.radius, 0.025f, 0.2f));
    }

    /// <summary>Copies of real models broken the way a slip in the generator would break them.</summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "Na", "the centre atom of the cube missing" },
        { "Fe", "a corner atom missing" },
        { "Cu", "a face atom moved into the middle of the cube" },
        { "Mg", "the cell drawn twice as tall" },
        { "Si", "the atoms inside the cube missing" },
        { "C", "the sheets pressed together" },
        { "B", "one atom of a ball missing" },
        { "Mn", "one atom missing" },
        { "S", "one atom missing from a ring" },
        { "P", "one atom of a tetrahedron pulled out" },
        { "Cl", "labelled face-centred cubic" },
        { "O", "two molecules pushed together" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_copy_fails_the_check(string symbol, string breakage)
    {
        var (facts, file) = Files(symbol);
        Break(breakage, facts, file);
        Assert.NotEmpty(LatticeCheck.Faults(symbol, facts, file, KindOnCard(symbol)));
    }

    static void Break(string breakage, LatticeFacts facts, BallAndStickFile file)
    {
        var centre = Centre(file);
        switch (breakage)
        {
            case "the centre atom of the cube missing":
                file.atoms.RemoveAt(Closest(file, centre));
                break;
            case "a corner atom missing":
                // Other corners keep the site in the basis, so the neighbour counts still pass and
                // WholeCell has to find the gap.
                file.atoms.RemoveAt(0);
                break;
            case "a face atom moved into the middle of the cube":
                // Picks a face atom above or below the centre: level with it in X but more than
                // 0.1 away in Y.
                var face = file.atoms.Find(a => MathF.Abs(a.position[1] - centre.Y) > 0.1f && MathF.Abs(a.position[0] - centre.X) < 0.01f)!;
                face.position = new List<float> { centre.X, centre.Y, centre.Z };
                break;
            case "the cell drawn twice as tall":
                // Only the cell changes, not the atoms; c/a doubles and leaves the range allowed
                // for close packing.
                facts.cell.c = facts.cell.c.Select(x => x * 2).ToList();
                break;
            case "the atoms inside the cube missing":
                var cellCentre = facts.cell.Origin + (facts.cell.A + facts.cell.B + facts.cell.C) / 2;
                // In the diamond structure the inner atoms lie √3/4 = 0.433 edges from the cell's
                // centre and the face atoms 0.5, so 0.45 removes only the inner ones.
                file.atoms.RemoveAll(a => Vector3.Distance(Position(a), cellCentre) < 0.45f * facts.cell.A.Length());
                break;
            case "the sheets pressed together":
                foreach (var a in file.atoms) a.position[1] *= 0.3f;
                break;
            case "one atom of a ball missing":
            case "one atom missing":
            case "one atom missing from a ring":
                file.atoms.RemoveAt(Closest(file, centre));
                break;
            case "one atom of a tetrahedron pulled out":
                file.atoms[0].position[1] += 0.03f;
                break;
            case "labelled face-centred cubic":
                facts.structure = "fcc";
                facts.molecule = facts.packing = "";
                break;
            case "two molecules pushed together":
                // Skips the first atom itself and its bonded partner, which leaves the nearest
                // atom of another molecule.
                var second = file.atoms.OrderBy(a => Vector3.Distance(Position(a), Position(file.atoms[0]))).Skip(2).First();
                // Closes 70 % of the gap. The partner found next gets the same shift, so the moved
                // molecule keeps its own bond length.
                var shift = (Position(file.atoms[0]) - Position(second)) * 0.7f;
                var partner = file.atoms.OrderBy(a => Vector3.Distance(Position(a), Position(second))).Skip(1).First();
                foreach (var a in new[] { second, partner }) a.position = ToList(Position(a) + shift);
                break;
        }
    }

    static Vector3 Position(AtomRecord a) => new(a.position[0], a.position[1], a.position[2]);

    static List<float> ToList(Vector3 v) => new() { v.X, v.Y, v.Z };

    static Vector3 Centre(BallAndStickFile file) => file.atoms.Select(Position).Aggregate(Vector3.Add) / file.atoms.Count;

    /// <summary>
    /// Tuples compare by distance first and then by index, so of equally close atoms the earliest
    /// is chosen.
    /// </summary>
    static int Closest(BallAndStickFile file, Vector3 p) =>
        file.atoms.Select((a, i) => (Vector3.Distance(Position(a), p), i)).Min().i;
}

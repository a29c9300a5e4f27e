/*
 * Compares a lattice model with the structure named on its card and collects every mismatch as
 * text in one shared list. Faults compares the labels and elements, folds the drawn atoms into a
 * basis of cell fractions, checks the cell's shape, and then picks the checks for the structure.
 * Most of those measure neighbours in the endless crystal through Around, while WholeCell,
 * WholeBalls and Molecules look at the atoms actually drawn. Both views are needed: an atom
 * missing from a corner leaves the basis unchanged, because other corners fold onto the same site.
 */
using System.Numerics;
using Talvane.Compounds;

namespace Talvane.Tests.Content.Models;

/// <summary>
/// Checks a lattice model's geometry against the structure its card names. The atoms are taken
/// back into the file's cell to find the repeating unit (the basis), which then repeats without
/// end: each kind fixes the basis size, the cell shape and how many neighbours every atom has.
/// </summary>
public static class LatticeCheck
{
    /// <summary>
    /// Relative tolerance of 2 %, used both for comparing lengths and for deciding which neighbours
    /// share the shortest distance.
    /// </summary>
    const float Same = 0.02f;

    /// <summary>
    /// An empty list means the model passes. The checks run on after a wrong label or element, so
    /// one run can report several faults.
    /// </summary>
    public static List<string> Faults(string symbol, LatticeFacts facts, BallAndStickFile file, LatticeKind kind)
    {
        var faults = new List<string>();
        if (facts.structure != kind.Structure || facts.molecule != kind.Molecule || facts.packing != kind.Packing)
            faults.Add($"the file names {facts.structure} {facts.molecule} {facts.packing}, the card text {kind.Structure} {kind.Molecule} {kind.Packing}");
        if (file.atoms.Any(a => a.element != symbol)) faults.Add($"atoms other than {symbol}");
        var cell = facts.cell;
        var atoms = file.atoms.Select(a => new Vector3(a.position[0], a.position[1], a.position[2])).ToList();
        var basis = Basis(cell, atoms);
        CellShape(kind, cell, faults);
        switch (kind.Structure)
        {
            // With a cube edge of 1 the eight neighbours lie at √3/2 = 0.866 and the next atoms at
            // 1, a ratio of 1.155, which is why the gap asked for is only 1.1.
            case LatticeKind.Bcc: Packed(cell, basis, 2, 8, 1.1f, MathF.Sqrt(3) / 2 * cell.A.Length(), faults); WholeCell(cell, basis, atoms, faults); break;
            // With a cube edge of 1 the twelve neighbours lie at 1/√2 = 0.707 and the next atoms
            // at 1, a ratio of 1.41, well over the 1.2 asked for.
            case LatticeKind.Fcc: Packed(cell, basis, 4, 12, 1.2f, cell.A.Length() / MathF.Sqrt(2), faults); WholeCell(cell, basis, atoms, faults); break;
            case LatticeKind.Hcp: ClosePackedHexagonal(cell, basis, faults); break;
            case LatticeKind.Diamond: Network(cell, basis, 8, 4, 109.47f, faults); WholeCell(cell, basis, atoms, faults); break;
            case LatticeKind.Graphite: Sheets(cell, basis, faults); break;
            case LatticeKind.Boron: Icosahedra(cell, basis, faults); WholeBalls(cell, atoms, faults); break;
            case LatticeKind.Manganese: Count(basis, 58, faults); WholeCell(cell, basis, atoms, faults); break;
            // Works on the drawn atoms and not on the basis, so for molecular crystals the cell is
            // tested by its shape alone.
            case LatticeKind.Molecular: Molecules(atoms, kind.Molecule, faults); break;
        }
        return faults;
    }

    static void CellShape(LatticeKind kind, CellRecord cell, List<string> faults)
    {
        float a = cell.A.Length(), b = cell.B.Length(), c = cell.C.Length();
        float ab = Angle(cell.A, cell.B), bc = Angle(cell.B, cell.C), ca = Angle(cell.C, cell.A);
        string system = kind.Structure switch
        {
            LatticeKind.Hcp or LatticeKind.Graphite => "hexagonal",
            LatticeKind.Boron => "rhombohedral",
            LatticeKind.Molecular => kind.Packing,
            _ => "cubic",
        };
        bool right = Near(ab, 90) && Near(bc, 90) && Near(ca, 90);
        // An unknown system, such as the empty packing of a molecular text that names none, falls
        // to false and is reported. Orthorhombic refuses a cube but accepts two equal edges.
        bool ok = system switch
        {
            "cubic" => right && Equal(a, b) && Equal(b, c),
            "hexagonal" => Equal(a, b) && Near(ab, 120) && Near(bc, 90) && Near(ca, 90),
            "rhombohedral" => Equal(a, b) && Equal(b, c) && Near(ab, bc) && Near(bc, ca) && ab is > 50 and < 70,
            "orthorhombic" => right && !(Equal(a, b) && Equal(b, c)),
            _ => false,
        };
        if (!ok) faults.Add($"the cell ({a:F3}, {b:F3}, {c:F3}; {ab:F1}°, {bc:F1}°, {ca:F1}°) is not {system}");
    }

    /// <summary>The atoms taken back into one cell: the sites that repeat.</summary>
    public static List<Vector3> Basis(CellRecord cell, List<Vector3> atoms)
    {
        // The cell's axes are the rows, because System.Numerics multiplies row vectors: fractions
        // times this matrix give a position, so the inverse turns a position into fractions.
        var axes = new Matrix4x4(cell.A.X, cell.A.Y, cell.A.Z, 0, cell.B.X, cell.B.Y, cell.B.Z, 0, cell.C.X, cell.C.Y, cell.C.Z, 0, 0, 0, 0, 1);
        // Flat or zero axes have no inverse. The empty basis then fails in Count, before any
        // neighbour is looked up.
        if (!Matrix4x4.Invert(axes, out var toCell)) return new List<Vector3>();
        var sites = new List<Vector3>();
        foreach (var p in atoms)
        {
            var f = Vector3.Transform(p - cell.Origin, toCell);
            f = new Vector3(Wrap(f.X), Wrap(f.Y), Wrap(f.Z));
            // Atoms a whole cell apart fold onto one site: the eight corners and the centre of a
            // body-centred cube, nine drawn atoms, leave two sites.
            if (!sites.Any(s => Apart(s, f) < 2e-3f)) sites.Add(f);
        }
        return sites;
    }

    /// <summary>
    /// Brings a fraction into the range from 0 up to 1: 1.25 becomes 0.25 and -0.25 becomes 0.75.
    /// Rounding can leave a corner at 0.9995, which is set to 0 to join the others.
    /// </summary>
    static float Wrap(float x)
    {
        x -= MathF.Floor(x);
        return x > 1 - 1e-3f ? 0 : x;
    }

    /// <summary>
    /// Largest difference along any axis, counted the short way round the cell: 0.999 and 0.001 are
    /// 0.002 apart, not 0.998.
    /// </summary>
    static float Apart(Vector3 a, Vector3 b)
    {
        var d = a - b;
        d = new Vector3(d.X - MathF.Round(d.X), d.Y - MathF.Round(d.Y), d.Z - MathF.Round(d.Z));
        return MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z)));
    }

    /// <summary>The distances from a site to every other site of the endless crystal nearby, shortest first.</summary>
    static List<(float Distance, Vector3 Direction)> Around(CellRecord cell, List<Vector3> basis, Vector3 site)
    {
        var list = new List<(float, Vector3)>();
        var here = Cart(cell, site);
        for (int i = -2; i <= 2; i++)
            for (int j = -2; j <= 2; j++)
                for (int k = -2; k <= 2; k++)
                    foreach (var other in basis)
                    {
                        // The site itself is left out by its zero distance, but its copies in the
                        // other cells count as neighbours.
                        var d = Cart(cell, other + new Vector3(i, j, k)) - here;
                        if (d.Length() > 1e-5f) list.Add((d.Length(), d));
                    }
        // Callers depend on this order: they take the first entry as the nearest neighbour and
        // index or cut the list by rank.
        list.Sort((x, y) => x.Item1.CompareTo(y.Item1));
        return list;
    }

    /// <summary>
    /// Gives an offset from the cell's origin; a caller comparing it with drawn atoms has to add
    /// Origin.
    /// </summary>
    static Vector3 Cart(CellRecord c, Vector3 f) => c.A * f.X + c.B * f.Y + c.C * f.Z;

    /// <summary>
    /// Returns false so that the caller stops, since neighbour counts mean nothing on a wrong
    /// basis.
    /// </summary>
    static bool Count(List<Vector3> basis, int expected, List<string> faults)
    {
        if (basis.Count == expected) return true;
        faults.Add($"{basis.Count} atoms repeat in each cell, the structure has {expected}");
        return false;
    }

    /// <summary>Every atom has the same number of nearest neighbours at one distance, the next ones clearly further.</summary>
    static void Packed(CellRecord cell, List<Vector3> basis, int size, int neighbours, float gap, float nearest, List<string> faults)
    {
        if (!Count(basis, size, faults)) return;
        foreach (var site in basis)
        {
            var around = Around(cell, basis, site);
            float d = around[0].Distance;
            int n = around.Count(x => x.Distance <= d * (1 + Same));
            // Index 8 or 12 is the first atom beyond the expected shell, as the list counts from
            // zero; it has to lie at least the gap factor further out.
            if (n != neighbours || around[neighbours].Distance < d * gap || !Equal(d, nearest))
            {
                faults.Add($"an atom has {n} nearest neighbours at {d:F3}, the structure {neighbours} at {nearest:F3}");
                return;
            }
        }
    }

    static void ClosePackedHexagonal(CellRecord cell, List<Vector3> basis, List<string> faults)
    {
        float ratio = cell.C.Length() / cell.A.Length();
        // Ideal close packing of spheres has c/a = √(8/3) = 1.633; the range leaves room for
        // metals with a stretched cell.
        if (ratio is < 1.55f or > 1.9f) faults.Add($"c/a is {ratio:F3}, not that of a close packing");
        if (!Count(basis, 2, faults)) return;
        foreach (var site in basis)
        {
            var around = Around(cell, basis, site);
            float d = around[0].Distance;
            // Six neighbours lie in the layer and six in the layers above and below, at slightly
            // different distances when c/a is not ideal. At 1.9 the outer six are 1.11 times as
            // far, still inside 1.15.
            int n = around.Count(x => x.Distance <= d * 1.15f);
            if (n != 12 || around[12].Distance < d * 1.2f) { faults.Add($"an atom has {n} close neighbours, close packing 12"); return; }
        }
    }

    static void Network(CellRecord cell, List<Vector3> basis, int size, int bonds, float angle, List<string> faults)
    {
        if (!Count(basis, size, faults)) return;
        foreach (var site in basis)
        {
            var around = Around(cell, basis, site);
            var near = around.TakeWhile(x => x.Distance <= around[0].Distance * (1 + Same)).ToList();
            if (near.Count != bonds) { faults.Add($"an atom has {near.Count} bonded neighbours, the structure {bonds}"); return; }
            // Tests each pair of bonds once: four bonds give six angles, three give three.
            for (int i = 0; i < near.Count; i++)
                for (int j = i + 1; j < near.Count; j++)
                    if (!Near(Angle(near[i].Direction, near[j].Direction), angle, 1f)) { faults.Add($"a bond angle is not {angle}°"); return; }
        }
    }

    /// <summary>Flat sheets of hexagons: three neighbours at 120° in a plane, the next sheet far off.</summary>
    static void Sheets(CellRecord cell, List<Vector3> basis, List<string> faults)
    {
        Network(cell, basis, 4, 3, 120f, faults);
        // The list is shared, so an earlier fault in the label, elements or cell also ends the
        // check here.
        if (faults.Count > 0) return;
        foreach (var site in basis)
        {
            var around = Around(cell, basis, site);
            var bonds = around.Take(3).Select(x => x.Direction).ToList();
            var normal = Vector3.Normalize(Vector3.Cross(bonds[0], bonds[1]));
            // Takes the nearest atom whose direction is within 60° of the sheet's normal. Atoms of
            // the same sheet have a dot product near 0 and are passed over.
            var across = around.First(x => MathF.Abs(Vector3.Dot(Vector3.Normalize(x.Direction), normal)) > 0.5f);
            if (across.Distance < 2 * around[0].Distance) { faults.Add("the sheets lie too close to be loosely stacked"); return; }
        }
    }

    /// <summary>The twelve repeating atoms make one regular icosahedron about each lattice point.</summary>
    static void Icosahedra(CellRecord cell, List<Vector3> basis, List<string> faults)
    {
        if (!Count(basis, 12, faults)) return;
        // Folding into the cell scatters the ball around the lattice point over the cell's
        // corners; taking each site's copy nearest to the origin puts it together again.
        var ball = basis.Select(f => Nearest(cell, f, Vector3.Zero)).ToList();
        var centre = ball.Aggregate(Vector3.Add) / ball.Count;
        float r = Vector3.Distance(ball[0], centre);
        // A regular icosahedron's edge is 1.0515 times the distance from its centre to a corner,
        // and each corner has five others at that distance.
        float edge = r * 1.0515f;
        foreach (var p in ball)
        {
            int n = ball.Count(q => q != p && Equal(Vector3.Distance(p, q), edge));
            if (!Equal(Vector3.Distance(p, centre), r) || n != 5) { faults.Add("the twelve atoms of a ball do not make an icosahedron"); return; }
        }
    }

    /// <summary>A model drawn as one cell shows every atom of it, those on its corners, edges and faces too.</summary>
    static void WholeCell(CellRecord cell, List<Vector3> basis, List<Vector3> atoms, List<string> faults)
    {
        float tolerance = 1e-3f * cell.A.Length() + 1e-4f;
        foreach (var site in basis)
            for (int i = -1; i <= 1; i++)
                for (int j = -1; j <= 1; j++)
                    for (int k = -1; k <= 1; k++)
                    {
                        // Tries the copies one cell to each side and keeps those in or on the
                        // cell: a corner site is expected at eight places, a face site at two, an
                        // inner site at one.
                        var f = site + new Vector3(i, j, k);
                        if (f.X < -1e-3f || f.Y < -1e-3f || f.Z < -1e-3f || f.X > 1 + 1e-3f || f.Y > 1 + 1e-3f || f.Z > 1 + 1e-3f) continue;
                        var p = cell.Origin + Cart(cell, f);
                        if (!atoms.Any(q => Vector3.Distance(p, q) <= tolerance)) { faults.Add($"the cell lacks its atom at {f}"); return; }
                    }
    }

    /// <summary>Every ball drawn is whole: twelve atoms about each lattice point that has any.</summary>
    static void WholeBalls(CellRecord cell, List<Vector3> atoms, List<string> faults)
    {
        var axes = new Matrix4x4(cell.A.X, cell.A.Y, cell.A.Z, 0, cell.B.X, cell.B.Y, cell.B.Z, 0, cell.C.X, cell.C.Y, cell.C.Z, 0, 0, 0, 0, 1);
        Matrix4x4.Invert(axes, out var toCell);
        // Rounding the fractions assigns each atom to its closest lattice point along each axis,
        // so the atoms of one ball share a key.
        var balls = atoms.GroupBy(p =>
        {
            var f = Vector3.Transform(p - cell.Origin, toCell);
            return (MathF.Round(f.X), MathF.Round(f.Y), MathF.Round(f.Z));
        });
        foreach (var ball in balls)
            if (ball.Count() != 12) { faults.Add($"a ball has {ball.Count()} atoms, not 12"); return; }
    }

    static Vector3 Nearest(CellRecord cell, Vector3 f, Vector3 to)
    {
        var best = Cart(cell, f);
        for (int i = -1; i <= 1; i++)
            for (int j = -1; j <= 1; j++)
                for (int k = -1; k <= 1; k++)
                {
                    var p = Cart(cell, f + new Vector3(i, j, k));
                    if (Vector3.Distance(p, to) < Vector3.Distance(best, to)) best = p;
                }
        return best;
    }

    /// <summary>Atoms joined at the shortest distance make molecules of the named size and shape, well apart from each other.</summary>
    static void Molecules(List<Vector3> atoms, string formula, List<string> faults)
    {
        // The last digit gives the size: H2 is 2, P4 is 4, and anything else, such as S8, is 8.
        int size = formula.EndsWith('2') ? 2 : formula.EndsWith('4') ? 4 : 8;
        // The shortest distance between two atoms is taken as the bond. Min throws on an empty
        // sequence, so the model needs at least two atoms.
        float bond = Enumerable.Range(0, atoms.Count).SelectMany(i => Enumerable.Range(i + 1, atoms.Count - i - 1).Select(j => Vector3.Distance(atoms[i], atoms[j]))).Min();
        var linked = atoms.Select((p, i) => Enumerable.Range(0, atoms.Count).Where(j => j != i && Vector3.Distance(p, atoms[j]) <= bond * (1 + Same)).ToList()).ToList();
        var seen = new bool[atoms.Count];
        for (int start = 0; start < atoms.Count; start++)
        {
            if (seen[start]) continue;
            var molecule = Component(linked, start, seen);
            if (molecule.Count != size) { faults.Add($"a molecule has {molecule.Count} atoms, {formula} has {size}"); return; }
            // Each bond is counted from both its ends, so the expected sums are twice the number
            // of bonds.
            int links = molecule.Sum(i => linked[i].Count);
            // A pair shares one bond, a tetrahedron six, a ring eight.
            int expected = size switch { 2 => 2, 4 => 12, _ => 16 };
            // A ring also needs exactly two links on every atom, since an uneven shape could reach
            // 16 as well.
            if (links != expected || (size == 8 && molecule.Any(i => linked[i].Count != 2))) { faults.Add($"a molecule is not shaped like {formula}"); return; }
            foreach (int i in molecule)
                foreach (int j in Enumerable.Range(0, atoms.Count).Except(molecule))
                    if (Vector3.Distance(atoms[i], atoms[j]) < bond * 1.4f) { faults.Add("two molecules lie as close as bonded atoms"); return; }
        }
    }

    /// <summary>
    /// Gathers the atoms reachable from start; the list grows while it is walked and so serves as
    /// the queue. Marking them in the shared array keeps a molecule from being visited again.
    /// </summary>
    static List<int> Component(List<List<int>> linked, int start, bool[] seen)
    {
        var list = new List<int> { start };
        seen[start] = true;
        for (int k = 0; k < list.Count; k++)
            foreach (int j in linked[list[k]])
                if (!seen[j]) { seen[j] = true; list.Add(j); }
        return list;
    }

    /// <summary>
    /// Rounding can push the dot product just past 1, where Acos would return NaN, hence the clamp.
    /// </summary>
    static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    static bool Near(float a, float b, float tolerance = 0.5f) => MathF.Abs(a - b) <= tolerance;

    /// <summary>
    /// The margin is taken from the larger value, so the order of the arguments does not matter.
    /// </summary>
    static bool Equal(float a, float b) => MathF.Abs(a - b) <= Same * MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

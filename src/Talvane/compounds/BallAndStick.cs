using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Mathematics;
using Talvane.Engine.Rendering.Models;
using Talvane.Engine.Scenes;

namespace Talvane.Compounds;

/// <summary>
/// Turns a ball-and-stick file into a model: balls in the atoms' colours, each bond a stick
/// half in either atom's colour (two or three thinner parallel sticks for double and triple
/// bonds), lines as thin grey rods. Balls and sticks are drawn at modest segment counts, since
/// a crystal has dozens of each and they are merged into one mesh per colour. The model stands on y = 0, centred on
/// its Y axis, so it turns in place; it is one merged part, since nothing in it moves alone.
/// </summary>
public static class BallAndStick
{
    const float DefaultStick = 0.035f;
    const float LineRadius = 0.006f;
    const string LineColor = "#7F8A9C";
    const int BallSegments = 16;
    const int CrowdedBallSegments = 12;
    const int CrowdedAtoms = 40;
    const int StickSegments = 8;

    /// <summary>The model of the file at <paramref name="path"/>, or an empty object (and a log line) when it cannot be read.</summary>
    public static BuiltModel Build(Runtime runtime, string path, string name, Transform? parent) =>
        runtime.Models().Load<BallAndStickFile, ModelData>(path, ToModel) is { } model
            ? ModelBuilder.Build(runtime, model, name, parent)
            : ModelBuilder.Empty(runtime, name, parent);

    /// <exception cref="FormatException">An atom, bond or line the model cannot be built from.</exception>
    public static ModelData ToModel(BallAndStickFile file)
    {
        BallAndStickCheck.ThrowIfDamaged(file);
        var atoms = file.atoms.Select(a => new Vector3(a.position[0], a.position[1], a.position[2])).ToList();
        var shift = Shift(file, atoms);
        var body = new ModelPart { name = "atoms", merge = true };
        int segments = atoms.Count > CrowdedAtoms ? CrowdedBallSegments : BallSegments;
        for (int i = 0; i < atoms.Count; i++)
            body.children.Add(Ball(file.atoms[i], atoms[i] + shift, segments));
        float stick = file.stick > 0 ? file.stick : DefaultStick;
        foreach (var bond in file.bonds) AddBond(body, file, atoms, bond, shift, stick);
        foreach (var line in file.lines)
            body.children.Add(Rod(Vector(line.from) + shift, Vector(line.to) + shift, LineRadius, LineColor));
        return new ModelData { parts = { body } };
    }

    /// <summary>Moves the balls so the lowest touches y = 0 and the model is centred on its Y axis.</summary>
    static Vector3 Shift(BallAndStickFile file, List<Vector3> atoms)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < atoms.Count; i++)
        {
            var r = new Vector3(file.atoms[i].radius);
            min = Vector3.Min(min, atoms[i] - r);
            max = Vector3.Max(max, atoms[i] + r);
        }
        var centre = (min + max) * 0.5f;
        return new Vector3(-centre.X, -min.Y, -centre.Z);
    }

    static ModelPart Ball(AtomRecord atom, Vector3 at, int segments) => new()
    {
        name = atom.element,
        shape = PartShapes.Sphere,
        segments = segments,
        position = List(at),
        scale = { atom.radius * 2 },
        color = atom.color,
    };

    static void AddBond(ModelPart body, BallAndStickFile file, List<Vector3> atoms, BondRecord bond, Vector3 shift, float stick)
    {
        var a = atoms[bond.a] + shift;
        var b = atoms[bond.b] + shift;
        float thin = bond.order == 1 ? stick : stick * 0.6f;
        var side = Side(atoms, file.bonds, bond) * thin * 1.7f;
        var mid = (a + b) * 0.5f;
        string colorA = file.atoms[bond.a].color, colorB = file.atoms[bond.b].color;
        foreach (float k in Offsets(bond.order))
        {
            // A bond between atoms of one colour is one stick; between two colours, a half of each.
            if (colorA == colorB)
            {
                body.children.Add(Rod(a + side * k, b + side * k, thin, colorA));
                continue;
            }
            body.children.Add(Rod(a + side * k, mid + side * k, thin, colorA));
            body.children.Add(Rod(mid + side * k, b + side * k, thin, colorB));
        }
    }

    static float[] Offsets(int order) => order switch { 2 => new[] { -1f, 1f }, 3 => new[] { -2f, 0f, 2f }, _ => new[] { 0f } };

    /// <summary>Which way parallel sticks stand apart: in the plane of a neighbouring bond when there is one.</summary>
    static Vector3 Side(List<Vector3> atoms, List<BondRecord> bonds, BondRecord bond)
    {
        var d = Vector3.Normalize(atoms[bond.b] - atoms[bond.a]);
        foreach (var other in bonds)
        {
            if (other == bond) continue;
            int shared = other.a == bond.a || other.b == bond.a ? bond.a : other.a == bond.b || other.b == bond.b ? bond.b : -1;
            if (shared < 0) continue;
            var e = atoms[other.a == shared ? other.b : other.a] - atoms[shared];
            var across = e - Vector3.Dot(e, d) * d;
            if (across.LengthSquared() > 1e-6f * e.LengthSquared()) return Vector3.Normalize(across);
        }
        var up = MathF.Abs(d.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        return Vector3.Normalize(up - Vector3.Dot(up, d) * d);
    }

    /// <summary>A cylinder from one point to another (the built-in cylinder is 2 high and 1 across along Y).</summary>
    public static ModelPart Rod(Vector3 from, Vector3 to, float radius, string color)
    {
        var d = to - from;
        float length = d.Length();
        return new ModelPart
        {
            shape = PartShapes.Cylinder,
            segments = StickSegments,
            position = List((from + to) * 0.5f),
            rotation = List(Euler.FromQuaternion(TurnUpTo(d / MathF.Max(length, 1e-9f)))),
            scale = { radius * 2, length * 0.5f, radius * 2 },
            color = color,
        };
    }

    static Quaternion TurnUpTo(Vector3 d)
    {
        float cos = Vector3.Dot(Vector3.UnitY, d);
        if (cos > 0.99999f) return Quaternion.Identity;
        if (cos < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)), MathF.Acos(cos));
    }

    static Vector3 Vector(List<float> v) => new(v[0], v[1], v[2]);

    static List<float> List(Vector3 v) => new() { v.X, v.Y, v.Z };
}

/// <summary>What makes a ball-and-stick file unusable, found before anything is built.</summary>
static class BallAndStickCheck
{
    public static void ThrowIfDamaged(BallAndStickFile file)
    {
        if (file.atoms.Count == 0) throw new FormatException("it has no atoms");
        for (int i = 0; i < file.atoms.Count; i++)
        {
            var atom = file.atoms[i];
            if (!IsPoint(atom.position)) throw new FormatException($"atom {i} needs a position of three numbers");
            if (!(atom.radius > 0) || !float.IsFinite(atom.radius)) throw new FormatException($"atom {i} needs a radius above 0");
            if (!Engine.Rendering.Color.IsHex(atom.color)) throw new FormatException($"atom {i} has colour \"{atom.color}\", not #RRGGBB");
        }
        for (int i = 0; i < file.bonds.Count; i++)
        {
            var bond = file.bonds[i];
            if ((uint)bond.a >= (uint)file.atoms.Count || (uint)bond.b >= (uint)file.atoms.Count || bond.a == bond.b)
                throw new FormatException($"bond {i} joins atoms {bond.a} and {bond.b}, which are not two atoms of the file");
            if (bond.order is < 1 or > 3) throw new FormatException($"bond {i} has order {bond.order}, not 1, 2 or 3");
        }
        for (int i = 0; i < file.lines.Count; i++)
            if (!IsPoint(file.lines[i].from) || !IsPoint(file.lines[i].to)) throw new FormatException($"line {i} needs two points of three numbers");
    }

    static bool IsPoint(List<float> v) => v.Count == 3 && v.All(float.IsFinite);
}

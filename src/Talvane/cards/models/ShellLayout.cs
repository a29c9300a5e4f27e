using Talvane.Engine.Rendering.Models;

namespace Talvane.Cards.Models;

/// <summary>
/// The parts of an electron-shell model and the ones the shell component works with. The atom
/// floats one outer radius above the card, so its rings clear the card as they tumble. The
/// model's child 0 is the nucleus and the nucleus's child 0 an empty marker, both tagged "Green"
/// for a metal: the shell component finds the tag at child 0 → child 0 whether it sits on the
/// model or on the object the model is built under. Then comes one ring per shell, innermost
/// first, each carrying its electrons in one merged group per subshell; the outer ring is the
/// mesh that shows the marker's colour.
/// </summary>
public sealed class ShellLayout
{
    public const string GreenTag = "Green";
    public const float ElectronRadius = 0.026f;
    const float NucleusRadius = 0.06f;
    const float RingThickness = 0.006f;
    const float OuterRingThickness = 0.011f;
    const string NucleusColor = "#E4572E";
    const string RingColor = "#5E6E86";
    static readonly (string Name, string Color)[] Subshells = { ("s", "#FFFFFF"), ("p", "#000000"), ("d", "#00FFFF") };

    ShellLayout(ModelData model, ModelPart nucleus, List<ModelPart> rings, List<ModelPart>[] groups, float outerRadius)
    {
        Model = model;
        Nucleus = nucleus;
        Rings = rings;
        S = groups[0];
        P = groups[1];
        D = groups[2];
        OuterRadius = outerRadius;
    }

    public ModelData Model { get; }
    public ModelPart Nucleus { get; }
    public IReadOnlyList<ModelPart> Rings { get; }
    public IReadOnlyList<ModelPart> S { get; }
    public IReadOnlyList<ModelPart> P { get; }
    public IReadOnlyList<ModelPart> D { get; }
    public ModelPart Outer => Rings[^1];
    public bool IsGreen => Nucleus.tag == GreenTag;

    /// <summary>The radius of the ball the tumbling rings sweep, electrons included.</summary>
    public float OuterRadius { get; }

    /// <exception cref="FormatException">No shells, or a shell holding more than its subshells can.</exception>
    public static ShellLayout From(ShellFile file)
    {
        ThrowIfDamaged(file);
        int n = file.shells.Count;
        float outer = 0.22f + 0.06f * n;
        float reach = outer + ElectronRadius;
        string tag = file.marker == GreenTag ? GreenTag : "";
        var nucleus = new ModelPart
        {
            name = "Nucleus",
            shape = PartShapes.Sphere,
            position = { 0, reach, 0 },
            scale = { NucleusRadius * 2 },
            color = NucleusColor,
            tag = tag,
            children = { new ModelPart { name = "Marker", tag = tag } },
        };
        var model = new ModelData { parts = { nucleus } };
        var rings = new List<ModelPart>();
        var groups = new[] { new List<ModelPart>(), new List<ModelPart>(), new List<ModelPart>() };
        for (int k = 0; k < n; k++)
        {
            var ring = Ring(k, outer * (k + 1) / n, k == n - 1, file.shells[k], groups);
            ring.position = new List<float> { 0, reach, 0 };
            rings.Add(ring);
            model.parts.Add(ring);
        }
        return new ShellLayout(model, nucleus, rings, groups, reach);
    }

    static ModelPart Ring(int k, float radius, bool outermost, ShellRecord shell, List<ModelPart>[] groups)
    {
        var ring = new ModelPart
        {
            name = $"Shell {k + 1}",
            shape = PartShapes.Torus,
            radius = radius,
            thickness = outermost ? OuterRingThickness : RingThickness,
            segments = 48,
            color = RingColor,
        };
        int[] counts = { shell.s, shell.p, shell.d };
        int total = shell.Count, placed = 0;
        for (int g = 0; g < 3; g++)
        {
            if (counts[g] == 0) continue;
            var group = new ModelPart { name = Subshells[g].Name, merge = true, color = Subshells[g].Color };
            for (int e = 0; e < counts[g]; e++, placed++)
                group.children.Add(Electron(radius, placed, total));
            ring.children.Add(group);
            groups[g].Add(group);
        }
        return ring;
    }

    /// <summary>Electrons spread evenly round the ring, s first, starting at the front (−Z).</summary>
    static ModelPart Electron(float radius, int index, int total)
    {
        float a = -MathF.PI / 2 + 2 * MathF.PI * index / total;
        return new ModelPart
        {
            shape = PartShapes.Sphere,
            segments = 16,
            position = { radius * MathF.Cos(a), 0, radius * MathF.Sin(a) },
            scale = { ElectronRadius * 2 },
        };
    }

    static void ThrowIfDamaged(ShellFile file)
    {
        if (file.shells.Count is < 1 or > 7) throw new FormatException($"it has {file.shells.Count} shells, not 1 to 7");
        for (int k = 0; k < file.shells.Count; k++)
        {
            var s = file.shells[k];
            if (s.s is < 0 or > 2 || s.p is < 0 or > 6 || s.d is < 0 or > 10 || s.Count == 0)
                throw new FormatException($"shell {k + 1} holds s {s.s}, p {s.p}, d {s.d}, which no shell can");
        }
        if (file.marker.Length > 0 && file.marker != GreenTag) throw new FormatException($"marker \"{file.marker}\" is neither \"Green\" nor empty");
    }
}

/*
 * Walks a model's part tree before anything is built and gives the first fault as text, or null.
 * Each part is tested for pose, then look, then shape, and a parent before its children.
 * ModelLibrary turns the text into a FormatException, so a faulty file yields no model.
 * ModelMeshes relies on this pass, as it indexes into points without testing their length.
 */
using Talvane.Engine.Rendering.Shapes;

namespace Talvane.Engine.Rendering.Models;

/// <summary>Finds what would stop a model file from being built: unknown shapes, wrong number
/// lists, impossible sizes, colours that are not hex.</summary>
public static class ModelCheck
{
    /// <summary>The first fault, naming the part, or null when the model can be built.</summary>
    public static string? Fault(ModelData model)
    {
        if (model.parts.Count == 0) return "it has no parts";
        foreach (var part in model.parts)
            if (Fault(part, part.name) is { } fault) return fault;
        return null;
    }

    static string? Fault(ModelPart part, string where)
    {
        string at = where.Length > 0 ? $"part \"{where}\"" : "a part without a name";
        // The first test to give a message wins and the later ones do not run.
        string? fault = Pose(part) ?? Look(part) ?? Shape(part);
        if (fault != null) return $"{at}: {fault}";
        // The path grows on the way down, so an "arm" under "body" is reported as "body/arm".
        foreach (var child in part.children)
            if (Fault(child, where + "/" + child.name) is { } inner) return inner;
        return null;
    }

    static string? Pose(ModelPart part)
    {
        // An empty list means the default. PartPose would also quietly use the default for a list
        // of two, so a wrong count has to be caught here.
        if (part.position.Count is not (0 or 3)) return "position needs three numbers";
        if (part.rotation.Count is not (0 or 3)) return "rotation needs three numbers";
        if (part.scale.Count is not (0 or 1 or 3)) return "scale needs one or three numbers";
        if (!Finite(part.position) || !Finite(part.rotation) || !Finite(part.scale)) return "a number is not finite";
        return null;
    }

    static string? Look(ModelPart part)
    {
        if (part.color.Length > 0 && !Color.IsHex(part.color)) return $"colour \"{part.color}\" is not #RRGGBB or #RRGGBBAA";
        if (part.emission.Length > 0 && !Color.IsHex(part.emission)) return $"emission \"{part.emission}\" is not #RRGGBB";
        return null;
    }

    static string? Shape(ModelPart part)
    {
        if (part.shape.Length > 0 && !PartShapes.All.Contains(part.shape)) return $"unknown shape \"{part.shape}\"";
        // Zero passes and leaves the choice to ModelMeshes, which takes 12 for a tube and 32
        // elsewhere.
        if (part.segments is < 0 or > 256 || part.segments is > 0 and < 3) return "segments must be 3 to 256";
        // Points must come first in each arm, because the tests after it read p[0] and p[1].
        // Infinity is above 0, hence the extra finite tests. The area is taken without its sign,
        // so either winding passes, while (0,0), (1,0), (2,0) encloses nothing and fails. A torus
        // with both sizes at 0 is the built-in one; setting only one of them is a fault.
        return part.shape switch
        {
            PartShapes.Lathe => Points(part.profile, 2, 2, "profile") ?? (part.profile.Any(p => p[0] < 0) ? "a profile radius is negative" : null),
            PartShapes.Extrusion => Points(part.outline, 2, 3, "outline")
                ?? (part.depth > 0 && float.IsFinite(part.depth) ? null : "depth must be above 0")
                ?? (MathF.Abs(PolygonTriangulator.SignedArea(part.outline.Select(p => new System.Numerics.Vector2(p[0], p[1])).ToList())) > 1e-9f ? null : "the outline encloses no area"),
            PartShapes.Tube => Points(part.path, 3, 2, "path") ?? (part.radius > 0 && float.IsFinite(part.radius) ? null : "radius must be above 0"),
            PartShapes.Torus when part.radius != 0 || part.thickness != 0 =>
                part.radius > 0 && part.thickness > 0 && float.IsFinite(part.radius) && float.IsFinite(part.thickness) ? null : "radius and thickness must both be above 0",
            _ => null,
        };
    }

    /// <summary>
    /// Size is the count of numbers in each point, least the fewest points allowed.
    /// </summary>
    static string? Points(List<List<float>> points, int size, int least, string what)
    {
        if (points.Count < least) return $"{what} needs at least {least} points";
        foreach (var p in points)
            if (p.Count != size || !Finite(p)) return $"every {what} point needs {size} finite numbers";
        return null;
    }

    static bool Finite(List<float> values) => values.All(float.IsFinite);
}

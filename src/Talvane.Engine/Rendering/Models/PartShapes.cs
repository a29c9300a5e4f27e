/*
 * Holds the shape names as they are written in model files and maps those with a built-in mesh to
 * their PrimitiveKind. ModelCheck accepts a name only if it is in the list, and ModelMeshes
 * switches on the same constants to generate the mesh.
 */
namespace Talvane.Engine.Rendering.Models;

/// <summary>The shape names a model part can use.</summary>
public static class PartShapes
{
    public const string Box = "box";
    public const string Sphere = "sphere";
    public const string Cylinder = "cylinder";
    public const string Cone = "cone";
    public const string Torus = "torus";
    public const string Plane = "plane";
    public const string Quad = "quad";
    public const string Lathe = "lathe";
    public const string Extrusion = "extrusion";
    public const string Tube = "tube";

    public static readonly IReadOnlyList<string> All = new[] { Box, Sphere, Cylinder, Cone, Torus, Plane, Quad, Lathe, Extrusion, Tube };

    /// <summary>
    /// Lathe, extrusion and tube give null, since their meshes come from the part's own points.
    /// </summary>
    public static PrimitiveKind? Primitive(string shape) => shape switch
    {
        Box => PrimitiveKind.Box,
        Sphere => PrimitiveKind.Sphere,
        Cylinder => PrimitiveKind.Cylinder,
        Cone => PrimitiveKind.Cone,
        Torus => PrimitiveKind.Torus,
        Plane => PrimitiveKind.Plane,
        Quad => PrimitiveKind.Quad,
        _ => null,
    };
}

namespace Talvane.Engine.Rendering.Models;

/// <summary>A model file: a tree of named parts ("Models/..." in the assets, read by <see cref="Content.JsonMapper"/>).</summary>
public sealed class ModelData
{
    public List<ModelPart> parts = new();
}

/// <summary>
/// One part of a model: a shape (or none, for a group) placed in its parent's frame, with a
/// colour, an optional glow, an optional tag and child parts.
/// </summary>
/// <remarks>
/// Shapes: "box", "sphere", "cylinder", "cone", "torus", "plane" and "quad" at the built-in
/// sizes of <see cref="PrimitiveKind"/>; "torus" with <see cref="radius"/> and
/// <see cref="thickness"/> for a ring of given radii; "lathe" turns <see cref="profile"/>
/// (radius, height) points about Y; "extrusion" pushes <see cref="outline"/> (x, y) points
/// <see cref="depth"/> deep along Z; "tube" runs a tube of <see cref="radius"/> along
/// <see cref="path"/> (x, y, z) points. A sphere or cylinder with <see cref="segments"/> is
/// generated at that many segments round, for small parts drawn many times. Rotation is in Euler degrees (Z, then X, then Y);
/// scale is one number or three. A part without a colour takes its parent's; a colour with an
/// alpha below FF is see-through. A part marked <see cref="merge"/> is drawn as one mesh per
/// look with everything below it, which keeps a still group to a few draws; the parts below
/// it get no objects of their own.
/// </remarks>
public sealed class ModelPart
{
    public string name = "";
    public string shape = "";
    public List<float> position = new();
    public List<float> rotation = new();
    public List<float> scale = new();
    public string color = "";
    public string emission = "";
    public string tag = "";
    public bool merge;
    public int segments;
    public float radius;
    public float thickness;
    public float depth;
    public float crease;
    public bool closed;
    public List<List<float>> profile = new();
    public List<List<float>> outline = new();
    public List<List<float>> path = new();
    public List<ModelPart> children = new();
}

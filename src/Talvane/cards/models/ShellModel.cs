using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Rendering.Models;
using Talvane.Engine.Scenes;

namespace Talvane.Cards.Models;

/// <summary>
/// A built electron-shell model with the objects the shell component works with: the rings to
/// spin (innermost first), the electron groups of s, p and d subshells to colour, the mesh that
/// shows the marker colour (the outer ring) and the marker (the nucleus, the model's child 0,
/// tagged "Green" for a metal, as is its own child 0). Built from a missing file, everything is
/// empty and <see cref="Electron"/> is null.
/// </summary>
public sealed class ShellModel
{
    static readonly IReadOnlyList<SceneObject> None = Array.Empty<SceneObject>();

    ShellModel(SceneObject obj, Bounds bounds, IReadOnlyList<SceneObject> circles, IReadOnlyList<SceneObject> s,
        IReadOnlyList<SceneObject> p, IReadOnlyList<SceneObject> d, SceneObject? electron, SceneObject? marker)
    {
        Object = obj;
        Bounds = bounds;
        Circles = circles;
        SMeshes = s;
        PMeshes = p;
        DMeshes = d;
        Electron = electron;
        Marker = marker;
    }

    public SceneObject Object { get; }

    /// <summary>The box around the ball the rings sweep as they tumble, so a collider fits every pose.</summary>
    public Bounds Bounds { get; }

    public IReadOnlyList<SceneObject> Circles { get; }
    public IReadOnlyList<SceneObject> SMeshes { get; }
    public IReadOnlyList<SceneObject> PMeshes { get; }
    public IReadOnlyList<SceneObject> DMeshes { get; }
    public SceneObject? Electron { get; }
    public SceneObject? Marker { get; }

    internal static ShellModel Of(BuiltModel built, ShellLayout layout)
    {
        List<SceneObject> Objects(IEnumerable<ModelPart> parts) => parts.Select(p => built.ObjectOf(p)!).ToList();
        float r = layout.OuterRadius;
        var bounds = new Bounds(new Vector3(0, r, 0), new Vector3(2 * r));
        return new ShellModel(built.Root, bounds, Objects(layout.Rings), Objects(layout.S), Objects(layout.P), Objects(layout.D),
            built.ObjectOf(layout.Outer), built.ObjectOf(layout.Nucleus));
    }

    internal static ShellModel Empty(BuiltModel built) => new(built.Root, default, None, None, None, None, null, null);
}

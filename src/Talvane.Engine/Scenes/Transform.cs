/*
 * Stores position, rotation and scale relative to the parent and derives the world matrix and
 * world rotation from them on demand. Local setters call MarkDirty, which flags the subtree and
 * asks for a frame; the next world read calls Refresh, which brings the parent up to date first.
 * World setters convert through the parent and store a local value. SetParent changes both ends of
 * the link and tells the owner, so that SceneManager's root lists stay in step.
 */
using System.Numerics;
using Talvane.Engine.Mathematics;

namespace Talvane.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, in a
/// left-handed, Y-up frame (+Z away from the viewer).
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is set the cached world values are stale, and so are those of each descendant;
    /// MarkDirty relies on that to stop early.
    /// </summary>
    bool dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { if (localPosition != value) { localPosition = value; MarkDirty(); } }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normal = Quaternion.Normalize(value);
            if (normal == localRotation) return;
            localRotation = normal;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; MarkDirty(); } }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldMatrix.Translation; }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // The parent's inverse cancels the parent rotation that Refresh combines in, so Rotation
        // reads back as the value set, apart from rounding and normalizing.
        set => LocalRotation = Parent == null ? value : Euler.Hamilton(Quaternion.Inverse(Parent.Rotation), value);
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The product of the scales up the hierarchy (rotation skew ignored).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return worldMatrix; } }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns about an axis of the object's own frame.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = Euler.Hamilton(localRotation, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f));

    /// <summary>Turns by Euler angles in the object's own frame.</summary>
    public void Rotate(Vector3 eulerDegrees) =>
        LocalRotation = Euler.Hamilton(localRotation, Euler.ToQuaternion(eulerDegrees));

    /// <summary>Points +Z at a world position, keeping +Y as close to world up as possible.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(worldUp, forward);
        // When the up vector is parallel to the view direction the cross product vanishes, so +Z
        // stands in. With the default up, looking straight up gives right (-1, 0, 0) and up (0, 0,
        // 1).
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        Rotation = Quaternion.CreateFromRotationMatrix(basis);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Runs before anything changes, so a refused parent leaves the tree intact. A loop would
        // make the upward walks endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        // World values are read while the old parent is still linked, because all three are
        // computed through Parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        // Must follow the new Parent value, which ParentChanged reads to decide whether the object
        // belongs among the roots.
        SceneObject.OnParentChanged();
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        // Reading Position above left the cache clean for the old parent. With worldPositionStays
        // false no setter has run since, so without this call the old world matrix would remain in
        // use.
        MarkDirty();
    }

    /// <summary>
    /// A parent scale of about zero cannot be divided out, so the world scale is kept as it is:
    /// Div(6, 2) is 3, Div(6, 0) is 6.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.RootIndex();

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { SceneObject.SetRootIndex(index); return; }
        Parent.children.Remove(this);
        // The index counts positions after the removal: moving a to 2 in [a, b, c] gives [b, c,
        // a]. Clamping lets int.MaxValue mean last.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins, active or not, and the search does not go back
            // to try a later namesake if the rest of the path fails.
            foreach (var child in current.children)
                if (child.SceneObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Skips OnParentChanged on purpose of order: with no parent, ParentChanged would add the
    /// destroyed object to the roots again.
    /// </summary>
    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    void MarkDirty()
    {
        // Comes before the early return, so a change to a transform that is already dirty still
        // asks for a frame.
        SceneObject.Runtime.Demand.MarkChanged();
        if (dirty) return;
        dirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        // Vectors multiply from the left, so scale applies first and translation last: with scale
        // 2 and position (5, 0, 0), point (1, 0, 0) lands at (7, 0, 0).
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            worldMatrix = local * Parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(Euler.Hamilton(Parent.Rotation, localRotation));
        }
        dirty = false;
    }
}

using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>
/// Moves its camera, keeping its rotation, so that a box around the table fills the part of the
/// window the interface leaves free. It frames again whenever the window changes size.
/// </summary>
public sealed class TableFraming : Component
{
    /// <summary>The table whose box is framed; the box is in the table's own frame.</summary>
    public Transform? target;
    public Vector3 boxMin;
    public Vector3 boxMax;

    /// <summary>The canvas whose units the insets are in; window pixels when none.</summary>
    public Canvas? insetCanvas;
    public float insetLeft, insetRight, insetTop, insetBottom;

    /// <summary>Free space left around the box, as a share of the free rectangle.</summary>
    public float margin = 0.03f;

    readonly Vector3[] corners = new Vector3[8];
    Vector2 framedFor;

    protected override void Update()
    {
        if (Runtime.ScreenSize != framedFor) Frame();
    }

    public void Frame()
    {
        var camera = GetComponent<Camera>();
        var screen = Runtime.ScreenSize;
        if (camera == null || target == null || screen.X <= 0 || screen.Y <= 0) return;
        framedFor = screen;

        float scale = insetCanvas?.ScaleFactor ?? 1f;
        float left = -1f + 2f * insetLeft * scale / screen.X;
        float right = 1f - 2f * insetRight * scale / screen.X;
        float top = 1f - 2f * insetTop * scale / screen.Y;
        float bottom = -1f + 2f * insetBottom * scale / screen.Y;
        // A window too small for the interface still shows the table, under the panels.
        if (right - left < 0.2f) { left = -1f; right = 1f; }
        if (top - bottom < 0.2f) { bottom = -1f; top = 1f; }
        float shrinkX = (right - left) * margin, shrinkY = (top - bottom) * margin;
        left += shrinkX; right -= shrinkX; bottom += shrinkY; top -= shrinkY;

        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? boxMin.X : boxMax.X, (i & 2) == 0 ? boxMin.Y : boxMax.Y, (i & 4) == 0 ? boxMin.Z : boxMax.Z);
            corners[i] = target.TransformPoint(local);
        }
        Transform.Position = Solve(camera, left, right, bottom, top);
    }

    /// <summary>Walks the camera along its axes until the projected box fits the rectangle
    /// (normalised device coordinates) and touches it on its tighter side.</summary>
    Vector3 Solve(Camera camera, float left, float right, float bottom, float top)
    {
        var rotation = Transform.Rotation;
        var r = Vector3.Transform(Vector3.UnitX, rotation);
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        var centre = Vector3.Zero;
        foreach (var c in corners) centre += c / 8f;
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = camera.Aspect;
        float radius = 0f;
        foreach (var c in corners) radius = MathF.Max(radius, Vector3.Distance(c, centre));

        float distance = radius * 3f + camera.NearClip, sx = 0f, sy = 0f;
        for (int iteration = 0; iteration < 60; iteration++)
        {
            var eye = centre - f * distance + r * sx + u * sy;
            float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
            foreach (var p in corners)
            {
                var v = p - eye;
                float z = MathF.Max(Vector3.Dot(v, f), 1e-3f);
                float x = Vector3.Dot(v, r) / (z * tan * aspect);
                float y = Vector3.Dot(v, u) / (z * tan);
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            }
            float k = MathF.Max((maxX - minX) / (right - left), (maxY - minY) / (top - bottom));
            sx += ((minX + maxX) - (left + right)) * 0.5f * distance * tan * aspect;
            sy += ((minY + maxY) - (bottom + top)) * 0.5f * distance * tan;
            distance *= k;
        }
        return centre - f * distance + r * sx + u * sy;
    }
}

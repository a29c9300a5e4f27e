using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.UI;

/// <summary>
/// The root of a UI tree. It lies in its local X–Y plane, +Y up, and is read from its −Z side.
/// Screen-space canvases scale from <see cref="ReferenceResolution"/> to the window by
/// averaging the width and height ratios in log space, so layouts keep their look.
/// </summary>
public sealed class Canvas : Component
{
    readonly List<UiDrawItem> items = new();
    readonly List<UiRect> clips = new();
    RectTransform? rect;

    protected override bool WantsUpdate => false;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    /// <summary>Higher orders draw over lower ones and receive the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>A world-space canvas the 3D scene never hides: drawn after the others, over what
    /// stands in front of it, the far ones first (tags that must stay readable).</summary>
    public bool DrawsOverScene { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 follows the width ratio, 1 the height ratio; 0.5 averages them.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>The canvas's own rectangle, added with the canvas when missing.</summary>
    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>Window pixels per canvas unit of a screen-space canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.ScreenSize;
            if (screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
            float lx = MathF.Log2(screen.X / ReferenceResolution.X);
            float ly = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, lx + (ly - lx) * MatchWidthOrHeight);
        }
    }

    /// <summary>The size a screen-space canvas covers, in canvas units.</summary>
    public Vector2 ReferenceSurface => Runtime.ScreenSize / ScaleFactor;

    /// <summary>Graphics in drawing order (later over earlier), as of the last layout pass.</summary>
    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>Clip rectangles in canvas space that <see cref="UiDrawItem.Clip"/> indexes.</summary>
    public IReadOnlyList<UiRect> Clips => clips;

    /// <summary>A screen pixel (origin top left) to canvas space (origin at the canvas pivot, +Y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var rootRect = RectTransform.LocalRect;
        float s = ScaleFactor;
        var fromTopLeft = new Vector2(screen.X / s, -screen.Y / s);
        return new Vector2(rootRect.X, rootRect.YMax) + fromTopLeft;
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var rootRect = RectTransform.LocalRect;
        float s = ScaleFactor;
        return new Vector2((canvas.X - rootRect.X) * s, (rootRect.YMax - canvas.Y) * s);
    }

    /// <summary>A canvas point to world space (world-space canvases).</summary>
    public Vector3 CanvasToWorld(Vector2 canvas) => Transform.TransformPoint(new Vector3(canvas, 0));

    /// <summary>Where a world ray meets the canvas plane, in canvas space.</summary>
    public bool RayToCanvas(Vector3 origin, Vector3 direction, out Vector2 point, out float distance)
    {
        point = default;
        distance = 0;
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inverse)) return false;
        var o = Vector3.Transform(origin, inverse);
        var d = Vector3.TransformNormal(direction, inverse);
        if (MathF.Abs(d.Z) < 1e-9f) return false;
        float t = -o.Z / d.Z;
        if (t < 0) return false;
        var p = o + d * t;
        point = new Vector2(p.X, p.Y);
        distance = Vector3.Distance(origin, Transform.TransformPoint(p));
        return true;
    }

    protected override void OnEnable()
    {
        _ = RectTransform;
        Runtime.Ui().Register(this);
    }

    protected override void OnDisable() => Runtime.Ui().Unregister(this);

    /// <summary>Lays out the tree (anchors, layout groups, scroll views) and rebuilds the drawing list.</summary>
    public void Refresh() => UiLayoutPass.Run(this, items, clips);
}

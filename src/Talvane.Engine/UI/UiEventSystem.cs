using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.UI;

/// <summary>What the pointer is over: the topmost raycast graphic and where on its canvas.</summary>
public readonly record struct UiHit(Graphic Graphic, Canvas Canvas, Vector2 CanvasPoint);

/// <summary>
/// The pointer side of the interface, one per runtime. Each frame, in the input phase, it
/// lays out the active canvases, hit-tests the pointer (screen canvases over world ones,
/// higher sort orders first, later siblings over earlier, clipped by masks), keeps hover and
/// press, clicks on a release over the element that was pressed, drives slider, scroll-bar
/// and scroll-view drags and the wheel, and tells the input whether a press began over it.
/// </summary>
public sealed class UiEventSystem
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> order = new();
    readonly List<Canvas> screenOrder = new();
    readonly List<Canvas> worldOrder = new();
    Selectable? hovered, pressed;
    ScrollView? dragScroll;
    Vector2 pressPoint;
    bool scrolling;

    internal UiEventSystem(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddInputPhase(ProcessInput);
        runtime.Input.IsOverUi = IsOverUi;
    }

    /// <summary>The world ray under a screen point, from the active camera; set by the host.
    /// World-space canvases get no pointer while it is unset.</summary>
    public Func<Vector2, (Vector3 origin, Vector3 direction)?>? ScreenRay { get; set; }

    /// <summary>Screen pixels a press must move before it becomes a scroll-view drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The text measure used when the window has set none.</summary>
    public ITextMeasurer FallbackMeasurer { get; } = new EstimatedTextMeasurer();

    public Selectable? Hovered => hovered;
    public Selectable? Pressed => pressed;

    /// <summary>Active canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>Fills the lists with the active canvases in drawing order (lowest sort order first).</summary>
    public void GetDrawOrder(List<Canvas> screen, List<Canvas> world)
    {
        screen.Clear();
        world.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || IsNested(c)) continue;
            (c.RenderMode == CanvasRenderMode.ScreenSpace ? screen : world).Add(c);
        }
        SortBySortOrder(screen);
        SortBySortOrder(world);
    }

    static bool IsNested(Canvas c)
    {
        for (var p = c.Transform.Parent; p != null; p = p.Parent)
            if (p.SceneObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    /// <summary>Stable insertion sort: canvases are few and this allocates nothing.</summary>
    static void SortBySortOrder(List<Canvas> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].SortOrder > c.SortOrder) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
    }

    /// <summary>Lays out every active canvas and rebuilds its drawing list.</summary>
    public void RefreshLayout()
    {
        GetDrawOrder(screenOrder, worldOrder);
        for (int i = 0; i < screenOrder.Count; i++) screenOrder[i].Refresh();
        for (int i = 0; i < worldOrder.Count; i++) worldOrder[i].Refresh();
    }

    /// <summary>Maps a screen point onto a canvas: directly for screen canvases, through the camera ray for world ones.</summary>
    public bool ScreenToCanvas(Canvas canvas, Vector2 screen, out Vector2 point)
    {
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpace)
        {
            point = canvas.ScreenToCanvas(screen);
            return true;
        }
        point = default;
        var ray = ScreenRay?.Invoke(screen);
        return ray != null && canvas.RayToCanvas(ray.Value.origin, ray.Value.direction, out point, out _);
    }

    /// <summary>The topmost raycast graphic under a screen point, from the last layout pass.</summary>
    public UiHit? HitTest(Vector2 screen)
    {
        for (int i = screenOrder.Count - 1; i >= 0; i--)
        {
            var c = screenOrder[i];
            var hit = HitCanvas(c, c.ScreenToCanvas(screen));
            if (hit != null) return hit;
        }
        if (worldOrder.Count == 0 || ScreenRay == null) return null;
        var ray = ScreenRay(screen);
        if (ray == null) return null;
        UiHit? best = null;
        int bestOrder = int.MinValue;
        float bestDistance = float.MaxValue;
        for (int i = worldOrder.Count - 1; i >= 0; i--)
        {
            var c = worldOrder[i];
            if (!c.RayToCanvas(ray.Value.origin, ray.Value.direction, out var point, out var distance)) continue;
            if (c.SortOrder < bestOrder || (c.SortOrder == bestOrder && distance >= bestDistance)) continue;
            var hit = HitCanvas(c, point);
            if (hit == null) continue;
            best = hit;
            bestOrder = c.SortOrder;
            bestDistance = distance;
        }
        return best;
    }

    static UiHit? HitCanvas(Canvas canvas, Vector2 point)
    {
        var items = canvas.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Graphic.RaycastTarget || !item.Contains(point, canvas.Clips)) continue;
            return new UiHit(item.Graphic, canvas, point);
        }
        return null;
    }

    /// <summary>Whether a screen point is over a raycast graphic of the interface.</summary>
    public bool IsOverUi(Vector2 screen)
    {
        RefreshLayout();
        return HitTest(screen) != null;
    }

    void ProcessInput()
    {
        RefreshLayout();
        var input = runtime.Input;
        var pointer = input.PointerPosition;
        var hit = HitTest(pointer);
        var over = hit == null ? null : Find<Selectable>(hit.Value.Graphic);
        if (over != null && !over.IsActiveAndEnabled) over = null;

        var oldHovered = hovered;
        var oldPressed = pressed;
        hovered = over;

        if (input.PrimaryPressed)
        {
            pressPoint = pointer;
            scrolling = false;
            dragScroll = hit == null ? null : Find<ScrollView>(hit.Value.Graphic);
            pressed = over != null && over.IsInteractable ? over : null;
            pressed?.PointerDown(pointer);
        }
        else if (input.PrimaryDown)
        {
            if (pressed != null && !pressed.IsInteractable) pressed = null;
            if (pressed != null && pressed.FollowsDrag) pressed.PointerDrag(pointer);
            else if (dragScroll != null)
            {
                if (!scrolling && Vector2.Distance(pointer, pressPoint) > DragThreshold)
                {
                    scrolling = true;
                    pressed = null;
                    dragScroll.BeginDrag(pressPoint);
                }
                if (scrolling) dragScroll.Drag(pointer);
            }
        }
        else if (input.PrimaryReleased)
        {
            var released = pressed;
            pressed = null;
            dragScroll = null;
            scrolling = false;
            if (released != null && released == over && released.IsInteractable && !released.FollowsDrag) released.PointerClick();
        }
        else
        {
            pressed = null;
        }

        if (input.Pinch != 0 && hit != null)
        {
            // The wheel reaches the input as a scale step of 0.1 per notch.
            var sv = Find<ScrollView>(hit.Value.Graphic);
            sv?.Scroll(input.Pinch * 10f);
        }

        if (oldHovered != hovered) { oldHovered?.RefreshState(); hovered?.RefreshState(); }
        if (oldPressed != pressed) { oldPressed?.RefreshState(); pressed?.RefreshState(); }
        if (oldHovered == hovered && oldPressed == pressed && input.PrimaryPressed) pressed?.RefreshState();
    }

    /// <summary>The nearest enabled component of a type on the graphic's object or above it, within its canvas.</summary>
    static T? Find<T>(Graphic graphic) where T : Component
    {
        for (var t = graphic.Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null && found.IsActiveAndEnabled) return found;
            if (t.SceneObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }
}

using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// A handle of relative <see cref="Size"/> sliding along its parent; <see cref="Value"/> (0 to 1)
/// is where it sits. Dragging keeps the grip point under the pointer; a press beside the
/// handle centres the handle there.
/// </summary>
public sealed class Scrollbar : Selectable
{
    float value, size = 0.2f;
    RectTransform? handleRect, fillRect;
    float grip;

    public event Action<float>? OnValueChanged;

    public void AddListener(Action<float> listener) => OnValueChanged += listener;
    public void RemoveListener(Action<float> listener) => OnValueChanged -= listener;

    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>The handle's length as a fraction of the track, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set { size = Math.Clamp(value, 0, 1); UpdateVisuals(); }
    }

    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    /// <summary>A part of the track that fills from its start to the handle's middle, so the level reads at a glance.</summary>
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }

    void Set(float v, bool notify)
    {
        // A value that is not a number would take the handle off the track.
        v = float.IsNaN(v) ? 0 : Math.Clamp(v, 0, 1);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged?.Invoke(v);
    }

    void UpdateVisuals()
    {
        float start = value * (1 - size);
        if (Direction.IsReversed()) start = 1 - size - start;
        if (fillRect != null) Fill(fillRect, start + size * 0.5f);
        if (handleRect == null) return;
        var aMin = Direction.IsVertical() ? new Vector2(0, start) : new Vector2(start, 0);
        var aMax = Direction.IsVertical() ? new Vector2(1, start + size) : new Vector2(start + size, 1);
        handleRect.SetAnchors(aMin, aMax);
    }

    void Fill(RectTransform fill, float to)
    {
        bool vertical = Direction.IsVertical(), reversed = Direction.IsReversed();
        var aMin = Vector2.Zero;
        var aMax = Vector2.One;
        if (vertical) { if (reversed) aMin.Y = to; else aMax.Y = to; }
        else { if (reversed) aMin.X = to; else aMax.X = to; }
        fill.SetAnchors(aMin, aMax);
    }

    RectTransform? Track => handleRect?.ParentRectTransform ?? RectTransform;

    internal override bool FollowsDrag => true;

    internal override void PointerDown(Vector2 screen)
    {
        var track = Track;
        if (track == null || !UiPointer.ToLocal(track, screen, out var p)) return;
        float along = Direction.Along(track.LocalRect, p);
        float handleStart = value * (1 - size);
        grip = along >= handleStart && along <= handleStart + size ? along - handleStart : size * 0.5f;
        PointerDrag(screen);
    }

    internal override void PointerDrag(Vector2 screen)
    {
        var track = Track;
        if (track == null || !UiPointer.ToLocal(track, screen, out var p)) return;
        float along = Direction.Along(track.LocalRect, p);
        Value = size >= 1 ? 0 : (along - grip) / (1 - size);
    }
}

using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by dragging. The fill
/// rectangle is stretched from the start to the value and the handle sits at the value; both
/// move inside their parents. A press on the track jumps there; a press on the handle keeps
/// the grip point under the pointer.
/// </summary>
public sealed class Slider : Selectable
{
    float min, max = 1, value;
    RectTransform? fillRect, handleRect;
    float grip;

    public event Action<float>? OnValueChanged;

    public void AddListener(Action<float> listener) => OnValueChanged += listener;
    public void RemoveListener(Action<float> listener) => OnValueChanged -= listener;

    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;
    public bool WholeNumbers { get; set; }

    public float MinValue { get => min; set { min = value; Set(this.value, true); } }
    public float MaxValue { get => max; set { max = value; Set(this.value, true); } }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0 : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0, 1);
    }

    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        // A value that is not a number would take the handle off the track.
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged?.Invoke(v);
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool vertical = Direction.IsVertical(), reversed = Direction.IsReversed();
        if (fillRect != null)
        {
            var aMin = Vector2.Zero;
            var aMax = Vector2.One;
            if (vertical) { if (reversed) aMin.Y = 1 - t; else aMax.Y = t; }
            else { if (reversed) aMin.X = 1 - t; else aMax.X = t; }
            fillRect.SetAnchors(aMin, aMax);
        }
        if (handleRect != null)
        {
            float at = reversed ? 1 - t : t;
            var aMin = vertical ? new Vector2(0, at) : new Vector2(at, 0);
            var aMax = vertical ? new Vector2(1, at) : new Vector2(at, 1);
            handleRect.SetAnchors(aMin, aMax);
        }
    }

    RectTransform? Track => handleRect?.ParentRectTransform ?? fillRect?.ParentRectTransform ?? RectTransform;

    internal override bool FollowsDrag => true;

    internal override void PointerDown(Vector2 screen)
    {
        grip = 0;
        if (handleRect != null && UiPointer.ToLocal(handleRect, screen, out var onHandle) && handleRect.LocalRect.Contains(onHandle))
        {
            var track = Track;
            if (track != null && UiPointer.ToLocal(track, screen, out var p))
                grip = Direction.Along(track.LocalRect, p) - NormalizedValue;
        }
        PointerDrag(screen);
    }

    internal override void PointerDrag(Vector2 screen)
    {
        var track = Track;
        if (track == null || !UiPointer.ToLocal(track, screen, out var p)) return;
        float along = Direction.Along(track.LocalRect, p) - grip;
        NormalizedValue = along;
    }

}

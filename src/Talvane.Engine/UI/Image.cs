using Talvane.Engine.Rendering;
using Talvane.Engine.Tweens;

namespace Talvane.Engine.UI;

/// <summary>Draws a sprite (or a plain colour) over its rectangle: stretched, aspect-kept,
/// nine-sliced by a border, or filled horizontally from the left.</summary>
public sealed class Image : Graphic, IAlphaTweenTarget
{
    Sprite? sprite;
    Sprite? overrideSprite;
    float fillAmount = 1f;
    SliceBorder border;
    bool preserveAspect;

    public Sprite? Sprite
    {
        get => sprite;
        set { if (sprite != value) { sprite = value; Touch(); } }
    }

    /// <summary>A state sprite a selectable shows in place of <see cref="Sprite"/>.</summary>
    public Sprite? OverrideSprite
    {
        get => overrideSprite;
        internal set { if (overrideSprite != value) { overrideSprite = value; Touch(); } }
    }

    /// <summary>The sprite drawn now.</summary>
    public Sprite? ActiveSprite => overrideSprite ?? sprite;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool PreserveAspect
    {
        get => preserveAspect;
        set { if (preserveAspect != value) { preserveAspect = value; Touch(); } }
    }

    /// <summary>Nine-slice border in sprite pixels; the corners keep their size, the edges and centre stretch.</summary>
    public SliceBorder Border
    {
        get => border;
        set { if (border != value) { border = value; Touch(); } }
    }

    /// <summary>Canvas units per sprite pixel of the border.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Part of the width shown, from the left edge: 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set { var v = Math.Clamp(value, 0f, 1f); if (fillAmount != v) { fillAmount = v; Touch(); } }
    }
}

/// <summary>Widths of a nine-slice border, in sprite pixels.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public SliceBorder(float all) : this(all, all, all, all) { }
    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}

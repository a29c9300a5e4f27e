using System.Numerics;

namespace Talvane.Engine.Tracking;

/// <summary>
/// The drawer along the bottom of the screen: the deck as a scrollable row of small cards,
/// and the "Print cards" button at its right end. All sizes follow the screen height.
/// </summary>
public sealed class DeskDrawer
{
    public const float HeightShare = 0.19f;
    const float ThumbShare = 0.76f;
    const float GapShare = 0.14f;

    readonly Func<Vector2> screenSize;
    readonly int slotCount;

    internal DeskDrawer(Func<Vector2> screenSize, int slotCount)
    {
        this.screenSize = screenSize;
        this.slotCount = slotCount;
    }

    public int SlotCount => slotCount;

    /// <summary>Pixels the row is scrolled by, from 0 to <see cref="MaxScroll"/>.</summary>
    public float Scroll { get; private set; }

    public DeskRect Bounds
    {
        get
        {
            var size = screenSize();
            float h = MathF.Round(size.Y * HeightShare);
            return new DeskRect(0, size.Y - h, size.X, h);
        }
    }

    public DeskRect PrintButton
    {
        get
        {
            var b = Bounds;
            float h = b.Height * 0.42f;
            float w = h * 3.4f;
            return new DeskRect(b.Right - w - b.Height * 0.18f, b.Y + (b.Height - h) * 0.5f, w, h);
        }
    }

    /// <summary>The part of the drawer the row of cards scrolls in.</summary>
    public DeskRect Row
    {
        get
        {
            var b = Bounds;
            return new DeskRect(b.X, b.Y, PrintButton.X - b.Height * 0.18f - b.X, b.Height);
        }
    }

    float ThumbHeight => Bounds.Height * ThumbShare;
    float ThumbWidth => ThumbHeight / 1.4f;
    float Stride => ThumbWidth * (1f + GapShare);
    float Margin => Bounds.Height * 0.2f;

    public float MaxScroll => MathF.Max(0f, Margin * 2f + slotCount * Stride - ThumbWidth * GapShare - Row.Width);

    public DeskRect SlotRect(int index)
    {
        var b = Bounds;
        return new DeskRect(b.X + Margin + index * Stride - Scroll, b.Y + (b.Height - ThumbHeight) * 0.5f, ThumbWidth, ThumbHeight);
    }

    /// <summary>The slot under a screen point, or -1.</summary>
    public int SlotAt(Vector2 p)
    {
        if (!Row.Contains(p)) return -1;
        for (int i = 0; i < slotCount; i++)
            if (SlotRect(i).Contains(p)) return i;
        return -1;
    }

    public void ScrollBy(float pixels) => Scroll = Math.Clamp(Scroll + pixels, 0f, MaxScroll);

    /// <summary>Scrolls just enough for a slot to be fully in the row.</summary>
    public void Reveal(int index)
    {
        var r = SlotRect(index);
        var row = Row;
        if (r.X < row.X + Margin) ScrollBy(r.X - row.X - Margin);
        else if (r.Right > row.Right - Margin) ScrollBy(r.Right - row.Right + Margin);
    }

    public float StrideWidth => Stride;
}

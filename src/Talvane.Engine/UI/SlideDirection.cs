/*
 * Splits each direction into an axis and a reversal, so sliders and scroll bars share one
 * calculation.
 */
namespace Talvane.Engine.UI;

public enum SlideDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

internal static class SlideDirections
{
    public static bool IsVertical(this SlideDirection d) => d is SlideDirection.BottomToTop or SlideDirection.TopToBottom;
    public static bool IsReversed(this SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>Position along the direction, 0 to 1, of a point in a rectangle.</summary>
    public static float Along(this SlideDirection d, UiRect r, System.Numerics.Vector2 p)
    {
        // Points outside the rectangle give results beyond 0 to 1; a zero-sized axis gives 0
        // rather than a division by zero.
        float t = d.IsVertical()
            ? (r.Height > 0 ? (p.Y - r.Y) / r.Height : 0)
            : (r.Width > 0 ? (p.X - r.X) / r.Width : 0);
        // A TopToBottom point a quarter up from the bottom has t 0.25 and returns 0.75.
        return d.IsReversed() ? 1 - t : t;
    }
}

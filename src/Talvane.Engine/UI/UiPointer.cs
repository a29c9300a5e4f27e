using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>Maps screen points into the space of a rectangle as the last layout pass placed it.</summary>
internal static class UiPointer
{
    public static bool ToLocal(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = rect.Canvas;
        if (canvas == null || !canvas.Runtime.Ui().ScreenToCanvas(canvas, screen, out var point)) return false;
        if (!Matrix3x2.Invert(rect.ToCanvas, out var inverse)) return false;
        local = Vector2.Transform(point, inverse);
        return true;
    }
}

using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>One graphic of a canvas as the layout pass placed it.</summary>
public readonly struct UiDrawItem
{
    public UiDrawItem(Graphic graphic, Matrix3x2 toCanvas, UiRect localRect, int clip)
    {
        Graphic = graphic;
        ToCanvas = toCanvas;
        LocalRect = localRect;
        Clip = clip;
        Invertible = Matrix3x2.Invert(toCanvas, out var inverse) && localRect.Width > 0 && localRect.Height > 0;
        FromCanvas = inverse;
    }

    public Graphic Graphic { get; }

    /// <summary>Element space (pivot at the origin, +Y up) to canvas space.</summary>
    public Matrix3x2 ToCanvas { get; }
    public Matrix3x2 FromCanvas { get; }

    /// <summary>False when the element is collapsed (a zero scale or size): nothing to draw or hit.</summary>
    public bool Invertible { get; }

    public UiRect LocalRect { get; }

    /// <summary>Index into <see cref="Canvas.Clips"/>, or −1 when unclipped.</summary>
    public int Clip { get; }

    /// <summary>Whether a canvas point lies on this element and inside its clip.</summary>
    public bool Contains(Vector2 canvasPoint, IReadOnlyList<UiRect> clips)
    {
        if (!Invertible) return false;
        if (Clip >= 0 && !clips[Clip].Contains(canvasPoint)) return false;
        return LocalRect.Contains(Vector2.Transform(canvasPoint, FromCanvas));
    }
}

using System.Numerics;

namespace Talvane.Engine.Physics;

/// <summary>Receives taps: the primary pointer pressed and released over this object's collider without dragging.</summary>
public interface ITapHandler
{
    void OnTap();
}

/// <summary>What a pointer event on a collider carries: the screen point and the ray hit at the press.</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, RaycastHit Hit);

/// <summary>Receives the press of the primary pointer over this object's collider.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Receives the release of a press that began over this object's collider, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

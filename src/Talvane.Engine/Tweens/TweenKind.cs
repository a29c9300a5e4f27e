/*
 * Lists the kinds of tween: movement, scale, rotation, size, alpha and plain values.
 */
namespace Talvane.Engine.Tweens;

public enum TweenKind
{
    Move,
    MoveLocal,
    MoveLocalX,
    MoveLocalY,
    MoveLocalZ,
    Scale,
    ScaleX,
    ScaleY,
    ScaleZ,
    RotateLocal,
    RotateAroundLocal,
    Size,
    AnchoredPosition,
    Alpha,
    Value,
}

using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Tweens;

/// <summary>A UI rectangle whose size and anchored position can be tweened.</summary>
public interface IRectTweenTarget
{
    SceneObject SceneObject { get; }
    Vector2 SizeDelta { get; set; }
    Vector2 AnchoredPosition { get; set; }
}

/// <summary>A graphic whose alpha can be tweened.</summary>
public interface IAlphaTweenTarget
{
    SceneObject SceneObject { get; }
    float Alpha { get; set; }
}

/*
 * Adds itself to the runtime's rendering on enable and removes itself on disable.
 */
using System.Numerics;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Rendering;

/// <summary>A directional light shining along its object's +Z.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>
    /// Read from the transform on each access, so turning the object needs no update here.
    /// </summary>
    public Vector3 Direction => Transform.Forward;

    protected override bool WantsUpdate => false;

    protected override void OnEnable() => Runtime.Rendering().AddLight(this);

    protected override void OnDisable() => Runtime.Rendering().RemoveLight(this);
}

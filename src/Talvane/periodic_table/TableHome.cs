using System.Numerics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;

namespace Talvane.PeriodicTables;

/// <summary>Brings the table back to where it stood at the start, after the learner has turned and moved it.</summary>
public sealed class TableHome : Component
{
    public const float Seconds = 0.5f;

    public PeriodicTable? table;

    Vector3 homePosition;
    Quaternion homeRotation = Quaternion.Identity;
    Vector3 fromPosition;
    Quaternion fromRotation;
    readonly Action<float> step;

    public TableHome() => step = t =>
    {
        Transform.LocalPosition = Vector3.Lerp(fromPosition, homePosition, t);
        Transform.LocalRotation = Quaternion.Slerp(fromRotation, homeRotation, t);
    };

    protected override bool WantsUpdate => false;

    protected override void Start()
    {
        homePosition = Transform.LocalPosition;
        homeRotation = Transform.LocalRotation;
    }

    public bool IsHome => Vector3.Distance(Transform.LocalPosition, homePosition) < 1e-4f
        && MathF.Abs(Quaternion.Dot(Transform.LocalRotation, homeRotation)) > 0.99999f;

    /// <summary>Glides back to the starting pose; the turn still coasting from a drag stops.</summary>
    public void GoHome()
    {
        if (table != null) table.actualRot = Vector3.Zero;
        fromPosition = Transform.LocalPosition;
        fromRotation = Transform.LocalRotation;
        Runtime.Tweens.Cancel(SceneObject);
        Runtime.Tweens.Value(SceneObject, 0f, 1f, Seconds).SetEase(Ease.OutQuad).SetOnUpdate(step);
    }
}

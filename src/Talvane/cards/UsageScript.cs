using System.Numerics;

namespace Talvane.Cards;

/// <summary>
/// A front card's usage model: upright on the tracked card, floating beside the lost one, and in
/// its show view turned by a one-finger drag whose speed is smoothed, so it slows down after the
/// finger lifts. Pinching scales it only in the show view.
/// </summary>
public class UsageScript : FrontCardObj
{
    public const float DragFollow = 20f;
    public const float DegreesPerPixel = -0.25f;

    public Vector3 actualRot;

    protected override void Start()
    {
        base.Start();
        if (Pinch != null) Pinch.Enabled = false;
    }

    protected override void Update()
    {
        base.Update();
        if (curState == ObjState.SHOW) DragRotate();
    }

    public void OnFoundTarget()
    {
        curState = ObjState.ON_TARGET;
        Transform.LocalRotation = Quaternion.Identity;
        if (Pinch != null) Pinch.Enabled = false;
    }

    public void OnLostTarget()
    {
        curState = ObjState.LOST_TARGET;
        Transform.EulerAngles = targetLostRot;
        if (Pinch != null) Pinch.Enabled = false;
        Runtime.Tweens.MoveLocal(SceneObject, targetLostPos, 0.25f);
    }

    /// <summary>One finger turns the model about its own vertical axis, against the drag's direction.</summary>
    public void DragRotate()
    {
        var fingers = Runtime.Input.Fingers;
        var raw = Vector2.Zero;
        int count = 0;
        for (int i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].StartedOverUi) continue;
            if (count++ == 0) raw = fingers[i].Delta;
        }
        if (count != 1) raw = Vector2.Zero;
        float t = MathF.Min(1f, DragFollow * Runtime.Time.DeltaTime);
        actualRot = Vector3.Lerp(actualRot, new Vector3(raw.X, raw.Y, 0f), t);
        if (actualRot.X != 0f) Transform.Rotate(Vector3.UnitY, actualRot.X * DegreesPerPixel);
    }
}

using System.Numerics;
using Talvane.Engine.Input;

namespace Talvane.Cards;

/// <summary>A back-card model with a fixed pose on the card and another while the card floats.</summary>
public sealed class UsageBackScript : BackCardObj
{
    protected override bool WantsUpdate => false;

    protected override void Start()
    {
        base.Start();
        var pinch = GetComponent<PinchToScale>();
        if (pinch != null) pinch.Enabled = false;
    }

    public override void OnFoundTarget()
    {
        curState = ObjState.ON_TARGET;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    public override void OnLostTarget()
    {
        curState = ObjState.ON_LOST_TARGET;
        Transform.LocalEulerAngles = targetLostAngle;
    }
}

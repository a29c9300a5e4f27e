using System.Numerics;
using Talvane.AR;
using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>A front card's small panel with two text buttons, in one pose on the tracked card and another while it floats.</summary>
public sealed class ARInfoCanvas : Component
{
    public bool isOnTarget = true;
    public Vector3 targetLostPos;

    protected override bool WantsUpdate => false;

    protected override void Start() => targetLostPos = ARController.Instance?.arInfoPos ?? Vector3.Zero;

    public void OnLostTarget()
    {
        isOnTarget = false;
        Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        Transform.LocalPosition = targetLostPos;
    }

    public void OnFoundTarget()
    {
        isOnTarget = true;
        Transform.LocalEulerAngles = new Vector3(90, 0, 0);
    }

    /// <summary>The usage text opens the usage model's detail, as a tap on the floating model would.</summary>
    public void Clicked_DetailUsageText()
    {
        Log("usgae text clicked");
        if (!ButtonTagged(0, Tags.Usage)) return;
        Log("if condition usage text clicked");
        var usage = Transform.Parent?.SceneObject.GetComponent<FrontCard>()?.usageObj?.GetComponent<UsageScript>();
        if (usage == null) return;
        usage.curState = FrontCardObj.ObjState.LOST_TARGET;
        usage.OnTap();
    }

    public void Clicked_DetailPTtext()
    {
        Log("pt text clicked");
        if (ButtonTagged(1, Tags.PT)) Log("if condition pt text clicked");
    }

    bool ButtonTagged(int index, string tag)
    {
        if (Transform.ChildCount == 0) return false;
        var row = Transform.GetChild(0);
        return index < row.ChildCount && row.GetChild(index).SceneObject.CompareTag(tag);
    }
}

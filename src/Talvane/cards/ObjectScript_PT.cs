using System.Numerics;
using Talvane.AR;
using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Cards;

/// <summary>
/// The printed periodic-table card: a found card lays a 3D table on its print, every cell a bar
/// standing on its printed cell, and taking the card away opens the periodic-table scene. The
/// table is made at the card's first recognition and shown again at every later one, since
/// detected and tracked both count as found.
/// </summary>
public class ObjectScript_PT : Component
{
    public enum State { ON_TARGET = 0, LOST_TARGET = 1, ON_COMPARE = 2 }

    public SceneObject? ptObj;
    public ElementData? elementData;
    public State curState = State.ON_TARGET;
    public Vector3 myStartPos;

    /// <summary>The table's scale on the card: its grid over the printed one, its bars at a height a card can carry.</summary>
    public Vector3 tableScale = Vector3.One;

    protected override bool WantsUpdate => false;

    public virtual void OnFoundTarget()
    {
        curState = State.ON_TARGET;
        var controller = ARController.Instance;
        if (controller == null || controller.isShowingCompound) return;
        if (ARController.IsNone(ptObj))
        {
            if (controller.ptTemplate == null) return;
            ptObj = Instantiate(controller.ptTemplate);
            ptObj.GetComponent<PeriodicTable>()?.ShowEveryBar();
        }
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = myStartPos;
        controller.OnFoundTarget(ptObj!);
        ShowOnTargetDetail();
    }

    public void ShowOnTargetDetail()
    {
        if (ptObj == null) return;
        ptObj.SetActive(true);
        var table = ptObj.GetComponent<PeriodicTable>();
        if (table != null) table.curCardData = elementData;
        ptObj.Transform.SetParent(Transform, worldPositionStays: false);
        ptObj.Transform.LocalPosition = Vector3.Zero;
        ptObj.Transform.LocalRotation = Quaternion.Identity;
        ptObj.Transform.LocalScale = tableScale;
    }

    /// <summary>Taking the card away, even after a single frame in view, leaves for the periodic-table scene.</summary>
    public virtual void OnLostTarget() => Runtime.Scenes.LoadScene(SceneNames.PeriodicTable);
}

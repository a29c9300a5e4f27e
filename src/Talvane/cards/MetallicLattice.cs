using System.Numerics;
using Talvane.AR;

namespace Talvane.Cards;

/// <summary>A back card's crystal lattice: it turns slowly about its own vertical axis and, when
/// the card is found, puts its description into the lattice panel's label.</summary>
public class MetallicLattice : BackCardObj
{
    public const float ModelYOffset = 0.1f;

    /// <summary>Degrees per second.</summary>
    public float rotSpeed = 20f;

    protected override void Start()
    {
        base.Start();
        SceneObject.Tag = Tags.ML;
        yoffset = ModelYOffset;
    }

    protected override void Update() => Transform.Rotate(Vector3.UnitY, rotSpeed * Runtime.Time.DeltaTime);

    public override void OnFoundTarget()
    {
        curState = ObjState.ON_TARGET;
        Transform.LocalPosition = myStartPos;
        var label = Controller?.mlDescText;
        if (label != null) label.Text = desc;
    }

    public void OnClickDetail() => Controller?.ShowUI(ARController.UiType.ML);

    public void OnCloseDetail()
    {
    }
}

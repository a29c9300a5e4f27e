using System.Numerics;
using Talvane.AR;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;

namespace Talvane.Cards;

/// <summary>
/// A back card's electron configuration model: its shells are rings that tumble for ever, each
/// ring more slowly than the one inside it; the s, p and d electrons are coloured by kind and
/// the marked mesh takes the content bundle's green or yellow. The rings turn from the model's
/// first frame on and are never stopped, whatever happens to the card.
/// </summary>
public class ElectronicStructure : BackCardObj
{
    public const string GreenTag = "Green";

    /// <summary>Raises the detail and show points for the atom.</summary>
    public const float ModelYOffset = 0.15f;

    /// <summary>The innermost ring turns once in this many seconds, each further ring this much slower.</summary>
    public const float FirstPeriod = 4f;
    public const float PeriodStep = 2f;

    /// <summary>The turn of one loop, 1° short of whole turns so the restart shows only as a 1° step.</summary>
    public static readonly Vector3 Tumble = new(359f, 0f, 359f);

    public static readonly Color SColor = new(1f, 1f, 1f, 1f);
    public static readonly Color PColor = new(0f, 0f, 0f, 1f);
    public static readonly Color DColor = new(0f, 1f, 1f, 1f);

    public SceneObject[] circles = Array.Empty<SceneObject>();
    public List<SceneObject> sMaterials = new();
    public List<SceneObject> pMaterials = new();
    public List<SceneObject> dMaterials = new();
    public int id;
    public SceneObject? electron;
    public bool isOnTarget = true;

    protected override bool WantsUpdate => false;

    protected override void Start()
    {
        base.Start();
        SceneObject.Tag = Tags.EC;
        StartRotate();
        myStartPos = Transform.LocalPosition;
        yoffset = ModelYOffset;
        id = backCard?.id ?? id;
    }

    /// <summary>
    /// Each ring turns by (0, 359, 0) and by (359, 0, 359) per loop. The tween library writes a
    /// ring's whole rotation from each tween in turn, so the second one is what shows: the ring
    /// tumbles about its X and Z axes. One tween per ring gives that look.
    /// </summary>
    public void StartRotate()
    {
        for (int i = 0; i < circles.Length; i++)
        {
            TurnForEver(circles[i], FirstPeriod + PeriodStep * i);
            // The electrons are coloured with the rings: a model without rings keeps its own colours.
            Colour(sMaterials, SColor);
            Colour(pMaterials, PColor);
            Colour(dMaterials, DColor);
        }
        var marker = Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0 ? Transform.GetChild(0).GetChild(0).SceneObject : null;
        var bundle = Controller?.appData;
        var ring = electron?.GetComponent<MeshRenderer>();
        if (ring == null || bundle == null) return;
        ring.Material.Color = marker != null && marker.CompareTag(GreenTag) ? bundle.greenColor : bundle.yellowColor;
    }

    public void StartMove() => StartRotate();

    void TurnForEver(SceneObject ring, float period)
    {
        var tweens = Runtime.Tweens;
        // A second start replaces the turn instead of doubling it.
        tweens.Cancel(ring);
        var rest = ring.Transform.LocalEulerAngles;
        var transform = ring.Transform;
        tweens.Value(ring, 0f, 1f, period).SetEase(Ease.Linear).SetLoopForever()
            .SetOnUpdate(u => transform.LocalEulerAngles = rest + Tumble * u);
    }

    static void Colour(List<SceneObject> meshes, Color color)
    {
        foreach (var mesh in meshes)
        {
            var renderer = mesh.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.Material.Color = color;
        }
    }

    public override void OnFoundTarget()
    {
        curState = ObjState.ON_TARGET;
        Transform.LocalPosition = myStartPos;
    }

    public void OnClickDetail()
    {
        Controller?.ShowUI(ARController.UiType.EC);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = 0.1f };
    }

    public override void OnClose()
    {
        Controller?.ShowUI(ARController.UiType.NOONE);
        base.OnClose();
    }
}

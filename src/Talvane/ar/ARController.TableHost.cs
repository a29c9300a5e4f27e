using Talvane.Cards;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;

namespace Talvane.AR;

/// <summary>What the periodic tables of camera mode need from the scene: the caption, the value
/// pop-up and whether a tapped cell may open it.</summary>
public sealed partial class ARController : ICameraTableHost
{
    bool ICameraTableHost.isPopUpShowing
    {
        get => isPopUpShowing;
        set => isPopUpShowing = value;
    }

    /// <summary>A cell tap waits until the learner has opened the table: not while the current front card is merely tracked.</summary>
    public bool AcceptsCellTaps =>
        IsNone(curShowingObj) || curShowingObj!.GetComponent<FrontCard>() is not { } card
        || card.curState is not (CardObj.State.ON_TARGET or CardObj.State.ON_LOST_TARGET);

    public PeriodicTable? Table => TableOn(ptObj);

    public Label? CaptionLabel => ptDesc;

    /// <summary>The first rich-text label inside the value pop-up.</summary>
    public Label? PopUpLabel => IsNone(PtPopUpUI) ? null : PtPopUpUI!.GetComponentInChildren<Label>(includeInactive: true);

    public SceneObject? PopUpPanel => PtPopUpUI;

    public Image? PopUpBackdrop => IsNone(BGFade) ? null : BGFade!.GetComponent<Image>();
}

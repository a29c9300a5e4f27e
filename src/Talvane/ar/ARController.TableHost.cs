using System.Numerics;
using Talvane.Cards;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.AR;

/// <summary>What the periodic tables of camera mode need from the scene: the caption, and the
/// cell pop-up over <see cref="PtPopUpUI"/> and <see cref="BGFade"/> with the rule for when a
/// tapped cell may open it.</summary>
public sealed partial class ARController : ICameraTableHost, ICellPopUpScene
{
    /// <summary>The value pop-up, made when the controller is created.</summary>
    public CellPopUp? PopUp { get; private set; }

    public bool isPopUpShowing
    {
        get => PopUp?.IsShowing ?? false;
        set { if (PopUp != null) PopUp.IsShowing = value; }
    }

    /// <summary>A cell tap waits until the learner has opened the table: not while the current front card is merely tracked.</summary>
    public bool AcceptsCellTaps =>
        IsNone(curShowingObj) || curShowingObj!.GetComponent<FrontCard>() is not { } card
        || card.curState is not (CardObj.State.ON_TARGET or CardObj.State.ON_LOST_TARGET);

    public PeriodicTable? TableOnShow => TableOn(ptObj);

    public Label? CaptionLabel => curGameState == State.ON_COMPARE ? compareCaption : ptDesc;

    /// <summary>The pop-up's heading about the element, where the scene gives it one.</summary>
    Label? Heading() => IsNone(PtPopUpUI) ? null : PtPopUpUI!.Transform.Find("Title")?.SceneObject.GetComponent<Label>();

    void OfferTableServices()
    {
        Runtime.Services.Set<ICameraTableHost>(this);
        Runtime.Services.Set<ICardTableHost>(this);
        // The sentence goes into the first rich-text label inside the pop-up, whichever it is at the time.
        PopUp = new CellPopUp(this, this, PtPopUpUI, () => IsNone(PtPopUpUI) ? null : PtPopUpUI!.GetComponentInChildren<Label>(includeInactive: true),
            IsNone(BGFade) ? null : BGFade!.GetComponent<Image>(), Heading(), closeFadeSeconds: PopUpCloseSeconds);
        Runtime.Services.Set(PopUp);
    }
}

/// <summary>What the periodic table's detail and comparison need from the scene: its points,
/// boxes and signs, the cards on show, the modes it switches to and a short notice.</summary>
public sealed partial class ARController : ICardTableHost
{
    Vector3 ICardTableHost.LostPoint => IsNone(targetLostPos) ? Vector3.Zero : targetLostPos!.Transform.Position;

    Vector3 ICardTableHost.ComparePoint => IsNone(ptComparePos) ? Vector3.Zero : ptComparePos!.Transform.Position;

    IReadOnlyList<SceneObject> ICardTableHost.CompareBoxes => textBoxs;

    IReadOnlyList<SceneObject> ICardTableHost.CompareSigns => greaterThanText;

    IReadOnlyList<SceneObject> ICardTableHost.ShownObjects => curShowingObjList;

    SceneObject? ICardTableHost.CurrentObject => IsNone(curShowingObj) ? null : curShowingObj;

    void ICardTableHost.ShowCompareMode() => ShowUI(UiType.COMPARE_UI);

    void ICardTableHost.ShowCardDetailMode() => ShowUI(UiType.CARD_DETAIL);

    /// <summary>The picture notice serves every short message of the scene.</summary>
    void ICardTableHost.Notify(string textKey) => shotNotice?.Show(UiTexts.Of(Runtime).File(CameraTexts.Table)[textKey]);
}

using System.Numerics;
using Talvane.AR;
using Talvane.Engine.Input;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Engine.Tweens;

namespace Talvane.Cards;

/// <summary>
/// A tappable model on a front card. While the card floats, a first tap brings the model to the
/// detail point and opens the usage detail, a second brings it, larger and free to turn and
/// pinch, to the show point; the close button steps back the same way. Image tracking is paused
/// from the first tap until the detail closes.
/// </summary>
public class FrontCardObj : Component, ITapHandler
{
    public enum ObjState { ON_TARGET = 0, LOST_TARGET = 1, DETAIL = 2, SHOW = 3 }

    public const float DetailScaleSeconds = 0.25f;
    public const float MoveSeconds = 0.4f;
    public const float CloseSeconds = 0.3f;

    public ObjState curState = ObjState.ON_TARGET;
    public bool isRotate;
    public float rotSpeed = 10f;
    public float rotTime;
    public float yoffset;
    public Vector3 targetLostPos = new(-0.8f, 0.5f, 0f);
    public Vector3 targetLostRot;
    public float detailScale = 1f;
    public Vector3 showAngle;
    public FrontCard? frontCard;
    public Vector3 detailPos;

    protected static ARController? Controller => ARController.Instance;

    ImageTracker? Tracker => Runtime.Services.Get<ImageTracker>();

    protected PinchToScale? Pinch => GetComponent<PinchToScale>();

    protected override void Start() => frontCard = Transform.Parent?.SceneObject.GetComponent<FrontCard>();

    protected override void Update()
    {
        if (isRotate) Transform.Rotate(Vector3.UnitY, rotSpeed * Runtime.Time.DeltaTime);
    }

    public virtual void OnTap()
    {
        if (curState == ObjState.LOST_TARGET) OpenDetail();
        else if (curState == ObjState.DETAIL) OpenShow();
    }

    /// <summary>The same as a tap, for a button of the scene.</summary>
    public void OnClickInfo() => OnTap();

    void OpenDetail()
    {
        // The float or the pop of the card's last found may still be under way.
        Runtime.Tweens.Cancel(SceneObject);
        Controller?.OnShowObjDetail(SceneObject);
        frontCard?.OnClickUsage(SceneObject);
        Tracker?.Pause();
        Runtime.Tweens.Scale(SceneObject, detailScale, DetailScaleSeconds);
        var point = Controller?.usageDetailPos?.Transform.Position ?? Transform.Position;
        detailPos = point;
        Runtime.Tweens.Move(SceneObject, point + new Vector3(0f, yoffset, 0f), MoveSeconds).SetEase(Ease.OutExpo);
        curState = ObjState.DETAIL;
    }

    void OpenShow()
    {
        frontCard?.OnClickShow();
        if (Pinch != null) Pinch.Enabled = true;
        detailPos = Transform.LocalPosition;
        Controller?.ShowUI(ARController.UiType.SHOW_UI);
        var point = Controller?.usageShowPos?.Transform.Position ?? Transform.Position;
        Runtime.Tweens.Move(SceneObject, point + new Vector3(0f, yoffset, 0f), MoveSeconds).SetEase(Ease.OutExpo);
        Transform.LocalEulerAngles = showAngle;
        isRotate = false;
        curState = ObjState.SHOW;
    }

    /// <summary>The close button: from the show view back to the detail, from the detail back to the floating card.</summary>
    public virtual void OnCloseDetail()
    {
        switch (curState)
        {
            case ObjState.SHOW:
                CloseShow();
                break;
            case ObjState.DETAIL:
                CloseDetail();
                break;
            case ObjState.LOST_TARGET:
                HideBackdrops();
                break;
        }
    }

    void CloseShow()
    {
        Controller?.ShowUI(ARController.UiType.USAGE_DETAIL);
        frontCard?.OnCloseShow();
        if (Pinch != null) Pinch.Enabled = false;
        Runtime.Tweens.Cancel(SceneObject);
        Runtime.Tweens.Scale(SceneObject, 1f, CloseSeconds).SetEase(Ease.OutQuad);
        Runtime.Tweens.MoveLocal(SceneObject, detailPos, CloseSeconds).SetEase(Ease.OutQuad);
        curState = ObjState.DETAIL;
    }

    void CloseDetail()
    {
        Controller?.ShowUI(ARController.UiType.CARD_DETAIL);
        frontCard?.OnCloseDetail();
        Tracker?.Resume();
        Runtime.Tweens.Cancel(SceneObject);
        Runtime.Tweens.Scale(SceneObject, 1f, CloseSeconds);
        Runtime.Tweens.MoveLocal(SceneObject, targetLostPos, CloseSeconds).SetEase(Ease.OutQuad);
        curState = ObjState.LOST_TARGET;
    }

    static void HideBackdrops()
    {
        var controller = Controller;
        if (controller == null) return;
        controller.blackBG?.SetActive(false);
        controller.blackBGforDetail?.SetActive(false);
    }

    /// <summary>Turns the model round for ever, one turn every <see cref="rotTime"/> seconds.</summary>
    public void StartRotate() =>
        Runtime.Tweens.RotateLocalBy(SceneObject, new Vector3(0f, 359f, 0f), rotTime).SetEase(Ease.Linear).SetLoopForever();
}

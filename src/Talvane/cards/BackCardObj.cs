using System.Numerics;
using Talvane.AR;
using Talvane.Engine.Input;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Engine.Tweens;

namespace Talvane.Cards;

/// <summary>
/// A tappable model on a back card. While its card floats, a tap opens it in a detail view
/// beside the camera and a second tap enlarges it into the show view (the lattice goes to the
/// show view at once); the close button steps back the same way. A tracked card's models
/// ignore taps. A plain model turns under a one-finger drag.
/// </summary>
public class BackCardObj : Component, ITapHandler
{
    public enum ObjState { ON_TARGET = 0, ON_LOST_TARGET = 1, ON_DETAIL = 2, ON_SHOW = 3 }

    public const float MoveSeconds = 0.4f;
    public const float ShowScale = 1.6f;
    public const float ShowScaleSeconds = 0.25f;
    public const float BackScaleSeconds = 0.3f;

    /// <summary>The show view lies this far along the card's Z from the floating card.</summary>
    public const float ShowZ = -1f;

    /// <summary>Degrees of turn per pixel of one-finger drag; the sign turns the model against the drag.</summary>
    public const float DragDegreesPerPixel = -0.25f;
    public const float DragSmoothing = 20f;

    public ObjState curState = ObjState.ON_TARGET;
    public float yoffset;
    public Vector3 targetLostAngle;
    public Vector3 showAngle;
    public string desc = "";
    public BackCard? backCard;
    public Vector3 myStartPos;
    public Vector3 detailPos;
    public Vector3 startScale;
    public Vector3 actualRot;

    protected static ARController? Controller => ARController.Instance;

    ImageTracker? Tracker => Runtime.Services.Get<ImageTracker>();

    protected override void Awake()
    {
        myStartPos = Transform.LocalPosition;
        startScale = Transform.LocalScale;
    }

    /// <summary>The first-frame step every model runs first: find the card it belongs to.</summary>
    protected override void Start() => backCard = Transform.Parent?.SceneObject.GetComponent<BackCard>();

    protected override void Update() => DragRotate();

    public virtual void OnFoundTarget() => curState = ObjState.ON_TARGET;

    public virtual void OnLostTarget() => curState = ObjState.ON_LOST_TARGET;

    /// <summary>Resets the model and deactivates it.</summary>
    public virtual void OnClose()
    {
        curState = ObjState.ON_TARGET;
        Transform.LocalPosition = myStartPos;
        SceneObject.SetActive(false);
    }

    /// <summary>Turns the model about its own vertical axis under one finger, smoothed so it slows after the finger lifts.</summary>
    public void DragRotate()
    {
        var fingers = Runtime.Input.Fingers;
        int count = 0;
        Vector2 delta = default;
        for (int i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].StartedOverUi) continue;
            delta = fingers[i].Delta;
            count++;
        }
        var raw = count == 1 ? new Vector3(delta.X, delta.Y, 0f) : Vector3.Zero;
        actualRot = Vector3.Lerp(actualRot, raw, MathF.Min(1f, DragSmoothing * Runtime.Time.DeltaTime));
        if (actualRot.X != 0f) Transform.Rotate(Vector3.UnitY, actualRot.X * DragDegreesPerPixel);
    }

    /// <summary>A tap: floating → detail (the lattice → show), detail → show.</summary>
    public virtual void OnTap()
    {
        var c = Controller;
        if (c == null) return;
        switch (curState)
        {
            case ObjState.ON_DETAIL:
                Pinch(true);
                c.ShowUI(ARController.UiType.SHOW_UI);
                MoveToShow(c);
                if (SceneObject.CompareTag(Tags.EC)) Runtime.Tweens.Scale(SceneObject, ShowScale, ShowScaleSeconds).SetEase(Ease.OutExpo);
                curState = ObjState.ON_SHOW;
                break;
            case ObjState.ON_LOST_TARGET when SceneObject.CompareTag(Tags.ML):
                backCard?.ML_Active();
                c.curDetailObj = SceneObject;
                Pinch(true);
                c.ShowUI(ARController.UiType.ML);
                SetActive(c.blackBG, false);
                SetActive(c.blackBGforDetail, false);
                MoveToShow(c);
                curState = ObjState.ON_SHOW;
                break;
            case ObjState.ON_LOST_TARGET:
                Tracker?.Pause();
                c.OnShowObjDetail(SceneObject);
                backCard?.OnClickDetail(SceneObject);
                detailPos = c.usageDetailPos?.Transform.Position ?? Transform.Position;
                MoveToDetail();
                curState = ObjState.ON_DETAIL;
                break;
        }
    }

    /// <summary>The close button of the detail and show views: one step back.</summary>
    public virtual void OnClickBack()
    {
        var c = Controller;
        if (c == null) return;
        switch (curState)
        {
            case ObjState.ON_SHOW when SceneObject.CompareTag(Tags.ML):
                ScaleBack();
                // The lattice's pinch stays off once it is parked, or the wheel would scale it on the desk.
                Pinch(false);
                c.curDetailObj = SceneObject;
                backCard?.OnCloseDetail();
                SetActive(c.metallicUI, false);
                SetActive(c.headerUI, true);
                SetActive(c.blackBG, false);
                SetActive(c.blackBGforDetail, false);
                SetActive(c.firstFooter, true);
                SetActive(c.footer, false);
                curState = ObjState.ON_LOST_TARGET;
                break;
            case ObjState.ON_SHOW:
                ScaleBack();
                c.OnShowObjDetail(SceneObject);
                Pinch(false);
                Runtime.Tweens.Scale(SceneObject, 1f, ShowScaleSeconds).SetEase(Ease.OutExpo);
                Transform.LocalEulerAngles = targetLostAngle;
                MoveToDetail();
                curState = ObjState.ON_DETAIL;
                break;
            case ObjState.ON_DETAIL:
                backCard?.OnCloseDetail();
                c.ShowUI(ARController.UiType.CARD_DETAIL);
                Tracker?.Resume();
                curState = ObjState.ON_LOST_TARGET;
                break;
            case ObjState.ON_LOST_TARGET:
                c.ShowUI(ARController.UiType.NOONE);
                c.ShowUI(ARController.UiType.ShowUI);
                break;
        }
    }

    /// <summary>The show point's world X and Y (raised by the model's offset) taken as a local position, one unit nearer.</summary>
    void MoveToShow(ARController c)
    {
        var show = c.usageShowPos?.Transform.Position ?? Vector3.Zero;
        Runtime.Tweens.MoveLocal(SceneObject, new Vector3(show.X, show.Y + yoffset, ShowZ), MoveSeconds).SetEase(Ease.OutExpo);
        Transform.LocalEulerAngles = showAngle;
    }

    void MoveToDetail() =>
        Runtime.Tweens.Move(SceneObject, new Vector3(detailPos.X, detailPos.Y + yoffset, detailPos.Z), MoveSeconds).SetEase(Ease.OutExpo);

    void ScaleBack() => Runtime.Tweens.Scale(SceneObject, startScale, BackScaleSeconds).SetEase(Ease.OutQuad);

    void Pinch(bool on)
    {
        var pinch = GetComponent<PinchToScale>();
        if (pinch != null) pinch.Enabled = on;
    }

    static void SetActive(SceneObject? obj, bool active)
    {
        if (!ARController.IsNone(obj)) obj!.SetActive(active);
    }
}

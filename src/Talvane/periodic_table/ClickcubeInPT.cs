using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>
/// Answers taps on a cell's cube: the first tap opens a pop-up that types one sentence about the
/// element and the property on show, the next tap on any shown cell closes it.
/// </summary>
public sealed class ClickcubeInPT : Component, ITapHandler
{
    public const string StandAloneScene = "PeriodicTable";
    public const string CameraScene = "ARSceneWorkplace";
    public const float SecondsPerCharacter = 0.01f;
    public const float OpenSeconds = 0.2f;
    public const float BackdropAlpha = 0.2f;

    public ElementData curCardData = new();
    public int id = 1;
    public PeriodicTable.ValueType curValueType = PeriodicTable.ValueType.ACTIOMIC;
    public Routine? coPopUpTyping;

    readonly Func<Label?> popUpLabel;

    public ClickcubeInPT() => popUpLabel = () => PopUp()?.PopUpLabel;

    protected override bool WantsUpdate => false;

    PTObject? Cell => Transform.Parent?.SceneObject.GetComponent<PTObject>();

    protected override void Start()
    {
        Transform.LocalScale = new Vector3(0.5f, 0.2f, 0.5f);
        var cell = Cell;
        if (cell != null) curCardData = cell.elementData;
    }

    public void OnTap()
    {
        Log("clicked cube");
        var cell = Cell;
        if (cell == null || !cell.isActive) return;
        if (Runtime.Scenes.CurrentScene == CameraScene)
        {
            var host = Runtime.Services.Get<ICameraTableHost>();
            if (host == null || !host.AcceptsCellTaps) return;
            if (host.isPopUpShowing)
            {
                host.OnClosePopUp();
                return;
            }
            host.isPopUpShowing = true;
            id = host.Table?.curValueTypeInt ?? id;
        }
        else
        {
            var scene = PTSceneController.Of(Runtime);
            if (scene == null) return;
            if (scene.isPopUpShowing)
            {
                scene.ClosePopUp();
                return;
            }
            scene.isPopUpShowing = true;
            id = scene.periodicTable?.curValueTypeInt ?? id;
            Log(id.ToString());
        }
        OnChangeValueType(id);
    }

    /// <summary>Composes the sentence for property <paramref name="_type"/> and opens the pop-up with it.</summary>
    public void OnChangeValueType(int _type)
    {
        var property = ElementProperties.Of(_type);
        if (property != null) curValueType = property.ValueType;
        var sentence = property?.PopUpSentence(curCardData) ?? "";
        ShowPopUp(sentence);
        Log(sentence);
    }

    public void ShowPopUp(string _desc)
    {
        StopRoutine(coPopUpTyping);
        coPopUpTyping = null;
        Runtime.Tweens.Cancel(SceneObject);
        var popUp = PopUp();
        if (popUp == null) return;
        if (popUp is PTSceneController scene) scene.ShowElement(curCardData);
        if (popUp.PopUpLabel != null) popUp.PopUpLabel.Text = "";
        var panel = popUp.PopUpPanel;
        var backdrop = popUp.PopUpBackdrop;
        if (backdrop != null)
        {
            Runtime.Tweens.Cancel(backdrop.SceneObject);
            backdrop.SceneObject.SetActive(true);
            backdrop.Alpha = BackdropAlpha;
        }
        if (panel == null) return;
        Runtime.Tweens.Cancel(panel);
        Runtime.Tweens.ScaleY(panel, 1f, OpenSeconds).SetEase(Ease.OutBack).SetOnComplete(() => StartTyping(_desc));
    }

    public void StartTyping(string _text)
    {
        var label = popUpLabel();
        if (label != null) label.Text = "";
        coPopUpTyping = StartRoutine(TypedText.Type(popUpLabel, _text, SecondsPerCharacter));
    }

    /// <summary>The pop-up of the active scene: the scene controller's in the stand-alone scene,
    /// the camera controller's in camera mode, none elsewhere.</summary>
    ICellPopUp? PopUp() => Runtime.Scenes.CurrentScene switch
    {
        StandAloneScene => PTSceneController.Of(Runtime),
        CameraScene => Runtime.Services.Get<ICameraTableHost>(),
        _ => null,
    };
}

using System.Collections;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Input;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>
/// Prepares the stand-alone periodic-table scene and owns its cell pop-up. The runtime holds
/// the scene's controller, so cells reach it through <see cref="Of"/>.
/// </summary>
public sealed class PTSceneController : Component, ICellPopUp
{
    public const float CloseSeconds = 0.2f;

    public SceneObject? bgFade;
    public SceneObject? ptObj;
    public SceneObject? PTPopUpUI;
    public Label? ptPopUpDesc;
    public bool isPopUpShowing;
    public PeriodicTable? periodicTable;

    /// <summary>The pop-up's heading: the element's name, symbol, number and configuration.</summary>
    public Label? ptPopUpTitle;

    Image? backdropImage;
    readonly Action hideBackdrop;

    public PTSceneController() => hideBackdrop = () => bgFade?.SetActive(false);

    /// <summary>The scene's controller, set when it is created.</summary>
    public static PTSceneController? Instance { get; private set; }

    /// <summary>The controller of the runtime's current periodic-table scene, or none.</summary>
    public static PTSceneController? Of(Runtime runtime)
    {
        var c = Instance;
        return c == null || c.IsDestroyed || c.Runtime != runtime ? null : c;
    }

    public Label? PopUpLabel => ptPopUpDesc;
    public SceneObject? PopUpPanel => PTPopUpUI;
    public Image? PopUpBackdrop => backdropImage;

    protected override void Awake()
    {
        Instance = this;
        periodicTable = ptObj?.GetComponent<PeriodicTable>();
        backdropImage = bgFade?.GetComponent<Image>();
    }

    protected override void Start() => StartRoutine(SceneStart());

    IEnumerator SceneStart()
    {
        isPopUpShowing = false;
        if (PTPopUpUI != null && !PTPopUpUI.ActiveInHierarchy) PTPopUpUI.SetActive(true);
        FadeOutBackdrop();
        if (PTPopUpUI != null) SetScaleY(PTPopUpUI, 0f);
        yield return WaitForEndOfFrame.Instance;
        ShowEverything();
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.T)) ShowEverything();
    }

    /// <summary>Every element, atomic radius bars.</summary>
    void ShowEverything()
    {
        if (periodicTable == null) return;
        periodicTable.OnChangeMetalType(CategoryFilter.All);
        periodicTable.OnChangeValueType(1);
    }

    public void ClosePopUp()
    {
        isPopUpShowing = false;
        FadeOutBackdrop();
        if (PTPopUpUI != null)
        {
            Runtime.Tweens.Cancel(PTPopUpUI);
            Runtime.Tweens.ScaleY(PTPopUpUI, 0f, CloseSeconds).SetEase(Ease.InBack);
        }
    }

    /// <summary>Fills the pop-up's heading for the tapped element.</summary>
    public void ShowElement(ElementData element)
    {
        if (ptPopUpTitle == null) return;
        var configuration = element.electronicStructure.Length > 0
            ? "   " + ElectronConfigurationText.Format(element.electronicStructure)
            : "";
        ptPopUpTitle.Text = "<b>" + element.name + " (" + element.symbol + ")</b>   " + element.atomicNumber + configuration;
    }

    void FadeOutBackdrop()
    {
        if (backdropImage == null) return;
        Runtime.Tweens.Alpha(backdropImage, 0f, 0f).SetOnComplete(hideBackdrop);
    }

    static void SetScaleY(SceneObject obj, float y)
    {
        var s = obj.Transform.LocalScale;
        obj.Transform.LocalScale = s with { Y = y };
    }
}

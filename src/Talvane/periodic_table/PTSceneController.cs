using System.Collections;
using Talvane.Engine;
using Talvane.Engine.Input;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>
/// Prepares the stand-alone periodic-table scene and owns its cell pop-up, which it offers in the
/// runtime's services for the cells to open.
/// </summary>
public sealed class PTSceneController : Component, ICellPopUpScene
{
    public SceneObject? bgFade;
    public SceneObject? ptObj;
    public SceneObject? PTPopUpUI;
    public Label? ptPopUpDesc;
    public PeriodicTable? periodicTable;

    /// <summary>The pop-up's heading: the element's name, symbol, number and configuration.</summary>
    public Label? ptPopUpTitle;

    /// <summary>The key to the bar heights, kept to the bars on show.</summary>
    public BarScale? barScale;

    /// <summary>Takes the table back to its starting view.</summary>
    public TableHome? home;

    /// <summary>The cell pop-up over <see cref="PTPopUpUI"/>, made when the controller is created.</summary>
    public CellPopUp? PopUp { get; private set; }

    /// <summary>The scene's controller, set when it is created.</summary>
    public static PTSceneController? Instance { get; private set; }

    /// <summary>The controller of the runtime's current periodic-table scene, or none.</summary>
    public static PTSceneController? Of(Runtime runtime)
    {
        var c = Instance;
        return c == null || c.IsDestroyed || c.Runtime != runtime ? null : c;
    }

    public bool isPopUpShowing
    {
        get => PopUp?.IsShowing ?? false;
        set { if (PopUp != null) PopUp.IsShowing = value; }
    }

    public bool AcceptsCellTaps => true;

    public PeriodicTable? TableOnShow => periodicTable;

    protected override void Awake()
    {
        Instance = this;
        periodicTable = ptObj?.GetComponent<PeriodicTable>();
        PopUp = new CellPopUp(this, this, PTPopUpUI, () => ptPopUpDesc, bgFade?.GetComponent<Image>(), ptPopUpTitle);
        Runtime.Services.Set(PopUp);
    }

    protected override void Start() => StartRoutine(SceneStart());

    IEnumerator SceneStart()
    {
        PopUp?.HideAtOnce();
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
        periodicTable?.OnChangeMetalType(CategoryFilter.All);
        ShowProperty(1);
    }

    /// <summary>Shows one category's cells (0 every element), keeping the property.</summary>
    public void ShowCategory(int index)
    {
        if (periodicTable == null) return;
        periodicTable.OnChangeMetalType(index);
        barScale?.Show(periodicTable);
    }

    /// <summary>Shows property <paramref name="property"/> on the bars; an open pop-up then tells of
    /// that property of its element, not of the one it opened with.</summary>
    public void ShowProperty(int property)
    {
        if (periodicTable == null) return;
        periodicTable.OnChangeValueType(property);
        barScale?.Show(periodicTable);
        if (PopUp is { IsShowing: true, Element: { } element })
            PopUp.Retell(PropertySentences.Of(Runtime).For(element, property));
    }

    public void ResetView() => home?.GoHome();

    public void ClosePopUp() => PopUp?.Close();
}

using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Input;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.PeriodicTables;

/// <summary>
/// One 3D periodic table: its cells, which of them are shown (the category filter), which
/// property the bars show, the caption that explains it in camera mode, and the table's pose
/// under the learner's fingers.
/// </summary>
public sealed partial class PeriodicTable : Component
{
    public enum State { ON_TARGET = 0, ON_LOST_TARGET = 1, ON_COMPARE = 2, ON_DISPLAY = 3, ON_PTSCENE = 4 }

    public enum ValueType { IONIZATION = 0, ACTIOMIC = 1, NEGATIVITY = 2, AFFINITY = 3, DENSITY = 4, MELTING = 5, BOILING = 6 }

    public enum ElementsType
    {
        SHOW_ALL = 0, NON_METAL = 1, ALKALINE_METAL = 2, ALKALINE_EARTH_METAL = 3, TRANSITION_METAL = 4,
        METAL = 5, METALLOID = 6, HALOGEN = 7, NOBLEGAS = 8, UNKNOWN = 9,
    }

    public const float CaptionSecondsPerCharacter = 0.04f;

    public State curState = State.ON_TARGET;
    public ValueType curValueType = ValueType.ACTIOMIC;
    public int curValueTypeInt = 1;
    public ElementsType elementsType = ElementsType.NON_METAL;
    public PeriodicTableSettings? ptSetting;
    public Image? dropDownImg;
    public PTObject[] pTObjects = Array.Empty<PTObject>();
    public List<PTObject> pTObjectList = new();
    public List<PTObject> curShowingList = new();
    public Template? ptObjCanvas;
    public Routine? coTyping;
    public Vector3 actualRot;

    // Detail and comparison state of camera mode.
    public ElementData? curCardData;
    public PTObject? showObj;
    public List<PTObject> curCompareList = new();
    /// <summary>The compared front cards, in joining order.</summary>
    public List<ITableCard> curCardList = new();
    public bool isFoundTarget;

    readonly Func<Label?> captionLabel;

    public PeriodicTable() => captionLabel = () => CameraHost?.CaptionLabel;

    ICameraTableHost? CameraHost => Runtime.Services.Get<ICameraTableHost>();

    bool ready;

    protected override void Start() => Ready();

    /// <summary>The first-frame set-up, done once: at the first frame, or earlier by a camera-mode
    /// operation on a table that was kept inactive until a card needed it.</summary>
    void Ready()
    {
        if (ready) return;
        ready = true;
        Log(pTObjects.Length.ToString());
        foreach (var cell in pTObjects)
            cell.SetElementData(PeriodicTableData.GetElementData(Runtime, cell.Name) ?? new ElementData());
        foreach (var cell in pTObjects) cell.Ready();
        pTObjectList = new List<PTObject>(pTObjects);
        Log("PT object list is : " + pTObjectList.Count);
        ResetAll();
    }

    public void ResetAll()
    {
        foreach (var cell in pTObjectList)
        {
            cell.ResetColor();
            cell.ResetScale(false);
            cell.DisableEmission();
        }
        curShowingList.Clear();
    }

    /// <summary>Category filter: 0 every element, 1 to 11 one category, anything else none.</summary>
    public void OnChangeMetalType(int _type)
    {
        foreach (var cell in pTObjectList)
        {
            cell.ResetScale(true);
            cell.ResetColor();
        }
        curShowingList.Clear();
        if (_type == CategoryFilter.All || CategoryFilter.IsCategory(_type))
        {
            foreach (var cell in pTObjectList)
                if (CategoryFilter.Accepts(_type, cell.elementData)) curShowingList.Add(cell);
            var tint = CategoryFilter.Tint(_type, ptSetting ?? new PeriodicTableSettings());
            if (dropDownImg != null && tint.HasValue) dropDownImg.Color = tint.Value;
            Log(CategoryFilter.CountLine(_type) + curShowingList.Count);
        }
        OnChangeValueType(curValueTypeInt);
    }

    /// <summary>Shows property <paramref name="_type"/> (1 to 7) on the cells on show.</summary>
    public void OnChangeValueType(int _type)
    {
        StopRoutine(coTyping);
        coTyping = null;
        curValueTypeInt = _type;
        bool standAlone = curState == State.ON_PTSCENE;
        var host = standAlone ? null : CameraHost;
        host?.OnClosePopUp();
        var property = ElementProperties.Of(_type);
        if (property != null) curValueType = property.ValueType;
        if (!standAlone)
        {
            var sentences = PropertySentences.Of(Runtime);
            string caption = curState == State.ON_COMPARE ? sentences.Title(_type)
                : curCardData == null ? "" : sentences.For(curCardData, _type);
            SortShowing(_type);
            if (curState == State.ON_COMPARE) FillCompareBoxes(_type);
            if (captionLabel() != null) coTyping = StartRoutine(TypedText.Type(captionLabel, caption, CaptionSecondsPerCharacter));
        }
        for (int i = 0; i < curShowingList.Count; i++) curShowingList[i].SetValueType(_type);
    }

    /// <summary>Every property sorts the cells by its number from the largest down, unknown values last:
    /// the comparison boxes read in that order, with a sign between each two.</summary>
    void SortShowing(int property)
    {
        var byValue = property >= 1 && property <= ElementProperties.Count ? CellOrders[property] : null;
        if (byValue != null) curShowingList.Sort(byValue);
    }

    // Made once, so a sort allocates no comparison.
    static readonly Comparison<PTObject>?[] CellOrders = MakeCellOrders();

    static Comparison<PTObject>?[] MakeCellOrders()
    {
        var orders = new Comparison<PTObject>?[ElementProperties.Count + 1];
        foreach (var property in ElementProperties.All)
        {
            var order = property.LargestFirst;
            orders[property.Number] = (a, b) => order(a.elementData, b.elementData);
        }
        return orders;
    }

    /// <summary>Every bar to a sliver and every cell out of the display.</summary>
    public void ResetScale()
    {
        foreach (var cell in pTObjectList)
        {
            cell.ResetScale(false);
            cell.isActive = false;
        }
    }

    public void ResetGroupItemsToZero()
    {
        foreach (var cell in pTObjects)
            if (cell.Transform.LocalScale.Y != 0f) cell.ResetScale(false);
    }

    public void OnPTBack()
    {
        if (Runtime.Scenes.IsRegistered(SceneNames.MainMenu)) Runtime.Scenes.LoadScene(SceneNames.MainMenu);
        else Log("Scene " + SceneNames.MainMenu + " is not registered");
    }

    protected override void Update()
    {
        if (curState is State.ON_COMPARE or State.ON_DISPLAY or State.ON_PTSCENE) DragAndTurn();
        if (curState != State.ON_PTSCENE) DetailShortcut();
    }

    /// <summary>One finger turns the table about its Y axis, smoothed; two fingers move it across the screen.</summary>
    void DragAndTurn()
    {
        var fingers = Runtime.Input.Fingers;
        var delta = Vector2.Zero;
        if (fingers.Count == 1)
        {
            delta = fingers[0].Delta;
        }
        else if (fingers.Count == 2)
        {
            MoveOnScreen((fingers[0].Delta + fingers[1].Delta) * 0.5f);
        }
        float t = MathF.Min(1f, Runtime.Time.DeltaTime * 20f);
        actualRot = Vector3.Lerp(actualRot, new Vector3(delta.X, delta.Y, 0f), t);
        if (actualRot.X != 0f) Transform.Rotate(Vector3.UnitY, actualRot.X * -0.25f);
    }

    void MoveOnScreen(Vector2 movement)
    {
        if (movement == Vector2.Zero) return;
        var camera = Runtime.MainCamera();
        if (camera == null) return;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(screen.X + movement.X, screen.Y + movement.Y, screen.Z));
    }

    /// <summary>The cell of an element symbol, or none.</summary>
    public PTObject? CellOf(string symbol)
    {
        foreach (var cell in pTObjects)
            if (cell.elementData.symbol == symbol) return cell;
        return null;
    }
}

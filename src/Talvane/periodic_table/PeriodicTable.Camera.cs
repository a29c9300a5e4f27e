using System.Globalization;
using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Input;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>
/// The table in camera mode. Detail: one card's element glows in front of the camera with only
/// its row and its column shown. Comparison: the elements of two or three front cards, each
/// once, with a value box per element from the largest value down. Image tracking is paused
/// while the detail is open; a comparison leaves it running so a third card can join.
/// </summary>
public sealed partial class PeriodicTable
{
    public const float DetailDelay = 0.5f;
    public const float DetailGrowSeconds = 0.25f;
    public const float CompareMoveSeconds = 0.4f;
    public const int MaxCompared = 3;
    public const string DetailLine = "Calling from FCObj";
    public const string RowColumnLine = "=============Call Row and Column of elements =============";
    public const string RayHitsLine = "Ray cast hits info : ";
    public const string JoinedLine = "A new elements was added to cur compare list.";
    public const string CompareFullKey = "compare.full";
    public const string UnknownValue = "?";

    /// <summary>Where a closed table waits, out of the camera's view.</summary>
    public static readonly Vector3 OutOfSight = new(0f, 100f, 0f);

    static readonly Vector3 CompareAngles = new(-40f, 0f, 0f);
    static readonly Vector3 LostAngles = new(0f, -12f, -9f);
    const float RayLift = 0.0002f;

    readonly List<RaycastHit> forwardHits = new(), backHits = new(), leftHits = new(), rightHits = new();
    Action? detailOpened;

    ICardTableHost? CardHost => Runtime.Services.Get<ICardTableHost>();

    ImageTracker? Tracker => Runtime.Services.Get<ImageTracker>();

    /// <summary>Opens the detail of an element: after half a second the table grows, then the
    /// element glows with its row and column and the radius caption is typed.</summary>
    public void OnShowDetail(string _symbol)
    {
        SceneObject.SetActive(true);
        Ready();
        foreach (var cell in pTObjectList) cell.ResetScale(true);
        curCardData = PeriodicTableData.GetElementData(Runtime, _symbol);
        Runtime.Tweens.Scale(SceneObject, 1f, DetailGrowSeconds).SetDelay(DetailDelay).SetEase(Ease.OutExpo)
            .SetOnComplete(detailOpened ??= DetailOpened);
        curState = State.ON_DISPLAY;
        Tracker?.Stop();
        CardHost?.OnShowObjDetail(SceneObject);
        Log(DetailLine);
    }

    void DetailOpened()
    {
        // A detail closed while the table was growing stays closed.
        if (curState != State.ON_DISPLAY || curCardData == null) return;
        GetCurCardElement(curCardData.symbol);
        curShowingList = GetRowColElements();
        OnChangeValueType(1);
    }

    public void GetCurCardElement(string _symbol)
    {
        showObj = CellOf(_symbol);
        if (showObj == null) return;
        showObj.SetValueType(1);
        showObj.MakeGlow();
        curShowingList.Add(showObj);
    }

    /// <summary>
    /// The element's cell, then its column (the cells met by rays forward and back, in turn), then
    /// its row (left and right, in turn). Hidden cells keep their colliders, so they are met too;
    /// only this table's cubes count.
    /// </summary>
    public List<PTObject> GetRowColElements()
    {
        Log(RowColumnLine);
        var cells = new List<PTObject>();
        if (showObj == null) return cells;
        var origin = showObj.Transform.Position + new Vector3(0f, RayLift, 0f);
        var right = Transform.Right;
        var forward = Transform.Forward;
        var physics = Runtime.Physics();
        Log(RayHitsLine + physics.RaycastAll(new Ray(origin, right), rightHits));
        Log(RayHitsLine + physics.RaycastAll(new Ray(origin, -right), leftHits));
        physics.RaycastAll(new Ray(origin, forward), forwardHits);
        physics.RaycastAll(new Ray(origin, -forward), backHits);
        cells.Add(showObj);
        AddInTurn(forwardHits, backHits, cells);
        AddInTurn(leftHits, rightHits, cells);
        return cells;
    }

    void AddInTurn(List<RaycastHit> first, List<RaycastHit> second, List<PTObject> cells)
    {
        int count = Math.Max(first.Count, second.Count);
        for (int i = 0; i < count; i++)
        {
            if (i < first.Count) AddHitCell(first[i], cells);
            if (i < second.Count) AddHitCell(second[i], cells);
        }
    }

    void AddHitCell(RaycastHit hit, List<PTObject> cells)
    {
        var obj = hit.SceneObject;
        if (!obj.CompareTag(PeriodicTableTemplate.CubeTag)) return;
        var cell = obj.Transform.Parent?.SceneObject.GetComponent<PTObject>();
        if (cell != null && cell.periodicTable == this) cells.Add(cell);
    }

    /// <summary>Closes the detail: the card floats again and the table waits out of sight.</summary>
    public void OnCloseDetail()
    {
        curState = State.ON_LOST_TARGET;
        ResetAll();
        Tracker?.Start();
        var host = CardHost;
        host?.CurrentObject?.GetComponent<ITableCard>()?.OnCloseDetail();
        PutAway();
        host?.ShowCardDetailMode();
    }

    /// <summary>Out of sight and inactive, so a closed table costs nothing to draw.</summary>
    void PutAway()
    {
        Transform.Position = OutOfSight;
        SceneObject.SetActive(false);
    }

    /// <summary>Two front cards came near: the table flies in with their elements glowing.</summary>
    public void OnCompare()
    {
        Ready();
        ResetScale();
        Transform.SetParent(null, worldPositionStays: true);
        curState = State.ON_COMPARE;
        var host = CardHost;
        host?.ShowCompareMode();
        if (host != null)
        {
            Transform.Position = host.LostPoint;
            Runtime.Tweens.Move(SceneObject, host.ComparePoint, CompareMoveSeconds).SetEase(Ease.OutExpo);
        }
        Transform.LocalEulerAngles = CompareAngles;
        curShowingList.Clear();
        pTObjectList = new List<PTObject>(pTObjects);
        curCompareList.Clear();
        curCardList.Clear();
        bool full = false;
        if (host != null)
            foreach (var obj in host.ShownObjects)
                if (obj.GetComponent<ITableCard>() is { } card && !Compare(card)) full = true;
        if (full) host!.Notify(CompareFullKey);
        curShowingList = curCompareList;
        OnChangeValueType(curValueTypeInt);
    }

    /// <summary>Takes a card into the comparison: its element's cell glows, once however many of
    /// its cards there are. False when three other elements are compared already.</summary>
    bool Compare(ITableCard card)
    {
        var cell = CellOf(card.Symbol);
        if (cell == null) return true;
        if (!curCompareList.Contains(cell))
        {
            if (curCompareList.Count >= MaxCompared) return false;
            cell.MakeGlow();
            curCompareList.Add(cell);
        }
        curCardList.Add(card);
        return true;
    }

    /// <summary>A card found during a comparison joins it, unless three elements are compared or its element is;
    /// a fourth element is refused with a notice.</summary>
    public void AddCompareList(SceneObject _newObj)
    {
        var card = _newObj.GetComponent<ITableCard>();
        // A card is reported found again as it goes from detected to tracked.
        if (card == null || curCardList.Contains(card)) return;
        if (curShowingList.Count >= MaxCompared)
        {
            CardHost?.Notify(CompareFullKey);
            return;
        }
        var cell = CellOf(card.Symbol);
        if (cell == null || curCompareList.Contains(cell)) return;
        curCompareList.Add(cell);
        cell.MakeGlow();
        cell.SetValueType(curValueTypeInt);
        curCardList.Add(card);
        Log(JoinedLine);
        OnChangeValueType(curValueTypeInt);
    }

    /// <summary>Closes the detail or the comparison: the compared cards go back to their normal
    /// view, the table out of sight, and image tracking starts again.</summary>
    public void OnClose()
    {
        Runtime.Tweens.Cancel(SceneObject);
        Transform.Position = OutOfSight;
        Transform.Rotation = Quaternion.Identity;
        ResetAll();
        CardHost?.ShowFooter(false);
        if (curState == State.ON_COMPARE)
        {
            foreach (var card in curCardList) card.BackToNormalView();
            curCardList.Clear();
            curCompareList.Clear();
        }
        curState = State.ON_TARGET;
        Tracker?.Stop();
        Tracker?.Start();
        SceneObject.SetActive(false);
    }

    /// <summary>Offered for a tracking adapter: the first call only notes that the table was found.</summary>
    public void OnLostTarget()
    {
        if (!isFoundTarget)
        {
            isFoundTarget = true;
            return;
        }
        curState = State.ON_LOST_TARGET;
        Transform.LocalEulerAngles = LostAngles;
        Transform.LocalScale = Vector3.One;
        GetRowColElements();
    }

    public void OnFoundTarget()
    {
    }

    /// <summary>Every cell stands as a bar of the property on show, with no caption: the table on a printed card.</summary>
    public void ShowEveryBar()
    {
        Ready();
        curShowingList.Clear();
        curShowingList.AddRange(pTObjects);
        foreach (var cell in curShowingList) cell.SetValueType(curValueTypeInt);
    }

    /// <summary>The value a comparison box shows for a property, or none when the data knows none.</summary>
    public float? GetElementData(ElementData elementData, int _num)
    {
        float? value = ElementProperties.Of(_num)?.CompareValue(elementData);
        switch (_num)
        {
            case 4:
                Log("Electro Affinity : " + PropertyNumbers.AffinityPart(elementData.electronAffinity).ToString());
                break;
            case 5:
                Log("========== Density ===========" + elementData.density);
                break;
            case 6:
                Log("======== Melting Point ==========" + Text(value));
                break;
            case 7:
                Log("===========================" + Text(value));
                break;
        }
        return value;
    }

    /// <summary>The unit after a box's value: none for electronegativity, a number on the Pauling
    /// scale, and none for the last three, whose boxes show the bare number.</summary>
    public string GetElementUnit() => ElementProperties.Of(curValueTypeInt)?.CompareUnit ?? "";

    /// <summary>One box per compared element, largest value first, with the sign between each two.</summary>
    void FillCompareBoxes(int _type)
    {
        var host = CardHost;
        if (host == null) return;
        var boxes = host.CompareBoxes;
        var signs = host.CompareSigns;
        int n = Math.Min(curShowingList.Count, boxes.Count);
        string unit = GetElementUnit();
        for (int i = 0; i < boxes.Count; i++) boxes[i].SetActive(i < n);
        float? before = null;
        for (int i = 0; i < n; i++)
        {
            var e = curShowingList[i].elementData;
            float? value = GetElementData(e, _type);
            SetBoxText(boxes[i], e.symbol + "\n" + Text(value) + " " + unit);
            if (i > 0 && i - 1 < signs.Count) ShowSign(signs[i - 1], before, value);
            before = value;
        }
        for (int i = Math.Max(0, n - 1); i < signs.Count; i++) signs[i].SetActive(false);
    }

    /// <summary>The sign says what the two values are: greater, or equal; with a value unknown it says nothing.</summary>
    static void ShowSign(SceneObject sign, float? left, float? right)
    {
        bool known = left != null && right != null;
        sign.SetActive(known);
        var label = sign.GetComponentInChildren<Label>(includeInactive: true);
        if (known && label != null) label.Text = left!.Value > right!.Value ? ">" : "=";
    }

    /// <summary>The box's label: the one its child 0 holds, or else the first inside it.</summary>
    static void SetBoxText(SceneObject box, string text)
    {
        var first = box.Transform.ChildCount > 0 ? box.Transform.GetChild(0).SceneObject.GetComponentInChildren<Label>(includeInactive: true) : null;
        var label = first ?? box.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = text;
    }

    static string Text(float? value) => value?.ToString(CultureInfo.InvariantCulture) ?? UnknownValue;

    /// <summary>Development shortcut: calcium's row and column.</summary>
    void DetailShortcut()
    {
        if (!Runtime.Input.GetKeyDown(Key.Y)) return;
        curCardData = PeriodicTableData.GetElementData(Runtime, "Ca");
        GetCurCardElement("Ca");
        GetRowColElements();
    }
}

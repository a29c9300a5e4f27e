using Talvane.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>
/// One cell of the 3D periodic table: a bar whose child 0 is the coloured cube, and a floating
/// label with the element's symbol that rides on top of the bar. The bar's height is the cell's
/// local Y scale; it shows one element property at a time.
/// </summary>
public sealed class PTObject : Component
{
    public enum ValueType { NA = 0, ZERO = 1 }

    public const float SetUpHeight = 0.5f;
    public const float ShrunkHeight = 0.1f;
    public const float TweenSeconds = 0.5f;
    public const string MissingMark = "?";

    public ElementData elementData = new();
    public bool isActive;
    public float localScaleY;
    public PeriodicTable? periodicTable;
    public SceneObject? cube;
    public Color originColor = Color.White;
    public SceneObject? labelObj;

    MeshRenderer? cubeRenderer;
    Label? label;
    string symbolText = "";
    string missingText = MissingMark;
    // The log lines are the same for an element every time; making them once keeps a
    // property change free of allocations. Index: property number; "" for no line.
    readonly string?[] logLines = new string?[ElementProperties.Count + 1];
    readonly Action<float> followBar;
    readonly Action hide;
    readonly List<Transform> riders = new();

    public PTObject()
    {
        followBar = _ => PlaceLabel();
        hide = Hide;
    }

    protected override bool WantsUpdate => false;

    /// <summary>The label's text component (child 0 of child 0 of the label object), once the label exists.</summary>
    public Label? LabelText => label;

    public MeshRenderer? CubeRenderer => cubeRenderer;

    protected override void Awake()
    {
        if (Transform.ChildCount > 0) cube = Transform.GetChild(0).SceneObject;
        cubeRenderer = cube?.GetComponent<MeshRenderer>();
        for (var t = Transform.Parent; t != null && periodicTable == null; t = t.Parent)
            periodicTable = t.SceneObject.GetComponent<PeriodicTable>();
    }

    bool ready;

    protected override void Start() => Ready();

    /// <summary>The first-frame set-up, done once: at the first frame, or earlier when its table is set up early.</summary>
    internal void Ready()
    {
        if (ready) return;
        ready = true;
        cube?.AddComponent<ClickcubeInPT>();
        var scale = Transform.LocalScale;
        localScaleY = scale.Y;
        Transform.LocalScale = scale with { Y = SetUpHeight };
        var template = periodicTable?.ptObjCanvas;
        if (template != null)
        {
            labelObj = Instantiate(template, Transform.Parent);
            labelObj.Transform.SetSiblingIndex(Transform.GetSiblingIndex());
            labelObj.Transform.LocalPosition = Transform.LocalPosition;
            var holder = labelObj.Transform.ChildCount > 0 ? labelObj.Transform.GetChild(0) : null;
            label = holder != null && holder.ChildCount > 0 ? holder.GetChild(0).SceneObject.GetComponent<Label>() : null;
        }
        if (label != null) label.Text = elementData.symbol;
    }

    public void SetElementData(ElementData _elementData)
    {
        elementData = _elementData;
        symbolText = elementData.symbol;
        missingText = elementData.symbol + "\n" + MissingMark;
        Array.Clear(logLines);
        originColor = GetColor(elementData.type);
        ApplyColor();
    }

    public Color GetColor(string elementType) =>
        periodicTable?.ptSetting?.ColorOf(elementType) ?? Color.White;

    public void ResetColor() => ApplyColor();

    public void MakeTransparent()
    {
        originColor = originColor.WithAlpha(0.75f);
        ApplyColor();
    }

    public void MakeGlow()
    {
        var m = cubeRenderer?.Material;
        if (m == null) return;
        m.EnableKeyword(Material.EmissionKeyword);
        m.SetColor("_EmissionColor", new Color(originColor.R * 2f, originColor.G * 2f, originColor.B * 2f, originColor.A * 2f));
    }

    public void DisableEmission()
    {
        var m = cubeRenderer?.Material;
        if (m == null) return;
        m.SetColor("_EmissionColor", originColor);
        m.DisableKeyword(Material.EmissionKeyword);
    }

    /// <summary>Shows property <paramref name="_num"/> (1 to 7) as the bar's height.</summary>
    public void SetValueType(int _num)
    {
        isActive = true;
        if (cubeRenderer != null) cubeRenderer.Enabled = true;
        ApplyColor();

        // Any other number re-animates to the height the cell holds.
        var property = ElementProperties.Of(_num);
        if (property != null)
        {
            LogLine(property);
            var bar = property.Bar(elementData);
            switch (bar.Kind)
            {
                case BarKind.Missing:
                    SetValue(ValueType.NA);
                    return;
                case BarKind.Zero:
                    SetValueToLabelObj(symbolText);
                    labelObj?.SetActive(true);
                    SetValue(ValueType.ZERO);
                    return;
                case BarKind.Height:
                    localScaleY = bar.Height;
                    SetValueToLabelObj(symbolText);
                    break;
            }
        }

        labelObj?.SetActive(true);
        Runtime.Tweens.Cancel(SceneObject);
        Runtime.Tweens.ScaleY(SceneObject, localScaleY, TweenSeconds).SetEase(Ease.OutQuad).SetOnUpdate(followBar);
    }

    void LogLine(ElementProperty property)
    {
        var line = logLines[property.Number] ??= property.CellLogLine?.Invoke(elementData) ?? "";
        if (line.Length > 0) Log(line);
    }

    public void SetValue(ValueType _vt)
    {
        ResetScale(false);
        if (_vt != ValueType.NA) return;
        labelObj?.SetActive(true);
        SetValueToLabelObj(MissingMark);
    }

    /// <summary>The label shows the symbol, with "?" below it when the value is "?".</summary>
    public void SetValueToLabelObj(string _value)
    {
        if (label == null) return;
        label.Text = _value == MissingMark ? missingText : symbolText;
    }

    /// <summary>Shrinks the bar to a sliver; with <paramref name="hide"/> the cell leaves the display when the shrink ends.</summary>
    public void ResetScale(bool hide)
    {
        Runtime.Tweens.Cancel(SceneObject);
        var tween = Runtime.Tweens.ScaleY(SceneObject, ShrunkHeight, TweenSeconds).SetEase(Ease.OutQuad).SetOnUpdate(followBar);
        if (hide) tween.SetOnComplete(this.hide);
    }

    public void SetActive(bool _value) => cube?.SetActive(_value);

    public string FormatElectronicStructure(string _str) => ElectronConfigurationText.Format(_str);

    void Hide()
    {
        isActive = false;
        if (cubeRenderer != null) cubeRenderer.Enabled = false;
        labelObj?.SetActive(false);
    }

    /// <summary>Another label of the table that keeps the height of this cell's label (a period or
    /// group number beside it), so it lines up with the tag wherever the bar takes it.</summary>
    public void Carry(Transform rider)
    {
        riders.Add(rider);
        Lift(rider);
    }

    /// <summary>The label sits just above the bar's top, in the table's frame.</summary>
    void PlaceLabel()
    {
        if (labelObj != null) Lift(labelObj.Transform);
        for (int i = 0; i < riders.Count; i++) Lift(riders[i]);
    }

    void Lift(Transform t) => t.LocalPosition = t.LocalPosition with { Y = (Transform.LocalScale.Y + 0.1f) * 0.2f };

    void ApplyColor()
    {
        if (cubeRenderer != null) cubeRenderer.Material.Color = originColor;
    }

    public override string ToString() => elementData.symbol.Length > 0 ? elementData.symbol : Name;
}

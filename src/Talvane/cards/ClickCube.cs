using System.Numerics;
using Talvane.AR;
using Talvane.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;

namespace Talvane.Cards;

/// <summary>
/// A tap on the bar of a periodic-table cell: a sentence with the cell element's value of the
/// property on show, in the scene controller's value pop-up. In the camera scene its taps are
/// left to the cell's own handler.
/// </summary>
public sealed class ClickCube : Component, ITapHandler
{
    public enum ValueType { IONIZATION = 0, ACTIOMIC = 1, NEGATIVITY = 2, AFFINITY = 3, DENSITY = 4, MELTING = 5, BOILING = 6 }

    public const string CameraScene = "ARSceneWorkplace";
    public const string ClickedLine = "clicked cube";
    static readonly Vector3 BarScale = new(0.5f, 0.2f, 0.5f);

    public ElementData curCardData = new();

    /// <summary>The last value kind asked for.</summary>
    public int id = 1;

    public ValueType curValueType;

    protected override bool WantsUpdate => false;

    protected override void Start()
    {
        Transform.LocalScale = BarScale;
        var cell = Transform.Parent?.SceneObject.GetComponent<PTObject>();
        if (cell != null) curCardData = cell.elementData;
    }

    public void OnTap()
    {
        if (Runtime.Scenes.CurrentScene == CameraScene) return;
        Log(ClickedLine);
        var table = ARController.Instance?.ptObj?.GetComponent<PeriodicTable>();
        if (table == null) return;
        id = table.curValueTypeInt;
        Log(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        OnChangeValueType(id);
    }

    /// <summary>Writes the sentence about property <paramref name="_type"/> (1 to 7) into the value pop-up; any other number changes nothing.</summary>
    public void OnChangeValueType(int _type)
    {
        var property = ElementProperties.Of(_type);
        if (property == null)
        {
            Log("");
            return;
        }
        curValueType = (ValueType)(int)property.ValueType;
        var sentence = PropertySentences.Of(Runtime).For(curCardData, _type);
        var popUp = ARController.Instance?.PtPopUpUI;
        if (popUp != null && !popUp.IsDestroyed)
        {
            popUp.SetActive(true);
            var label = FirstRichLabel(popUp);
            if (label != null) label.Text = sentence;
        }
        Log(sentence);
    }

    static Label? FirstRichLabel(SceneObject panel)
    {
        foreach (var label in panel.GetComponentsInChildren<Label>(includeInactive: true))
            if (label.RichText) return label;
        return null;
    }
}

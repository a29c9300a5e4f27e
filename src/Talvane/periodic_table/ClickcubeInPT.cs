using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;

namespace Talvane.PeriodicTables;

/// <summary>
/// Answers taps on a cell's cube: the first tap opens the scene's cell pop-up with one sentence
/// about the element and the property on show, the next tap on any shown cell closes it.
/// </summary>
public sealed class ClickcubeInPT : Component, ITapHandler
{
    public ElementData curCardData = new();
    public int id = 1;
    public PeriodicTable.ValueType curValueType = PeriodicTable.ValueType.ACTIOMIC;

    protected override bool WantsUpdate => false;

    /// <summary>The pop-up's running sentence typing, or none.</summary>
    public Routine? coPopUpTyping => CellPopUp.Of(Runtime)?.Typing;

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
        var popUp = CellPopUp.Of(Runtime);
        if (popUp == null || !popUp.AcceptsTaps) return;
        if (popUp.IsShowing)
        {
            popUp.Close();
            return;
        }
        popUp.IsShowing = true;
        id = popUp.PropertyOnShow ?? id;
        Log(id.ToString());
        OnChangeValueType(id);
    }

    /// <summary>Composes the sentence for property <paramref name="_type"/> and opens the pop-up with it.</summary>
    public void OnChangeValueType(int _type)
    {
        var property = ElementProperties.Of(_type);
        if (property != null) curValueType = property.ValueType;
        var sentence = PropertySentences.Of(Runtime).For(curCardData, _type);
        ShowPopUp(sentence);
        Log(sentence);
    }

    public void ShowPopUp(string _desc)
    {
        Runtime.Tweens.Cancel(SceneObject);
        CellPopUp.Of(Runtime)?.Open(curCardData, _desc);
    }

    public void StartTyping(string _text) => CellPopUp.Of(Runtime)?.Type(_text);
}

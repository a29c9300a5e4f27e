using Talvane.Engine.Scenes;

namespace Talvane.PeriodicTables;

/// <summary>The table in camera mode: one card's element in detail, or two or three cards compared.</summary>
public sealed partial class PeriodicTable
{
    public void OnShowDetail(string _symbol)
    {
    }

    public void OnCloseDetail()
    {
    }

    public void OnCompare()
    {
    }

    public void AddCompareList(SceneObject _newObj)
    {
    }

    public void OnClose()
    {
    }
}

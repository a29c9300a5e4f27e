using System.Numerics;
using Talvane.AR;
using Talvane.Engine.Scenes;
using Talvane.PeriodicTables;

namespace Talvane.Cards;

/// <summary>The printed periodic-table card: the adapter, and the object its table is laid on.</summary>
public static class TableCardTemplate
{
    /// <summary>The printed grid spans 0.9 of the one-unit card width over 18 columns: one
    /// table unit across is one printed cell; the bars rise half as high.</summary>
    public static readonly Vector3 TableScale = new(0.9f / TableLayout.Columns, 0.45f / TableLayout.Columns, 0.9f / TableLayout.Columns);

    /// <summary>The printed grid's centre lies this far above the card's centre (towards the top of the print).</summary>
    public static readonly Vector3 GridCentre = new(0f, 0f, 0.142f);

    public static Template For(string baseName) => new("target", Build);

    static void Build(SceneObject root)
    {
        root.AddComponent<TargetScript_PT>();
        var table = root.Runtime.Scenes.Create("table", root.Transform);
        table.Tag = Tags.PT;
        var card = table.AddComponent<ObjectScript_PT>();
        card.myStartPos = GridCentre;
        card.tableScale = TableScale;
    }
}

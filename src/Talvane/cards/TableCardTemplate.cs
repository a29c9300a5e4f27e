using Talvane.AR;
using Talvane.Engine.Scenes;

namespace Talvane.Cards;

/// <summary>The printed periodic-table card: the adapter, and the object its table is laid on.</summary>
public static class TableCardTemplate
{
    public static Template For(string baseName) => new("target", Build);

    static void Build(SceneObject root)
    {
        root.AddComponent<TargetScript_PT>();
        var table = root.Runtime.Scenes.Create("table", root.Transform);
        table.Tag = Tags.PT;
        table.AddComponent<ObjectScript_PT>();
    }
}

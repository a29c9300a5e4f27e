using System.Globalization;
using System.Numerics;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.PeriodicTables;

/// <summary>
/// Builds the 3D periodic table: a board, one cell per element named after its symbol (a bar
/// whose child 0 is a cube tagged "PTCUBE"), and period and group numbers along the edges.
/// The stand-alone scene and the camera scene instantiate the same template.
/// </summary>
public static class PeriodicTableTemplate
{
    public const string TableName = "PeriodicTableObj";
    public const string CubeTag = "PTCUBE";

    /// <summary>A table is a "PT" object wherever it is shown, so the camera scene can tell it apart.</summary>
    public const string TableTag = "PT";

    /// <summary>Cells are this much wider than their cube's half-unit footprint (0.5 × 1.8 = 0.9 of the pitch).</summary>
    public const float CellScale = 1.8f;

    /// <summary>World units per canvas unit of the floating labels.</summary>
    public const float LabelScale = 0.0085f;

    static readonly Color BoardColour = Color.FromHex("#0F1A30FF");
    static readonly Color LabelBack = Color.FromHex("#0A1020C0");
    static readonly Color EdgeText = Color.FromHex("#C9D6EEFF");

    /// <param name="labelsOverBars">Whether the tags and edge numbers are drawn over the bars in front of
    /// them, so tall bars never hide a neighbour's symbol (the stand-alone table, seen from above).</param>
    public static Template Table(Runtime runtime, bool labelsOverBars = false) => new(TableName, root => Build(runtime, root, labelsOverBars));

    /// <summary>The cell label: a world-space canvas facing the camera, whose child 0 holds the text as its child 0.</summary>
    public static Template CellLabel(bool overBars = false) => new("PTLabel", root => BuildLabel(root, overBars));

    /// <summary>The box the camera frames, in the table's frame: the grid, the edge numbers and room for tall bars.</summary>
    public static (Vector3 Min, Vector3 Max) FramingBox()
    {
        var half = TableLayout.HalfExtent;
        return (new Vector3(-half.X - TableLayout.Pitch, 0f, -half.Y), new Vector3(half.X, 4.5f, half.Y + TableLayout.Pitch));
    }

    /// <summary>The table laid on a printed periodic-table card: its cells only, standing on the printed
    /// ones, which already carry the board, the symbols and the numbers.</summary>
    public static Template CardTable(Runtime runtime) => new(TableName, root => Cells(runtime, Table(runtime, root), root));

    static void Build(Runtime runtime, SceneObject root, bool labelsOverBars)
    {
        var table = Table(runtime, root);
        table.ptObjCanvas = CellLabel(labelsOverBars);
        Board(runtime, root);
        var elements = Cells(runtime, table, root);
        EdgeNumbers(runtime, root, elements, table.pTObjects, labelsOverBars);
    }

    static PeriodicTable Table(Runtime runtime, SceneObject root)
    {
        root.Tag = TableTag;
        var table = root.AddComponent<PeriodicTable>();
        table.ptSetting = runtime.CategoryColours();
        return table;
    }

    static List<ElementData> Cells(Runtime runtime, PeriodicTable table, SceneObject root)
    {
        var elements = Elements(runtime);
        var cells = new List<PTObject>(elements.Count);
        foreach (var e in elements) cells.Add(Cell(runtime, root, e));
        table.pTObjects = cells.ToArray();
        return elements;
    }

    static List<ElementData> Elements(Runtime runtime)
    {
        PeriodicTableData.Init(runtime);
        var list = PeriodicTableData.elementList?.elementDataList ?? new List<ElementData>();
        var placed = new List<ElementData>(list.Count);
        foreach (var e in list)
            if (TableLayout.Cell(e).Row > 0) placed.Add(e);
        return placed;
    }

    static void Board(Runtime runtime, SceneObject root)
    {
        var half = TableLayout.HalfExtent;
        var board = runtime.Scenes.Create("Board", root.Transform);
        board.Transform.LocalPosition = new Vector3(-TableLayout.Pitch * 0.5f, -0.06f, TableLayout.Pitch * 0.5f);
        board.Transform.LocalScale = new Vector3(half.X * 2f + TableLayout.Pitch * 1.6f, 0.1f, half.Y * 2f + TableLayout.Pitch * 1.6f);
        var renderer = board.AddComponent<MeshRenderer>();
        renderer.Mesh = runtime.PrimitiveMeshes().Get(PrimitiveKind.Box);
        renderer.Material.Color = BoardColour;
    }

    static PTObject Cell(Runtime runtime, SceneObject root, ElementData e)
    {
        var cell = runtime.Scenes.Create(e.symbol, root.Transform);
        cell.Transform.LocalPosition = TableLayout.Position(e);
        cell.Transform.LocalScale = new Vector3(CellScale, 1f, CellScale);
        var cube = Primitives.Create(runtime, PrimitiveKind.Box, "Cube", cell.Transform);
        cube.Tag = CubeTag;
        // The cube stands on the board, so the bar grows upwards from it.
        cube.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        cube.Transform.LocalScale = new Vector3(0.5f, 0.2f, 0.5f);
        return cell.AddComponent<PTObject>();
    }

    static void BuildLabel(SceneObject root, bool overBars)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(88, 66);
        rect.Pivot = new Vector2(0.5f, 0f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.DrawsOverScene = overBars;
        root.Transform.LocalScale = new Vector3(LabelScale);
        root.AddComponent<FaceCamera>();
        var panel = UiFactory.StretchedRect(root.Transform, "Panel");
        var back = panel.AddComponent<Image>();
        back.Color = LabelBack;
        back.Sprite = ContentFile.Picture(root.Runtime, Theme.Sprites.Panel);
        back.RaycastTarget = false;
        var text = UiFactory.StretchedRect(panel.Transform, "Text").AddComponent<Label>();
        text.FontSize = 30;
        text.Bold = true;
        text.Color = Theme.LightText;
        text.Alignment = TextAlignment.MiddleCenter;
        text.WordWrap = false;
    }

    /// <summary>Period numbers left of the first column and group numbers behind each group's first
    /// element, each at the height of that cell's tag so it lines up with the row or column, and the
    /// atomic-number ranges where the two series belong.</summary>
    static void EdgeNumbers(Runtime runtime, SceneObject root, List<ElementData> elements, PTObject[] cells, bool overBars)
    {
        for (int period = 1; period <= TableLayout.MainRows; period++)
        {
            var label = EdgeLabel(runtime, root, "Period", period.ToString(CultureInfo.InvariantCulture),
                TableLayout.Position(period, 1) - new Vector3(TableLayout.Pitch * 0.85f, 0, 0), 34, overBars);
            if (IndexOf(elements, e => TableLayout.Cell(e) == (period, 1)) is int at) cells[at].Carry(label);
        }
        for (int group = 1; group <= TableLayout.Columns; group++)
        {
            if (FirstOfGroup(elements, group) is not int at) continue;
            var label = EdgeLabel(runtime, root, "Group", group.ToString(CultureInfo.InvariantCulture),
                cells[at].Transform.LocalPosition + new Vector3(0, 0, TableLayout.Pitch * 0.8f), 30, overBars);
            cells[at].Carry(label);
        }
        // A little left of their empty cells, so the bar in front of the next cell does not cut them off.
        var seriesShift = new Vector3(TableLayout.Pitch * 0.15f, 0, 0);
        EdgeLabel(runtime, root, "Series", "57–71", TableLayout.Position(6, 3) - seriesShift, 24, overBars, width: 120);
        EdgeLabel(runtime, root, "Series", "89–103", TableLayout.Position(7, 3) - seriesShift, 24, overBars, width: 120);
    }

    static int? IndexOf(List<ElementData> elements, Predicate<ElementData> match)
    {
        int i = elements.FindIndex(match);
        return i < 0 ? null : i;
    }

    /// <summary>The element of a group nearest the back of the main table.</summary>
    static int? FirstOfGroup(List<ElementData> elements, int group)
    {
        int? first = null;
        int firstRow = int.MaxValue;
        for (int i = 0; i < elements.Count; i++)
        {
            var (row, column) = TableLayout.Cell(elements[i]);
            if (column == group && row <= TableLayout.MainRows && row < firstRow) (first, firstRow) = (i, row);
        }
        return first;
    }

    static Transform EdgeLabel(Runtime runtime, SceneObject root, string kind, string text, Vector3 position, float size, bool overBars, float width = 90)
    {
        var obj = runtime.Scenes.Create(kind + " " + text, root.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(width, 44);
        rect.Pivot = new Vector2(0.5f, 0f);
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.DrawsOverScene = overBars;
        obj.Transform.LocalPosition = position + new Vector3(0, 0.02f, 0);
        obj.Transform.LocalScale = new Vector3(LabelScale);
        obj.AddComponent<FaceCamera>();
        var label = UiFactory.StretchedRect(obj.Transform, "Text").AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = EdgeText;
        label.Alignment = TextAlignment.MiddleCenter;
        label.WordWrap = false;
        return obj.Transform;
    }
}

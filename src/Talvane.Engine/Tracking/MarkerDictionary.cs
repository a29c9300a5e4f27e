using Talvane.Engine.Content;

namespace Talvane.Engine.Tracking;

/// <summary>
/// The bit patterns of the fiducial markers printed on the card faces, read from a packaged file
/// so a face can be painted without the native vision library. A pattern is a square of cells,
/// top row first, true for a white cell; it is printed inside a black border one cell wide.
/// </summary>
public sealed class MarkerDictionary
{
    public const string ResourcePath = "Markers/aruco_4x4_100";

    readonly Dictionary<int, bool[,]> patterns;

    MarkerDictionary(string name, int size, Dictionary<int, bool[,]> patterns)
    {
        Name = name;
        Size = size;
        this.patterns = patterns;
    }

    /// <summary>The library's name for the dictionary, such as "DICT_4X4_100".</summary>
    public string Name { get; }

    /// <summary>Cells along a side of the pattern, without the border.</summary>
    public int Size { get; }

    public IEnumerable<int> Ids => patterns.Keys;

    public bool Contains(int id) => patterns.ContainsKey(id);

    /// <summary>Whether the cell at a row and column (from 0, top left) is white.</summary>
    public bool IsWhite(int id, int row, int column) => patterns[id][row, column];

    /// <summary>The packaged dictionary. A damaged file is told of: a marker it cannot read is left
    /// out, and a file that cannot be read at all gives a dictionary without markers.</summary>
    public static MarkerDictionary Load(Runtime runtime)
    {
        var file = ContentFile.Read<MarkerFile>(runtime, ResourcePath) ?? new MarkerFile();
        var patterns = new Dictionary<int, bool[,]>();
        foreach (var marker in file.markers)
        {
            if (Fault(marker, file.markerSize) is { } fault)
            {
                ContentFile.Damaged(runtime, ResourcePath, fault);
                continue;
            }
            patterns[marker.id] = Cells(marker, file.markerSize);
        }
        return new MarkerDictionary(file.dictionary, Math.Max(0, file.markerSize), patterns);
    }

    static string? Fault(MarkerRecord marker, int size)
    {
        if (size <= 0) return $"the marker size is {size}";
        if (marker.rows.Count != size) return $"marker {marker.id} has {marker.rows.Count} rows, not {size}";
        for (int r = 0; r < size; r++)
        {
            var row = marker.rows[r];
            if (row.Length != size || row.Any(c => c is not ('0' or '1'))) return $"marker {marker.id} row {r} is \"{row}\"";
        }
        return null;
    }

    static bool[,] Cells(MarkerRecord marker, int size)
    {
        var cells = new bool[size, size];
        for (int r = 0; r < size; r++)
        for (int c = 0; c < size; c++) cells[r, c] = marker.rows[r][c] == '1';
        return cells;
    }

    sealed class MarkerFile
    {
        public string dictionary = "";
        public int markerSize = 0;
        public List<MarkerRecord> markers = new();
    }

    sealed class MarkerRecord
    {
        public int id = 0;
        public List<string> rows = new();
    }
}

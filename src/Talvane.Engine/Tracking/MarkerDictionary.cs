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

    public static MarkerDictionary Load(ResourceStore resources) =>
        Parse(resources.LoadText(ResourcePath) ?? throw new InvalidOperationException($"The marker file \"{ResourcePath}\" is missing."));

    public static MarkerDictionary Parse(string json)
    {
        var file = JsonMapper.FromJson<MarkerFile>(json);
        var patterns = new Dictionary<int, bool[,]>();
        foreach (var marker in file.markers)
        {
            if (marker.rows.Count != file.markerSize)
                throw new FormatException($"Marker {marker.id} has {marker.rows.Count} rows, not {file.markerSize}.");
            var cells = new bool[file.markerSize, file.markerSize];
            for (int r = 0; r < file.markerSize; r++)
            {
                var row = marker.rows[r];
                if (row.Length != file.markerSize || row.Any(c => c is not ('0' or '1')))
                    throw new FormatException($"Marker {marker.id} row {r} is \"{row}\".");
                for (int c = 0; c < file.markerSize; c++) cells[r, c] = row[c] == '1';
            }
            patterns[marker.id] = cells;
        }
        return new MarkerDictionary(file.dictionary, file.markerSize, patterns);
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

using System.Text;
using OpenCvSharp;
using OpenCvSharp.Aruco;

// Writes the bit patterns of the first ArUco markers of one dictionary as JSON, one row of
// cells a string, '1' for a white cell and '0' for a black one, top row first, without the
// black border. The application paints its card markers from this file, so drawing a card
// never needs the native library.
//
// Usage: dotnet run --project tools/MarkerPatterns -- [COUNT] [OUTPUT]
int count = args.Length > 0 ? int.Parse(args[0]) : 64;
string output = args.Length > 1 ? args[1] : Path.Combine("assets", "Markers", "aruco_4x4_100.json");

using var dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_100);
int size = dictionary.MarkerSize;
var json = new StringBuilder();
json.Append("{\n  \"dictionary\": \"DICT_4X4_100\",\n");
json.Append($"  \"markerSize\": {size},\n  \"markers\": [\n");
for (int id = 0; id < count; id++)
{
    using var image = new Mat();
    // One pixel a cell, with the one-cell black border around the pattern.
    dictionary.GenerateImageMarker(id, size + 2, image, 1);
    var rows = new List<string>();
    for (int y = 1; y <= size; y++)
    {
        var row = new StringBuilder();
        for (int x = 1; x <= size; x++) row.Append(image.At<byte>(y, x) > 127 ? '1' : '0');
        rows.Add($"\"{row}\"");
    }
    json.Append($"    {{ \"id\": {id}, \"rows\": [{string.Join(", ", rows)}] }}{(id < count - 1 ? "," : "")}\n");
}
json.Append("  ]\n}\n");
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, json.ToString());
Console.WriteLine($"Wrote {count} markers to {output}");

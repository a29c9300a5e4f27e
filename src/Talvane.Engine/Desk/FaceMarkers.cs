using Talvane.Engine.Content;

namespace Talvane.Engine.Desk;

/// <summary>
/// Which marker id every printed face carries, from the packaged list "Markers/faces": a card's
/// base name, a face name and an id. Printed cards keep their ids, so the list only grows.
/// </summary>
public sealed class FaceMarkers
{
    public const string ResourcePath = "Markers/faces";

    readonly Dictionary<(string Card, string Face), int> ids;

    FaceMarkers(Dictionary<(string, string), int> ids) => this.ids = ids;

    public int Count => ids.Count;

    /// <summary>The id printed on a face, or -1 for a face that carries none.</summary>
    public int IdOf(string card, string face) => ids.TryGetValue((card, face), out var id) ? id : -1;

    public static FaceMarkers Load(ResourceStore resources) => Parse(resources.LoadText(ResourcePath) ?? "{}");

    public static FaceMarkers Parse(string json)
    {
        var ids = new Dictionary<(string, string), int>();
        foreach (var f in JsonMapper.FromJson<FaceList>(json).faceList)
        {
            if (ids.ContainsValue(f.marker)) throw new FormatException($"Marker {f.marker} is printed on two faces.");
            ids[(f.card, f.face)] = f.marker;
        }
        return new FaceMarkers(ids);
    }

    sealed class FaceList
    {
        public List<FaceRecord> faceList = new();
    }

    sealed class FaceRecord
    {
        public string card = "";
        public string face = "";
        public int marker = -1;
    }
}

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

    /// <summary>The packaged list. A damaged file is told of: a face whose marker another face already
    /// carries is left without one, and a file that cannot be read leaves every face without one.</summary>
    public static FaceMarkers Load(Runtime runtime)
    {
        var ids = new Dictionary<(string, string), int>();
        var printed = new HashSet<int>();
        foreach (var f in (ContentFile.Read<FaceList>(runtime, ResourcePath) ?? new FaceList()).faceList)
        {
            if (!printed.Add(f.marker))
            {
                ContentFile.Damaged(runtime, ResourcePath, $"marker {f.marker} is printed on two faces");
                continue;
            }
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

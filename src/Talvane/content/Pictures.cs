using Talvane.Engine.Rendering;

namespace Talvane.Content;

/// <summary>Reads a picture list of the content bundle by index.</summary>
public static class Pictures
{
    /// <summary>The picture at an index, or none for an index outside the list or a missing picture.</summary>
    public static Sprite? At(IReadOnlyList<Sprite?>? list, int index) =>
        list != null && index >= 0 && index < list.Count ? list[index] : null;
}

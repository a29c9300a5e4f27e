namespace Talvane.Desktop;

/// <summary>
/// Values made on demand and kept while they are asked for: one not asked for during
/// <see cref="KeepFrames"/> frames is handed to the drop action and forgotten, so values made
/// for passing states (a message, each size of a window being resized) do not pile up.
/// </summary>
public sealed class UnusedDrops<TKey, TValue> where TKey : notnull
{
    readonly Dictionary<TKey, (TValue Value, long LastUsed)> entries = new();
    readonly List<TKey> stale = new();
    readonly Action<TValue> drop;
    long frame;

    public UnusedDrops(Action<TValue> drop) => this.drop = drop;

    public int KeepFrames { get; set; } = 120;

    public int Count => entries.Count;

    public TValue Get(TKey key, Func<TKey, TValue> make)
    {
        var value = entries.TryGetValue(key, out var entry) ? entry.Value : make(key);
        entries[key] = (value, frame);
        return value;
    }

    /// <summary>Counts a frame; now and then drops what has not been asked for in a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 30 != 0) return;
        stale.Clear();
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > KeepFrames) stale.Add(key);
        foreach (var key in stale)
        {
            drop(entries[key].Value);
            entries.Remove(key);
        }
    }

    /// <summary>Drops every value.</summary>
    public void Clear()
    {
        foreach (var entry in entries.Values) drop(entry.Value);
        entries.Clear();
    }
}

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
    readonly Func<TKey, bool>? gone;
    long frame;

    /// <param name="drop">Gives back what a value holds.</param>
    /// <param name="gone">Tells of a key whose value can go at once, without waiting its frames.</param>
    public UnusedDrops(Action<TValue> drop, Func<TKey, bool>? gone = null)
    {
        this.drop = drop;
        this.gone = gone;
    }

    public int KeepFrames { get; set; } = 120;

    /// <summary>Frames between two looks for what can go.</summary>
    public int SweepFrames { get; set; } = 30;

    public int Count => entries.Count;

    public TValue Get(TKey key, Func<TKey, TValue> make)
    {
        if (!TryGet(key, out var value)) Add(key, value = make(key));
        return value;
    }

    /// <summary>The value of a key, counted as asked for in this frame.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            value = default!;
            return false;
        }
        entries[key] = (entry.Value, frame);
        value = entry.Value;
        return true;
    }

    public void Add(TKey key, TValue value) => entries[key] = (value, frame);

    /// <summary>Counts a frame; now and then drops what has not been asked for in a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepFrames != 0) return;
        stale.Clear();
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > KeepFrames || gone?.Invoke(key) == true) stale.Add(key);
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

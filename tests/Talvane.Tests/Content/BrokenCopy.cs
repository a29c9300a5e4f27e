namespace Talvane.Tests.Content;

/// <summary>Content as a loader sees it, with one file broken on purpose: every occurrence of
/// <paramref name="find"/> in <paramref name="path"/> replaced by <paramref name="put"/>.</summary>
public static class BrokenCopy
{
    public static Func<string, string?> Of(Func<string, string?> load, string path, string find, string put)
    {
        var original = load(path) ?? throw new FileNotFoundException(path);
        if (!original.Contains(find, StringComparison.Ordinal)) throw new ArgumentException($"{path} holds no \"{find}\" to break");
        var broken = original.Replace(find, put, StringComparison.Ordinal);
        return p => p == path ? broken : load(p);
    }
}

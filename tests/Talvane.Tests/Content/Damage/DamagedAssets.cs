using Talvane.Tests.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content.Damage;

/// <summary>A copy of the packaged assets in which one file at a time is damaged, then put back.</summary>
public sealed class DamagedAssets : IDisposable
{
    readonly TempFolder folder = new();

    public DamagedAssets()
    {
        Copy(new DirectoryInfo(TestApp.AssetsRoot), Root);
    }

    public string Root => folder.Combine("assets");

    /// <summary>Damages a file below the root (its path with extension) until the result is disposed.</summary>
    public IDisposable Damage(string file, Fault fault)
    {
        var path = Path.Combine(Root, file);
        var original = File.ReadAllBytes(path);
        var damaged = Faults.Apply(original, fault);
        if (damaged == null) File.Delete(path);
        else File.WriteAllBytes(path, damaged);
        return new Restore(() => File.WriteAllBytes(path, original));
    }

    public void Dispose() => folder.Dispose();

    static void Copy(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in from.EnumerateFiles()) file.CopyTo(Path.Combine(to, file.Name));
        foreach (var sub in from.EnumerateDirectories()) Copy(sub, Path.Combine(to, sub.Name));
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

using Talvane.Engine.Content;
using Talvane.Engine.Scenes;

namespace Talvane.Engine.Rendering.Models;

/// <summary>
/// Model files of one runtime, each read and made ready once: a model file is checked as it is
/// parsed, a file in another format is turned into its model by the caller's conversion. A file
/// that is missing or damaged is told of once (see <see cref="ContentFile"/>), marks the screen that
/// asks for it each time, and yields none.
/// </summary>
public sealed class ModelLibrary
{
    readonly Runtime runtime;
    readonly Dictionary<string, object?> ready = new(StringComparer.Ordinal);

    public ModelLibrary(Runtime runtime) => this.runtime = runtime;

    /// <summary>The checked model in a model file, or null.</summary>
    public ModelData? Load(string path) => Load<ModelData, ModelData>(path, Checked);

    /// <summary>
    /// The file at <paramref name="path"/> parsed as <typeparamref name="TFile"/> and converted,
    /// or null. The conversion throws <see cref="FormatException"/> for content it cannot use.
    /// </summary>
    public T? Load<TFile, T>(string path, Func<TFile, T> convert) where TFile : class, new() where T : class
    {
        string key = typeof(T).FullName + ":" + path;
        if (!ready.TryGetValue(key, out var made))
        {
            made = Read(path, convert);
            ready[key] = made;
        }
        if (made == null) runtime.ContentFaults.Met(path);
        return (T?)made;
    }

    /// <summary>Whether the model file has been read (or found unreadable) already.</summary>
    public bool Has(string path) => ready.ContainsKey(typeof(ModelData).FullName + ":" + path);

    /// <summary>The model file built under <paramref name="parent"/>, or an empty object when it cannot be read.</summary>
    public BuiltModel Build(string path, string name, Transform? parent = null) =>
        Load(path) is { } model ? ModelBuilder.Build(runtime, model, name, parent) : ModelBuilder.Empty(runtime, name, parent);

    T? Read<TFile, T>(string path, Func<TFile, T> convert) where TFile : class, new() where T : class
    {
        var file = ContentFile.Read<TFile>(runtime, path);
        if (file == null) return null;
        try
        {
            return convert(file);
        }
        catch (FormatException ex)
        {
            ContentFile.Damaged(runtime, path, ex.Message);
            return null;
        }
    }

    static ModelData Checked(ModelData model) =>
        ModelCheck.Fault(model) is { } fault ? throw new FormatException(fault) : model;
}

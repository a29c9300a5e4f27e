using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Content;

/// <summary>
/// Description files parsed once per run (the content never changes while it runs); every
/// lookup hands out its own copy of the record, so a caller may keep or change it.
/// </summary>
public sealed class DescriptionFiles
{
    readonly Dictionary<TextAsset, List<DescriptionData>> parsed = new();
    readonly Runtime runtime;

    DescriptionFiles(Runtime runtime) => this.runtime = runtime;

    public static DescriptionFiles Of(Runtime runtime) => runtime.Services.GetOrAdd(runtime, static r => new DescriptionFiles(r));

    /// <summary>A copy of the first record of the file, in file order, that matches; none without a file or a match.</summary>
    public DescriptionData? Find(TextAsset? file, Func<DescriptionData, bool> match)
    {
        if (file == null) return null;
        foreach (var record in Records(file))
            if (match(record)) return Copy(record);
        return null;
    }

    /// <summary>Copies of every record of the file, in file order; none without a file.</summary>
    public List<DescriptionData> All(TextAsset? file)
    {
        var copies = new List<DescriptionData>();
        if (file != null)
            foreach (var record in Records(file)) copies.Add(Copy(record));
        return copies;
    }

    /// <summary>A damaged file is told of once and reads as what could be read of it; each later
    /// lookup in it marks its screen again.</summary>
    List<DescriptionData> Records(TextAsset file)
    {
        if (parsed.TryGetValue(file, out var records))
        {
            runtime.ContentFaults.Met(file.Path);
            return records;
        }
        records = ContentFile.Read<DescriptionList>(runtime, file)?.descriptionTextList ?? new List<DescriptionData>();
        parsed[file] = records;
        return records;
    }

    static DescriptionData Copy(DescriptionData d) => new()
    {
        name = d.name,
        symbol = d.symbol,
        usage_title = d.usage_title,
        usage_desc = d.usage_desc,
        physical_properties = d.physical_properties,
        metallic_lattic = d.metallic_lattic,
        formula = d.formula,
        compound_appearance = d.compound_appearance,
        compound_usage = d.compound_usage,
        compound_desc = d.compound_desc,
    };
}

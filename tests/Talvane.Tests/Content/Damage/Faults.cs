using System.Text;
using System.Text.Json.Nodes;

namespace Talvane.Tests.Content.Damage;

/// <summary>What can be wrong with a packaged file.</summary>
public enum Fault
{
    Missing,
    Empty,
    /// <summary>Only its first half is there, as after a copy that broke off.</summary>
    Truncated,
    /// <summary>The whole file is the JSON text null.</summary>
    Null,
    /// <summary>A JSON file whose top level is an array holding what the file held.</summary>
    WrongRoot,
    /// <summary>The values of the file's first record have swapped kinds: its texts are the number 7, its numbers the text "seven".</summary>
    WrongTypes,
    /// <summary>The values of the file's first record are all null.</summary>
    NullValues,
    /// <summary>A file of another kind than its name says: a line of plain text.</summary>
    NotItsKind,
}

public static class Faults
{
    /// <summary>Every fault a JSON file can have, and those any other file can.</summary>
    public static readonly Fault[] OfJson = Enum.GetValues<Fault>().Where(f => f != Fault.NotItsKind).ToArray();
    public static readonly Fault[] OfOther = { Fault.Missing, Fault.Empty, Fault.Truncated, Fault.NotItsKind };

    /// <summary>The damaged bytes, or null for a file that is not there.</summary>
    public static byte[]? Apply(byte[] original, Fault fault) => fault switch
    {
        Fault.Missing => null,
        Fault.Empty => Array.Empty<byte>(),
        Fault.Truncated => original[..(original.Length / 2)],
        Fault.Null => Encoding.UTF8.GetBytes("null"),
        Fault.WrongRoot => Encoding.UTF8.GetBytes("[" + Encoding.UTF8.GetString(original) + "]"),
        Fault.WrongTypes => Rewrite(original, SwapKind),
        Fault.NullValues => Rewrite(original, _ => null),
        Fault.NotItsKind => Encoding.UTF8.GetBytes("This is not what the file should hold.\n"),
        _ => throw new ArgumentOutOfRangeException(nameof(fault)),
    };

    static JsonNode? SwapKind(JsonNode? value) => value?.GetValueKind() switch
    {
        System.Text.Json.JsonValueKind.String => JsonValue.Create(7),
        System.Text.Json.JsonValueKind.Number => JsonValue.Create("seven"),
        _ => value?.DeepClone(),
    };

    /// <summary>Rewrites the plain values of the first record: the first object in the first array, or the top level.</summary>
    static byte[] Rewrite(byte[] original, Func<JsonNode?, JsonNode?> value)
    {
        var root = JsonNode.Parse(original, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        var record = FirstRecord(root) ?? root.AsObject();
        foreach (var key in record.Select(p => p.Key).ToList())
            if (record[key] is null or JsonValue) record[key] = value(record[key]);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    static JsonObject? FirstRecord(JsonNode root) =>
        root.AsObject().Select(p => p.Value).OfType<JsonArray>().SelectMany(a => a.OfType<JsonObject>()).FirstOrDefault();
}

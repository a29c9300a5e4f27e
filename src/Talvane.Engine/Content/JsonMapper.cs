using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// Fills a tree of plain records from JSON text by public field name.
/// Names match exactly; undeclared keys are ignored; a missing key or a JSON
/// null leaves the field as the record initialised it. A text field given a
/// number or a bool takes its text; a number field given a numeric text parses
/// it. Nested records and lists are filled the same way. Given a <see cref="JsonMismatches"/>,
/// every value whose kind is not its field's (null included) is also noted there.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = new();

    /// <summary>Parses <paramref name="text"/> into a new <typeparamref name="T"/>.</summary>
    /// <exception cref="FormatException">The text is not JSON, or its top level is not an object.</exception>
    public static T FromJson<T>(string text) where T : class, new() => FromJson<T>(text, null);

    /// <summary>Parses <paramref name="text"/> into a new <typeparamref name="T"/>, noting in
    /// <paramref name="mismatches"/> each value of another kind than its field's.</summary>
    /// <exception cref="FormatException">The text is not JSON, or its top level is not an object.</exception>
    public static T FromJson<T>(string text, JsonMismatches? mismatches) where T : class, new()
    {
        using JsonDocument document = ParseObject(text, typeof(T).Name);
        var record = new T();
        RecordShape shape = ShapeOf(typeof(T));
        int filled = Fill(record, shape, document.RootElement, mismatches);
        mismatches?.RootFound(filled, shape.Fields.Keys);
        return record;
    }

    /// <summary>Reads a JSON object of texts by key, for tables keyed by name rather than by field.
    /// A number or a bool takes its text; other values are left out.</summary>
    /// <exception cref="FormatException">The text is not JSON, or its top level is not an object.</exception>
    public static Dictionary<string, string> TextsFromJson(string text, JsonMismatches? mismatches = null)
    {
        using JsonDocument document = ParseObject(text, "a text table");
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            mismatches?.Enter(property.Name);
            if (Read(TextKind, property.Value, mismatches, out object? value) && value is string entry)
            {
                texts[property.Name] = entry;
            }

            mismatches?.Leave();
        }

        return texts;
    }

    private static readonly ValueKind TextKind = ValueKind.Of(typeof(string));

    private static JsonDocument ParseObject(string text, string what)
    {
        ArgumentNullException.ThrowIfNull(text);
        JsonDocument document;
        try
        {
            // Text decoded without byte-order-mark detection still starts with one.
            ReadOnlyMemory<char> body = text.AsMemory();
            if (body.Span.Length > 0 && body.Span[0] == '\uFEFF')
            {
                body = body[1..];
            }

            document = JsonDocument.Parse(body, DocumentOptions);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"Malformed JSON for {what}: {ex.Message}", ex);
        }

        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            var found = Describe(document.RootElement.ValueKind);
            document.Dispose();
            throw new FormatException($"JSON for {what} must have an object at the top level, found {found}");
        }

        return document;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a bool",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };

    private static RecordShape ShapeOf(Type type) => Shapes.GetOrAdd(type, static t => new RecordShape(t));

    // Fills the declared fields present in the object; returns how many there were.
    private static int Fill(object record, RecordShape shape, JsonElement obj, JsonMismatches? mismatches)
    {
        int declared = 0;
        foreach (JsonProperty property in obj.EnumerateObject())
        {
            if (!shape.Fields.TryGetValue(property.Name, out FieldSlot? slot))
            {
                continue;
            }

            declared++;
            mismatches?.Enter(property.Name);
            if (Read(slot.Kind, property.Value, mismatches, out object? value))
            {
                slot.Field.SetValue(record, value);
            }

            mismatches?.Leave();
        }

        return declared;
    }

    // Turns one JSON value into a field value, noting a value of another kind; false leaves the field untouched.
    private static bool Read(ValueKind kind, JsonElement element, JsonMismatches? mismatches, out object? value)
    {
        if (mismatches is not null && !Fits(kind, element))
        {
            mismatches.Found(Describe(element.ValueKind), kind.Describe());
        }

        return Convert(kind, element, mismatches, out value);
    }

    // Whether a JSON value is of the kind its field declares, and fits it whole.
    private static bool Fits(ValueKind kind, JsonElement element) => kind.Category switch
    {
        Category.Text => element.ValueKind == JsonValueKind.String,
        Category.Bool => element.ValueKind is JsonValueKind.True or JsonValueKind.False,
        Category.Number => element.ValueKind == JsonValueKind.Number && ConvertNumber(kind.Type, element, out _),
        Category.Record => element.ValueKind == JsonValueKind.Object,
        Category.List => element.ValueKind == JsonValueKind.Array,
        _ => true,
    };

    private static bool Convert(ValueKind kind, JsonElement element, JsonMismatches? mismatches, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null)
        {
            return false;
        }

        switch (kind.Category)
        {
            case Category.Text:
                switch (element.ValueKind)
                {
                    case JsonValueKind.String:
                        value = element.GetString();
                        return true;
                    case JsonValueKind.Number:
                        value = element.GetRawText();
                        return true;
                    case JsonValueKind.True:
                        value = "true";
                        return true;
                    case JsonValueKind.False:
                        value = "false";
                        return true;
                    default:
                        return false;
                }

            case Category.Bool:
                if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
                {
                    value = element.GetBoolean();
                    return true;
                }

                if (element.ValueKind == JsonValueKind.String && bool.TryParse(element.GetString(), out bool flag))
                {
                    value = flag;
                    return true;
                }

                return false;

            case Category.Number:
                return ConvertNumber(kind.Type, element, out value);

            case Category.Record:
                if (element.ValueKind != JsonValueKind.Object)
                {
                    return false;
                }

                object inner = kind.Create!();
                Fill(inner, ShapeOf(kind.Type), element, mismatches);
                value = inner;
                return true;

            case Category.List:
                if (element.ValueKind != JsonValueKind.Array)
                {
                    return false;
                }

                var list = (IList)kind.Create!();
                ValueKind item = kind.Item!;
                foreach (JsonElement entry in element.EnumerateArray())
                {
                    // Every entry takes a slot, so positions in the list match the file.
                    mismatches?.Enter(list.Count);
                    list.Add(Read(item, entry, mismatches, out object? converted) ? converted : item.EmptyValue());
                    mismatches?.Leave();
                }

                value = list;
                return true;

            default:
                return false;
        }
    }

    private static bool ConvertNumber(Type type, JsonElement element, out object? value)
    {
        value = null;
        string? text;
        if (element.ValueKind == JsonValueKind.Number)
        {
            text = element.GetRawText();
        }
        else if (element.ValueKind == JsonValueKind.String)
        {
            text = element.GetString()?.Trim();
        }
        else
        {
            return false;
        }

        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        const NumberStyles Integer = NumberStyles.AllowLeadingSign;
        const NumberStyles Real = NumberStyles.Float;
        CultureInfo inv = CultureInfo.InvariantCulture;

        if (type == typeof(float))
        {
            if (float.TryParse(text, Real, inv, out float f))
            {
                value = f;
                return true;
            }

            return false;
        }

        if (type == typeof(double))
        {
            if (double.TryParse(text, Real, inv, out double d))
            {
                value = d;
                return true;
            }

            return false;
        }

        if (type == typeof(decimal))
        {
            if (decimal.TryParse(text, Real, inv, out decimal m))
            {
                value = m;
                return true;
            }

            return false;
        }

        // Integers also accept a whole number written as a real ("3.0", "1e2").
        if (!long.TryParse(text, Integer, inv, out long whole))
        {
            if (!double.TryParse(text, Real, inv, out double d) || d != Math.Floor(d) || d < long.MinValue || d > long.MaxValue)
            {
                return false;
            }

            whole = (long)d;
        }

        if (type == typeof(int))
        {
            if (whole < int.MinValue || whole > int.MaxValue)
            {
                return false;
            }

            value = (int)whole;
            return true;
        }

        if (type == typeof(long))
        {
            value = whole;
            return true;
        }

        if (type == typeof(short))
        {
            if (whole < short.MinValue || whole > short.MaxValue)
            {
                return false;
            }

            value = (short)whole;
            return true;
        }

        if (type == typeof(byte))
        {
            if (whole < byte.MinValue || whole > byte.MaxValue)
            {
                return false;
            }

            value = (byte)whole;
            return true;
        }

        return false;
    }

    private enum Category
    {
        Unsupported,
        Text,
        Bool,
        Number,
        Record,
        List,
    }

    private sealed class ValueKind
    {
        private ValueKind(Type type, Category category, Func<object>? create, ValueKind? item)
        {
            Type = type;
            Category = category;
            Create = create;
            Item = item;
        }

        public Type Type { get; }

        public Category Category { get; }

        public Func<object>? Create { get; }

        public ValueKind? Item { get; }

        public static ValueKind Of(Type type)
        {
            if (type == typeof(string))
            {
                return new ValueKind(type, Category.Text, null, null);
            }

            if (type == typeof(bool))
            {
                return new ValueKind(type, Category.Bool, null, null);
            }

            if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
                || type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            {
                return new ValueKind(type, Category.Number, null, null);
            }

            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                ValueKind item = Of(type.GetGenericArguments()[0]);
                if (item.Category == Category.Unsupported)
                {
                    return new ValueKind(type, Category.Unsupported, null, null);
                }

                return new ValueKind(type, Category.List, () => Activator.CreateInstance(type)!, item);
            }

            if (type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                return new ValueKind(type, Category.Record, () => Activator.CreateInstance(type)!, null);
            }

            return new ValueKind(type, Category.Unsupported, null, null);
        }

        /// <summary>The kind of JSON value the field takes, as a log line names it.</summary>
        public string Describe() => Category switch
        {
            Category.Text => "a string",
            Category.Bool => "a bool",
            Category.Number => Type == typeof(float) || Type == typeof(double) || Type == typeof(decimal) ? "a number" : "a whole number",
            Category.Record => "an object",
            Category.List => "an array",
            _ => Type.Name,
        };

        // What a list entry becomes when the file holds null or a value of the wrong kind.
        public object? EmptyValue() => Category switch
        {
            Category.Text => string.Empty,
            Category.Record or Category.List => Create!(),
            _ => Activator.CreateInstance(Type),
        };
    }

    private sealed record FieldSlot(FieldInfo Field, ValueKind Kind);

    private sealed class RecordShape
    {
        public RecordShape(Type type)
        {
            var fields = new Dictionary<string, FieldSlot>(StringComparer.Ordinal);
            foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.IsInitOnly || field.IsLiteral)
                {
                    continue;
                }

                ValueKind kind = ValueKind.Of(field.FieldType);
                if (kind.Category != Category.Unsupported)
                {
                    fields[field.Name] = new FieldSlot(field, kind);
                }
            }

            Fields = fields;
        }

        public IReadOnlyDictionary<string, FieldSlot> Fields { get; }
    }
}

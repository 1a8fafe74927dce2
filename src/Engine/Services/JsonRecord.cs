using System.Collections;
using System.Text;
using System.Text.Json;

namespace CatwalkDuel.Engine;

/// <summary>
/// Writes and reads plain records: public instance fields and read-write properties, in the order of the type's
/// generated JSON contract (see <see cref="IJsonRecord{TSelf}"/>: a class's properties, then its fields, each in
/// declaration order; base classes first). Supported member types: bool, integers, floats, strings, enums (as
/// integers), nested records (classes with a public parameterless constructor), List&lt;T&gt; and T[].
/// </summary>
public static class JsonRecord
{
    private const int MaxDepth = 64;

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        MaxDepth = MaxDepth,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>
    /// The record as indented JSON: four spaces per level, LF line breaks, no final line break,
    /// null strings as "", null lists as [], null nested records as a new record's defaults.
    /// </summary>
    public static string Serialize<T>(T record) where T : class, IJsonRecord<T>
    {
        using var text = SerializePooled(record);
        return Encoding.UTF8.GetString(text.Utf8);
    }

    /// <summary>The same text as <see cref="Serialize"/>, as UTF-8 bytes without a byte-order mark.</summary>
    public static byte[] SerializeToUtf8Bytes<T>(T record) where T : class, IJsonRecord<T>
    {
        using var text = SerializePooled(record);
        return text.Utf8.ToArray();
    }

    /// <summary>The same bytes as <see cref="SerializeToUtf8Bytes"/> in a pooled buffer; dispose it when done.</summary>
    public static JsonRecordText SerializePooled<T>(T record) where T : class, IJsonRecord<T> => SerializePooled(record, null);

    /// <summary>
    /// As <see cref="SerializePooled{T}(T)"/>, copying the text of each top-level member whose value is the same
    /// string, list, array or nested record object that <paramref name="basis"/> was written from. Only for two writes
    /// back to back: the shared objects must not have changed since <paramref name="basis"/> was made.
    /// </summary>
    public static JsonRecordText SerializePooled<T>(T record, JsonRecordText? basis) where T : class, IJsonRecord<T>
    {
        ArgumentNullException.ThrowIfNull(record);
        var writer = RecordWriter.For(JsonShape.Of(T.JsonContract));
        var text = new JsonRecordText(writer.LastLength + 1024);
        try
        {
            writer.WriteRoot(text, record, basis);
        }
        catch
        {
            text.Dispose();
            throw;
        }
        return text;
    }

    /// <summary>
    /// Builds what reading and writing <typeparamref name="T"/> needs (its contract's first use costs milliseconds), so
    /// a worker can do it ahead of the first read. Thread-safe; the result is kept either way.
    /// </summary>
    public static void Prepare<T>() where T : class, IJsonRecord<T> => _ = JsonShape.Of(T.JsonContract);

    /// <summary>A new record of type <typeparamref name="T"/> filled from the JSON.</summary>
    public static T Deserialize<T>(string json) where T : class, IJsonRecord<T>, new()
    {
        var target = new T();
        Populate(target, json);
        return target;
    }

    /// <summary>
    /// Overwrites the members of <paramref name="target"/> that the JSON has. Members the JSON lacks keep their values,
    /// also inside nested records; a list takes the file's elements, each a new element populated from its members;
    /// unknown members are ignored. The whole text is checked before anything is written, so on
    /// <see cref="JsonFormatException"/> the target is untouched.
    /// </summary>
    public static void Populate<T>(T target, string json) where T : class, IJsonRecord<T>
    {
        ArgumentNullException.ThrowIfNull(target);
        ReadChanges<T>(json).ApplyTo(target);
    }

    /// <summary>
    /// What <see cref="Populate"/> would write, read and checked without a target: a worker can read a file while the
    /// record is still in use elsewhere, and the changes go in later. Throws <see cref="JsonFormatException"/> as
    /// <see cref="Populate"/> does.
    /// </summary>
    public static JsonRecordChanges<T> ReadChanges<T>(string json) where T : class, IJsonRecord<T>
    {
        ArgumentNullException.ThrowIfNull(json);
        var shape = JsonShape.Of(T.JsonContract);
        if (shape.Kind != JsonKind.Record)
        {
            throw new ArgumentException($"{typeof(T).Name} is not a record.", nameof(json));
        }
        // Editors on some systems put a byte-order mark in front; it is not part of the JSON.
        if (json.Length > 0 && json[0] == '\uFEFF')
        {
            json = json[1..];
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, ReaderOptions);
        }
        catch (JsonException ex)
        {
            throw new JsonFormatException(
                $"Not valid JSON (line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}): {ex.Message}", ex);
        }
        RecordPatch patch;
        using (doc)
        {
            patch = BuildPatch(doc.RootElement, shape, "$");
        }
        return new JsonRecordChanges<T>(patch);
    }

    private static RecordPatch BuildPatch(JsonElement e, JsonShape shape, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw WrongType(path, "an object", e);
        }
        var patch = new RecordPatch();
        foreach (var prop in e.EnumerateObject())
        {
            var member = Array.Find(shape.Members, m => m.Name == prop.Name);
            if (member == null)
            {
                continue;
            }
            var childPath = path + "." + prop.Name;
            if (member.Shape.Kind == JsonKind.Record)
            {
                patch.Add(member, null, BuildPatch(prop.Value, member.Shape, childPath));
            }
            else
            {
                patch.Add(member, ConvertValue(prop.Value, member.Shape, childPath), null);
            }
        }
        return patch;
    }

    /// <summary>Converts a JSON value into a fresh object of the shape; never touches the target.</summary>
    private static object? ConvertValue(JsonElement e, JsonShape shape, string path)
    {
        switch (shape.Kind)
        {
            case JsonKind.Bool:
                return e.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw WrongType(path, "true or false", e),
                };
            case JsonKind.String:
                return e.ValueKind switch
                {
                    JsonValueKind.String => e.GetString(),
                    JsonValueKind.Null => null,
                    _ => throw WrongType(path, "a string", e),
                };
            case JsonKind.Integer:
                return ConvertInteger(e, shape.Type, path);
            case JsonKind.Enum:
                return Enum.ToObject(shape.Type, ConvertInteger(e, Enum.GetUnderlyingType(shape.Type), path));
            case JsonKind.Float:
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d))
                {
                    throw WrongType(path, "a number", e);
                }
                return shape.Type == typeof(float) ? (object)(float)d : d;
            case JsonKind.Record:
                var fresh = shape.NewRecord();
                BuildPatch(e, shape, path).ApplyTo(fresh);
                return fresh;
            default:
                return ConvertCollection(e, shape, path);
        }
    }

    private static object ConvertCollection(JsonElement e, JsonShape shape, string path)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            throw WrongType(path, "an array", e);
        }
        var elementShape = shape.Element!;
        if (elementShape.Kind == JsonKind.Bool)
        {
            return ConvertFlags(e, path, shape.Kind == JsonKind.List);
        }
        var collection = shape.NewCollection(e.GetArrayLength());
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            var value = ConvertValue(item, elementShape, $"{path}[{i}]");
            if (shape.Kind == JsonKind.List)
            {
                collection.Add(value);
            }
            else
            {
                collection[i] = value;
            }
            i++;
        }
        return collection;
    }

    // Lock tables hold thousands of flags: read them straight into a typed list, without boxing or a path per element.
    private static object ConvertFlags(JsonElement e, string path, bool asList)
    {
        var flags = new List<bool>(e.GetArrayLength());
        foreach (var item in e.EnumerateArray())
        {
            flags.Add(item.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw WrongType($"{path}[{flags.Count}]", "true or false", item),
            });
        }
        return asList ? flags : flags.ToArray();
    }

    private static object ConvertInteger(JsonElement e, Type type, string path)
    {
        if (e.ValueKind != JsonValueKind.Number)
        {
            throw WrongType(path, "an integer", e);
        }
        if (type == typeof(ulong))
        {
            return e.TryGetUInt64(out var u) ? u : throw OutOfRange(path, type, e);
        }
        if (!e.TryGetInt64(out var v))
        {
            throw OutOfRange(path, type, e);
        }
        try
        {
            return Convert.ChangeType(v, type, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw OutOfRange(path, type, e);
        }
    }

    private static JsonFormatException OutOfRange(string path, Type type, JsonElement e) =>
        new($"'{path}': {e.GetRawText()} is not a whole number that fits in {type.Name}.");

    private static JsonFormatException WrongType(string path, string expected, JsonElement e)
    {
        var found = e.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "an array",
            JsonValueKind.String => "a string",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "a boolean",
            JsonValueKind.Null => "null",
            _ => e.ValueKind.ToString(),
        };
        return new JsonFormatException($"'{path}': expected {expected}, found {found}.");
    }

    /// <summary>Checked values waiting to be written into a record; applying cannot fail on the JSON's account.</summary>
    internal sealed class RecordPatch
    {
        private readonly List<(JsonMember Member, object? Value, RecordPatch? Nested)> _changes = new();

        public void Add(JsonMember member, object? value, RecordPatch? nested) => _changes.Add((member, value, nested));

        public void ApplyTo(object target)
        {
            foreach (var (member, value, nested) in _changes)
            {
                if (nested != null)
                {
                    // Nested records are filled in place, so members the JSON lacks keep their values.
                    var current = member.Get(target);
                    if (current == null)
                    {
                        current = member.Shape.NewRecord();
                        member.Set(target, current);
                    }
                    nested.ApplyTo(current);
                }
                else if (member.Shape.Kind == JsonKind.List && member.Get(target) is List<bool> existingFlags && value is List<bool> freshFlags)
                {
                    existingFlags.Clear();
                    existingFlags.AddRange(freshFlags);
                }
                else if (member.Shape.Kind == JsonKind.List && member.Get(target) is IList existing && value is IList fresh)
                {
                    // Refill the list object the record already holds, so references to it stay valid.
                    existing.Clear();
                    foreach (var item in fresh)
                    {
                        existing.Add(item);
                    }
                }
                else
                {
                    member.Set(target, value);
                }
            }
        }
    }
}

/// <summary>Invalid JSON, or a value whose type does not fit the record's member.</summary>
public sealed class JsonFormatException : Exception
{
    public JsonFormatException()
    {
    }

    public JsonFormatException(string message) : base(message)
    {
    }

    public JsonFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}

/// <summary>The members a JSON text sets in a record of type <typeparamref name="T"/> (see <see cref="JsonRecord.ReadChanges{T}"/>).</summary>
public sealed class JsonRecordChanges<T> where T : class, IJsonRecord<T>
{
    private readonly JsonRecord.RecordPatch _patch;

    internal JsonRecordChanges(JsonRecord.RecordPatch patch) => _patch = patch;

    /// <summary>Overwrites the members the text has, as <see cref="JsonRecord.Populate"/> does; once (new lists and records go in as they are).</summary>
    public void ApplyTo(T target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _patch.ApplyTo(target);
    }
}

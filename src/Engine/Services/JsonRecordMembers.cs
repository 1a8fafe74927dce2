using System.Collections;
using System.Collections.Concurrent;
using System.Text.Json.Serialization.Metadata;

namespace CatwalkDuel.Engine;

/// <summary>
/// A record type that can be stored by <see cref="JsonRecord"/>. The contract is the one the BCL's JSON source
/// generator writes for the type at compile time (a <c>JsonSerializerContext</c> with fields included), so saving
/// and loading need no reflection and work in trimmed and native builds.
/// </summary>
public interface IJsonRecord<TSelf> where TSelf : class, IJsonRecord<TSelf>
{
    /// <summary>The type's contract, for example <c>MyJsonContext.Default.MyRecord</c>.</summary>
    static abstract JsonTypeInfo<TSelf> JsonContract { get; }
}

/// <summary>How a member's value maps to JSON.</summary>
internal enum JsonKind
{
    Bool,
    Integer,
    Float,
    String,
    Enum,
    Record,
    List,
    Array,
}

/// <summary>The shape of one serialisable type: a scalar, a record, or a list/array of an element shape.</summary>
internal sealed class JsonShape
{
    private static readonly ConcurrentDictionary<JsonTypeInfo, JsonShape> Cache = new();

    private readonly JsonTypeInfo _contract;
    private JsonMember[]? _members;
    private JsonShape? _element;

    private JsonShape(JsonTypeInfo contract, JsonKind kind, bool unsigned)
    {
        _contract = contract;
        Kind = kind;
        Unsigned = unsigned;
    }

    public Type Type => _contract.Type;
    public JsonKind Kind { get; }

    /// <summary>An unsigned integer, or an enum over one.</summary>
    public bool Unsigned { get; }

    /// <summary>Element shape of a list or array.</summary>
    public JsonShape? Element => _element ??= Kind is JsonKind.List or JsonKind.Array ? Of(Contract(_contract.ElementType!)) : null;

    /// <summary>Members of a record in the contract's order, base classes' members first.</summary>
    public JsonMember[] Members => _members ??= JsonMember.Collect(_contract);

    public static JsonShape Of(JsonTypeInfo contract) => Cache.GetOrAdd(contract, Build);

    private JsonTypeInfo Contract(Type type) => _contract.Options.GetTypeInfo(type);

    private static JsonShape Build(JsonTypeInfo contract)
    {
        var type = contract.Type;
        switch (contract.Kind)
        {
            case JsonTypeInfoKind.None when type == typeof(bool):
                return new JsonShape(contract, JsonKind.Bool, false);
            case JsonTypeInfoKind.None when type == typeof(string):
                return new JsonShape(contract, JsonKind.String, false);
            case JsonTypeInfoKind.None when type.IsEnum:
                return new JsonShape(contract, JsonKind.Enum, IsUnsigned(Enum.GetUnderlyingType(type)));
            case JsonTypeInfoKind.None when type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(sbyte):
                return new JsonShape(contract, JsonKind.Integer, false);
            case JsonTypeInfoKind.None when IsUnsigned(type):
                return new JsonShape(contract, JsonKind.Integer, true);
            case JsonTypeInfoKind.None when type == typeof(float) || type == typeof(double):
                return new JsonShape(contract, JsonKind.Float, false);
            case JsonTypeInfoKind.Enumerable when type.IsSZArray:
                return new JsonShape(contract, JsonKind.Array, false);
            case JsonTypeInfoKind.Enumerable when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                return new JsonShape(contract, JsonKind.List, false);
            // Other collections would silently lose their contents as records, so they are refused.
            case JsonTypeInfoKind.Object when contract.CreateObject != null && !typeof(IEnumerable).IsAssignableFrom(type):
                return new JsonShape(contract, JsonKind.Record, false);
            default:
                throw new NotSupportedException(
                    $"Type {type.FullName} cannot be stored as JSON: use bool, integers, floats, strings, enums, List<T>, T[] or a class with a public parameterless constructor.");
        }
    }

    private static bool IsUnsigned(Type type) =>
        type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(byte);

    public object NewRecord() => _contract.CreateObject!();

    /// <summary>An empty list of this shape's type, or an array of the given length.</summary>
    public IList NewCollection(int length) =>
        Kind == JsonKind.Array ? Array.CreateInstanceFromArrayType(Type, length) : (IList)_contract.CreateObject!();
}

/// <summary>A public instance field or read-write property of a record; [JsonIgnore] leaves one out.</summary>
internal sealed class JsonMember
{
    private readonly JsonPropertyInfo _property;
    private JsonShape? _shape;

    private JsonMember(JsonPropertyInfo property) => _property = property;

    public string Name => _property.Name;
    public JsonShape Shape => _shape ??= JsonShape.Of(_property.Options.GetTypeInfo(_property.PropertyType));

    public object? Get(object target) => _property.Get!(target);

    public void Set(object target, object? value) => _property.Set!(target, value);

    internal static JsonMember[] Collect(JsonTypeInfo contract)
    {
        // Read-write members only: read-only ones could not be loaded back, ignored ones have neither accessor.
        var members = contract.Properties.Where(p => p.Get != null && p.Set != null).ToList();
        // The generator lists a class's own members before its base class's; a file reads better base first.
        var ordered = members
            .Select((p, i) => (Depth: Depth(p.DeclaringType), Index: i, Property: p))
            .OrderBy(m => m.Depth)
            .ThenBy(m => m.Index);
        return ordered.Select(m => new JsonMember(m.Property)).ToArray();
    }

    private static int Depth(Type type)
    {
        int depth = 0;
        for (var t = type.BaseType; t != null; t = t.BaseType)
        {
            depth++;
        }
        return depth;
    }
}

using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;

namespace CatwalkDuel.Engine;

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
    private static readonly ConcurrentDictionary<Type, JsonShape> Cache = new();

    private JsonMember[]? _members;

    private JsonShape(Type type, JsonKind kind, JsonShape? element)
    {
        Type = type;
        Kind = kind;
        Element = element;
    }

    public Type Type { get; }
    public JsonKind Kind { get; }

    /// <summary>Element shape of a list or array.</summary>
    public JsonShape? Element { get; }

    /// <summary>Members of a record, in declaration order (base class members first).</summary>
    public JsonMember[] Members => _members ??= JsonMember.Collect(Type);

    public static JsonShape Of(Type type) => Cache.GetOrAdd(type, Build);

    private static JsonShape Build(Type type)
    {
        if (type == typeof(bool))
        {
            return new JsonShape(type, JsonKind.Bool, null);
        }
        if (type == typeof(string))
        {
            return new JsonShape(type, JsonKind.String, null);
        }
        if (type.IsEnum)
        {
            return new JsonShape(type, JsonKind.Enum, null);
        }
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
            || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte))
        {
            return new JsonShape(type, JsonKind.Integer, null);
        }
        if (type == typeof(float) || type == typeof(double))
        {
            return new JsonShape(type, JsonKind.Float, null);
        }
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return new JsonShape(type, JsonKind.Array, Of(type.GetElementType()!));
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return new JsonShape(type, JsonKind.List, Of(type.GetGenericArguments()[0]));
        }
        // Other collections would silently lose their contents as records, so they are refused.
        if (type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null
            && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
        {
            return new JsonShape(type, JsonKind.Record, null);
        }
        throw new NotSupportedException(
            $"Type {type.FullName} cannot be stored as JSON: use bool, integers, floats, strings, enums, List<T>, T[] or a class with a public parameterless constructor.");
    }

    public object NewRecord() => Activator.CreateInstance(Type)!;
}

/// <summary>A public instance field or read-write property of a record; [JsonIgnore] leaves one out.</summary>
internal sealed class JsonMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private JsonMember(string name, Type type, FieldInfo? field, PropertyInfo? property)
    {
        Name = name;
        _field = field;
        _property = property;
        MemberType = type;
    }

    public string Name { get; }
    public Type MemberType { get; }
    public MemberInfo Info => (MemberInfo?)_field ?? _property!;
    public JsonShape Shape => JsonShape.Of(MemberType);

    public object? Get(object target) => _field != null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field != null)
        {
            _field.SetValue(target, value);
        }
        else
        {
            _property!.SetValue(target, value);
        }
    }

    /// <summary>
    /// Declaration order from metadata tokens. Fields and auto-property backing fields share one token table,
    /// so ordering by the field token interleaves both kinds as written; other properties come after, in their own order.
    /// </summary>
    internal static JsonMember[] Collect(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }
        var result = new List<JsonMember>();
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            var ordered = new List<(int Group, int Token, JsonMember Member)>();
            var backing = t.GetFields(Declared | BindingFlags.NonPublic)
                .Where(f => f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
                .ToDictionary(f => f.Name[1..f.Name.IndexOf('>', StringComparison.Ordinal)], StringComparer.Ordinal);
            foreach (var f in t.GetFields(Declared | BindingFlags.Public))
            {
                if (!f.IsDefined(typeof(JsonIgnoreAttribute)))
                {
                    ordered.Add((0, f.MetadataToken, new JsonMember(f.Name, f.FieldType, f, null)));
                }
            }
            foreach (var p in t.GetProperties(Declared | BindingFlags.Public))
            {
                if (p.GetIndexParameters().Length > 0 || p.IsDefined(typeof(JsonIgnoreAttribute)) || p.GetMethod?.IsPublic != true || p.SetMethod?.IsPublic != true)
                {
                    continue;
                }
                var member = new JsonMember(p.Name, p.PropertyType, null, p);
                if (backing.TryGetValue(p.Name, out var bf))
                {
                    ordered.Add((0, bf.MetadataToken, member));
                }
                else
                {
                    ordered.Add((1, p.MetadataToken, member));
                }
            }
            ordered.Sort((a, b) => a.Group != b.Group ? a.Group.CompareTo(b.Group) : a.Token.CompareTo(b.Token));
            result.AddRange(ordered.Select(o => o.Member));
        }
        return result.ToArray();
    }
}

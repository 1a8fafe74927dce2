using System.Buffers;
using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace CatwalkDuel.Engine;

/// <summary>
/// A record's JSON text as UTF-8 in an array rented from the shared pool. Dispose it to give the array back;
/// <see cref="Utf8"/> must not be used after that.
/// </summary>
public sealed class JsonRecordText : IDisposable
{
    private byte[] _bytes;
    private int _length;

    internal JsonRecordText(int capacity) => _bytes = ArrayPool<byte>.Shared.Rent(Math.Max(capacity, 256));

    public ReadOnlySpan<byte> Utf8 => _bytes.AsSpan(0, _length);

    /// <summary>Top-level members of the record written last: the value read and where its bytes are.</summary>
    internal (object? Value, int Start, int End)[]? Members { get; set; }

    internal RecordWriter? Writer { get; set; }

    internal int Length => _length;

    public void Dispose()
    {
        var bytes = _bytes;
        _bytes = [];
        _length = 0;
        Members = null;
        if (bytes.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    internal Span<byte> Reserve(int count)
    {
        if (_bytes.Length - _length < count)
        {
            Grow(count);
        }
        return _bytes.AsSpan(_length, count);
    }

    internal void Advance(int count) => _length += count;

    internal void Write(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        _length += bytes.Length;
    }

    internal void WriteByte(byte b)
    {
        if (_length == _bytes.Length)
        {
            Grow(1);
        }
        _bytes[_length++] = b;
    }

    private void Grow(int count)
    {
        ObjectDisposedException.ThrowIf(_bytes.Length == 0, this);
        var bigger = ArrayPool<byte>.Shared.Rent(Math.Max(_bytes.Length * 2, _length + count));
        _bytes.AsSpan(0, _length).CopyTo(bigger);
        ArrayPool<byte>.Shared.Return(_bytes);
        _bytes = bigger;
    }
}

/// <summary>
/// Writes one record type as JSON with code compiled once per type: typed member reads, no boxing, straight into
/// a pooled buffer. The bytes are those the indented <see cref="Utf8JsonWriter"/> of <see cref="JsonRecord"/> makes.
/// </summary>
internal sealed class RecordWriter
{
    internal const int MaxDepth = 64;

    private static readonly ConcurrentDictionary<Type, RecordWriter> Cache = new();

    // A line break and enough spaces for the deepest level allowed.
    private static readonly byte[] Indents = [(byte)'\n', .. Enumerable.Repeat((byte)' ', 4 * MaxDepth)];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        IndentCharacter = ' ',
        IndentSize = 4,
        NewLine = "\n",
        MaxDepth = MaxDepth,
        // Readable UTF-8 for names; quotes, backslashes and control characters are still escaped.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly byte[][] BoolItems = BuildBoolItems();

    // Printable ASCII the encoder leaves alone; anything else takes the writer's own escaping.
    private static readonly bool[] PlainAscii = BuildPlainAscii();

    private readonly JsonShape _shape;
    private Member[]? _members;

    private RecordWriter(Type type)
    {
        _shape = JsonShape.Of(type);
        if (_shape.Kind != JsonKind.Record)
        {
            throw new ArgumentException($"{type.Name} is not a record.");
        }
    }

    /// <summary>Size of the last text written, so the next one rents a big enough buffer at once.</summary>
    internal int LastLength { get; set; }

    internal Member[] Members => _members ??= _shape.Members.Select(Member.Compile).ToArray();

    internal static RecordWriter For(Type type) => Cache.GetOrAdd(type, t => new RecordWriter(t));

    internal sealed class Member
    {
        private Member(byte[] name, Action<JsonRecordText, object, int> write, Func<object, object?>? read)
        {
            Name = name;
            Write = write;
            Read = read;
        }

        /// <summary>The quoted name, colon and space.</summary>
        public byte[] Name { get; }

        public Action<JsonRecordText, object, int> Write { get; }

        /// <summary>Reads a member of reference type (strings, lists, arrays, records); null for value types.</summary>
        public Func<object, object?>? Read { get; }

        public static Member Compile(JsonMember m)
        {
            var owner = m.Info.DeclaringType!;
            var text = Expression.Parameter(typeof(JsonRecordText), "text");
            var record = Expression.Parameter(typeof(object), "record");
            var depth = Expression.Parameter(typeof(int), "depth");
            var value = Expression.MakeMemberAccess(Expression.Convert(record, owner), m.Info);
            var write = Expression.Lambda<Action<JsonRecordText, object, int>>(
                WriteValue(text, value, depth, m.MemberType), text, record, depth).Compile();
            Func<object, object?>? read = null;
            if (!m.MemberType.IsValueType)
            {
                read = Expression.Lambda<Func<object, object?>>(Expression.Convert(value, typeof(object)), record).Compile();
            }
            var name = new JsonRecordText(64);
            try
            {
                WriteString(name, m.Name);
                name.Write(": "u8);
                return new Member(name.Utf8.ToArray(), write, read);
            }
            finally
            {
                name.Dispose();
            }
        }
    }

    /// <summary>The record's text; a member whose value is the very object <paramref name="basis"/> read is copied from it.</summary>
    internal void WriteRoot(JsonRecordText text, object record, JsonRecordText? basis)
    {
        var members = Members;
        var reuse = basis != null && ReferenceEquals(basis.Writer, this) ? basis.Members : null;
        var spans = new (object?, int, int)[members.Length];
        if (members.Length == 0)
        {
            text.Write("{}"u8);
        }
        else
        {
            text.WriteByte((byte)'{');
            for (int i = 0; i < members.Length; i++)
            {
                var m = members[i];
                if (i > 0)
                {
                    text.WriteByte((byte)',');
                }
                NewLine(text, 1);
                text.Write(m.Name);
                var start = text.Length;
                var value = m.Read?.Invoke(record);
                if (value != null && reuse != null && ReferenceEquals(reuse[i].Value, value))
                {
                    text.Write(basis!.Utf8[reuse[i].Start..reuse[i].End]);
                }
                else
                {
                    m.Write(text, record, 1);
                }
                spans[i] = (value, start, text.Length);
            }
            NewLine(text, 0);
            text.WriteByte((byte)'}');
        }
        text.Members = spans;
        text.Writer = this;
        LastLength = text.Length;
    }

    private static Expression WriteValue(Expression text, Expression value, Expression depth, Type type)
    {
        var shape = JsonShape.Of(type);
        switch (shape.Kind)
        {
            case JsonKind.Bool:
                return Call(nameof(WriteBool), text, value);
            case JsonKind.String:
                return Call(nameof(WriteString), text, value);
            case JsonKind.Integer:
                return WriteInteger(text, value, type);
            case JsonKind.Enum:
            {
                var underlying = Enum.GetUnderlyingType(type);
                return WriteInteger(text, Expression.Convert(value, underlying), underlying);
            }
            case JsonKind.Float:
                return Call(type == typeof(float) ? nameof(WriteSingle) : nameof(WriteDouble), text, value);
            case JsonKind.Record:
                return Call(nameof(WriteRecord), text, Expression.Convert(value, typeof(object)), Expression.Constant(For(type)), depth);
            default:
            {
                var element = shape.Element!.Type;
                var list = shape.Kind == JsonKind.List;
                if (element == typeof(bool))
                {
                    return Call(list ? nameof(WriteBoolList) : nameof(WriteBoolArray), text, value, depth);
                }
                var method = typeof(RecordWriter).GetMethod(list ? nameof(WriteList) : nameof(WriteArray), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(element);
                return Expression.Call(method, text, value, depth, Expression.Constant(ElementWriter(element)));
            }
        }
    }

    private static Expression WriteInteger(Expression text, Expression value, Type type)
    {
        var unsigned = type == typeof(ulong) || type == typeof(uint) || type == typeof(ushort) || type == typeof(byte);
        return unsigned
            ? Call(nameof(WriteUInt64), text, Expression.Convert(value, typeof(ulong)))
            : Call(nameof(WriteInt64), text, Expression.Convert(value, typeof(long)));
    }

    private static Delegate ElementWriter(Type element)
    {
        var text = Expression.Parameter(typeof(JsonRecordText), "text");
        var item = Expression.Parameter(element, "item");
        var depth = Expression.Parameter(typeof(int), "depth");
        var type = typeof(Action<,,>).MakeGenericType(typeof(JsonRecordText), element, typeof(int));
        return Expression.Lambda(type, WriteValue(text, item, depth, element), text, item, depth).Compile();
    }

    private static MethodCallExpression Call(string name, params Expression[] args) =>
        Expression.Call(typeof(RecordWriter).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!, args);

    private static void NewLine(JsonRecordText text, int depth) => text.Write(Indents.AsSpan(0, 1 + 4 * depth));

    private static void CheckDepth(int depth)
    {
        if (depth >= MaxDepth)
        {
            throw new InvalidOperationException($"The record nests deeper than {MaxDepth} levels.");
        }
    }

    private static void WriteBool(JsonRecordText text, bool value) => text.Write(value ? "true"u8 : "false"u8);

    private static void WriteInt64(JsonRecordText text, long value)
    {
        Utf8Formatter.TryFormat(value, text.Reserve(20), out var n);
        text.Advance(n);
    }

    private static void WriteUInt64(JsonRecordText text, ulong value)
    {
        Utf8Formatter.TryFormat(value, text.Reserve(20), out var n);
        text.Advance(n);
    }

    private static void WriteSingle(JsonRecordText text, float value)
    {
        CheckFinite(value);
        value.TryFormat(text.Reserve(32), out var n, default, CultureInfo.InvariantCulture);
        text.Advance(n);
    }

    private static void WriteDouble(JsonRecordText text, double value)
    {
        CheckFinite(value);
        value.TryFormat(text.Reserve(32), out var n, default, CultureInfo.InvariantCulture);
        text.Advance(n);
    }

    private static void CheckFinite(double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentException($"{value.ToString(CultureInfo.InvariantCulture)} cannot be written as a JSON number.");
        }
    }

    internal static void WriteString(JsonRecordText text, string? value)
    {
        value ??= "";
        foreach (var c in value)
        {
            if (c >= 128 || !PlainAscii[c])
            {
                WriteEscaped(text, value);
                return;
            }
        }
        var span = text.Reserve(value.Length + 2);
        span[0] = (byte)'"';
        for (int i = 0; i < value.Length; i++)
        {
            span[i + 1] = (byte)value[i];
        }
        span[^1] = (byte)'"';
        text.Advance(span.Length);
    }

    // Rare (names with accents, quotes, line breaks): the JSON writer's own escaping, so the bytes match exactly.
    private static void WriteEscaped(JsonRecordText text, string value)
    {
        var buffer = new ArrayBufferWriter<byte>(value.Length * 2 + 16);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStringValue(value);
        }
        text.Write(buffer.WrittenSpan);
    }

    private static bool[] BuildPlainAscii()
    {
        var encoder = WriterOptions.Encoder!;
        var plain = new bool[128];
        for (int c = 0x20; c < 0x7F; c++)
        {
            plain[c] = c != '"' && c != '\\' && !encoder.WillEncode(c);
        }
        return plain;
    }

    private static void WriteRecord(JsonRecordText text, object? record, RecordWriter writer, int depth)
    {
        CheckDepth(depth);
        record ??= writer._shape.NewRecord();
        var members = writer.Members;
        if (members.Length == 0)
        {
            text.Write("{}"u8);
            return;
        }
        text.WriteByte((byte)'{');
        for (int i = 0; i < members.Length; i++)
        {
            if (i > 0)
            {
                text.WriteByte((byte)',');
            }
            NewLine(text, depth + 1);
            text.Write(members[i].Name);
            members[i].Write(text, record, depth + 1);
        }
        NewLine(text, depth);
        text.WriteByte((byte)'}');
    }

    private static void WriteBoolList(JsonRecordText text, List<bool>? list, int depth) =>
        WriteBools(text, CollectionsMarshal.AsSpan(list), depth);

    private static void WriteBoolArray(JsonRecordText text, bool[]? array, int depth) => WriteBools(text, array, depth);

    // The lock tables are thousands of flags: each one is a single copy of a prepared ",\n<indent>true" or ",\n<indent>false".
    private static void WriteBools(JsonRecordText text, ReadOnlySpan<bool> items, int depth)
    {
        CheckDepth(depth);
        if (items.IsEmpty)
        {
            text.Write("[]"u8);
            return;
        }
        var trueItem = BoolItems[2 * depth];
        var falseItem = BoolItems[2 * depth + 1];
        // '[', the items, the closing line break and indent, ']'.
        var span = text.Reserve(1 + items.Length * falseItem.Length + 1 + 4 * depth + 1);
        span[0] = (byte)'[';
        var at = 1;
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i] ? trueItem : falseItem;
            // The first element has no comma before it.
            var skip = i == 0 ? 1 : 0;
            item.AsSpan(skip).CopyTo(span[at..]);
            at += item.Length - skip;
        }
        Indents.AsSpan(0, 1 + 4 * depth).CopyTo(span[at..]);
        at += 1 + 4 * depth;
        span[at++] = (byte)']';
        text.Advance(at);
    }

    private static byte[][] BuildBoolItems()
    {
        var items = new byte[2 * MaxDepth][];
        for (int depth = 0; depth < MaxDepth; depth++)
        {
            var prefix = Indents.AsSpan(0, 1 + 4 * (depth + 1));
            items[2 * depth] = [(byte)',', .. prefix, .. "true"u8];
            items[2 * depth + 1] = [(byte)',', .. prefix, .. "false"u8];
        }
        return items;
    }

    private static void WriteList<T>(JsonRecordText text, List<T>? list, int depth, Action<JsonRecordText, T, int> write) =>
        WriteItems(text, CollectionsMarshal.AsSpan(list), depth, write);

    private static void WriteArray<T>(JsonRecordText text, T[]? array, int depth, Action<JsonRecordText, T, int> write) =>
        WriteItems(text, array, depth, write);

    private static void WriteItems<T>(JsonRecordText text, ReadOnlySpan<T> items, int depth, Action<JsonRecordText, T, int> write)
    {
        CheckDepth(depth);
        if (items.IsEmpty)
        {
            text.Write("[]"u8);
            return;
        }
        text.WriteByte((byte)'[');
        for (int i = 0; i < items.Length; i++)
        {
            if (i > 0)
            {
                text.WriteByte((byte)',');
            }
            NewLine(text, depth + 1);
            write(text, items[i], depth + 1);
        }
        NewLine(text, depth);
        text.WriteByte((byte)']');
    }
}

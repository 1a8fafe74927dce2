/*
 * Turns a record into indented JSON by walking its shape and appending bytes to a growable rented
 * array. RecordWriter.WriteRoot drives the work: it writes the top-level members, and WriteValue
 * picks a routine by kind, recursing through WriteRecord and WriteItems for nested values. While
 * doing so it notes where every top-level value landed and stores that in the JsonRecordText, so a
 * later WriteRoot can take that text as its basis and copy unchanged values instead of formatting
 * them again. Writers are cached per shape and keep their member names already encoded. A basis
 * must stay undisposed for as long as its bytes are to be reused.
 */
using System.Buffers;
using System.Buffers.Text;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace CatwalkDuel.Engine;

/// <summary>
/// A record's JSON text as UTF-8 in an array rented from the shared pool. Dispose it to give the array back;
/// <see cref="Utf8"/> must not be used after that.
/// </summary>
public sealed class JsonRecordText : IDisposable
{
    /// <summary>
    /// Rented, so usually longer than the text; the bytes past _length are leftovers. An empty
    /// array marks the disposed state.
    /// </summary>
    private byte[] _bytes;
    private int _length;

    internal JsonRecordText(int capacity) => _bytes = ArrayPool<byte>.Shared.Rent(Math.Max(capacity, 256));

    /// <summary>
    /// A view of the current array. Growing swaps the array and returns the old one to the pool, so
    /// a span taken before further writing must not be used after it.
    /// </summary>
    public ReadOnlySpan<byte> Utf8 => _bytes.AsSpan(0, _length);

    /// <summary>Top-level members of the record written last: the value read and where its bytes are.</summary>
    internal (object? Value, int Start, int End)[]? Members { get; set; }

    /// <summary>
    /// The writer that filled Members. WriteRoot compares it with itself before trusting the spans,
    /// because they are matched by member index.
    /// </summary>
    internal RecordWriter? Writer { get; set; }

    internal int Length => _length;

    public void Dispose()
    {
        // The fields are cleared before the array goes back, so a second Dispose finds an empty
        // array and does not return the same one twice.
        var bytes = _bytes;
        _bytes = [];
        _length = 0;
        Members = null;
        if (bytes.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>
    /// Makes room but leaves _length alone: the caller fills the span and then calls Advance with
    /// the bytes really used. The span is good until the next call that may grow the array.
    /// </summary>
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

    /// <summary>
    /// At least doubles, so many small appends cost few copies. With 250 of 256 bytes used and 300
    /// wanted, it asks for max(512, 550) = 550.
    /// </summary>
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
/// Writes one record type as JSON straight into a pooled buffer, walking the type's generated contract. The bytes
/// are those the indented <see cref="Utf8JsonWriter"/> of <see cref="JsonRecord"/> makes.
/// </summary>
internal sealed class RecordWriter
{
    /// <summary>
    /// Also fixes the sizes of Indents and BoolItems, which are indexed by depth without further
    /// checks.
    /// </summary>
    internal const int MaxDepth = 64;

    private static readonly ConcurrentDictionary<JsonShape, RecordWriter> Cache = new();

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

    /// <summary>
    /// Static initialisers run in textual order: this table reads Indents, and PlainAscii reads
    /// WriterOptions, so both must stay below what they use. Entry 2 * depth is the true item and 2
    /// * depth + 1 the false one.
    /// </summary>
    private static readonly byte[][] BoolItems = BuildBoolItems();

    // Printable ASCII the encoder leaves alone; anything else takes the writer's own escaping.
    private static readonly bool[] PlainAscii = BuildPlainAscii();

    private readonly JsonShape _shape;
    private Member[]? _members;

    private RecordWriter(JsonShape shape)
    {
        if (shape.Kind != JsonKind.Record)
        {
            throw new ArgumentException($"{shape.Type.Name} is not a record.");
        }
        _shape = shape;
    }

    /// <summary>Size of the last text written, so the next one rents a big enough buffer at once.</summary>
    internal int LastLength { get; set; }

    /// <summary>
    /// Built on first use, in the order of the shape's members; the spans in JsonRecordText.Members
    /// follow the same order.
    /// </summary>
    internal Member[] Members => _members ??= _shape.Members.Select(m => new Member(m)).ToArray();

    internal static RecordWriter For(JsonShape shape) => Cache.GetOrAdd(shape, s => new RecordWriter(s));

    internal sealed class Member
    {
        public Member(JsonMember member)
        {
            Source = member;
            Shape = member.Shape;
            // The name is encoded once through WriteString, so it is escaped like any other
            // string. ToArray copies it out before the scratch buffer goes back to the pool.
            var name = new JsonRecordText(64);
            try
            {
                WriteString(name, member.Name);
                name.Write(": "u8);
                Name = name.Utf8.ToArray();
            }
            finally
            {
                name.Dispose();
            }
        }

        /// <summary>The quoted name, colon and space.</summary>
        public byte[] Name { get; }

        public JsonMember Source { get; }

        public JsonShape Shape { get; }

        /// <summary>Whether the value is a reference (string, list, array, record) that a later write may copy.</summary>
        public bool Shareable => Shape.Kind is JsonKind.String or JsonKind.Record or JsonKind.List or JsonKind.Array;
    }

    /// <summary>The record's text; a member whose value is the very object <paramref name="basis"/> read is copied from it.</summary>
    internal void WriteRoot(JsonRecordText text, object record, JsonRecordText? basis)
    {
        var members = Members;
        // Spans from another record type would not line up with these members, so such a basis is
        // ignored. A disposed basis has null Members and gives no reuse either.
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
                // Taken after the name, so the span covers the value alone. Top-level values
                // always sit at depth 1, which is why their bytes, indents included, fit another
                // text unchanged.
                var start = text.Length;
                var value = m.Source.Get(record);
                // Identity is the whole test, so it cannot notice edits inside the object: a list
                // or record changed since the basis was written must be a new instance to be
                // written afresh.
                if (m.Shareable && value != null && reuse != null && ReferenceEquals(reuse[i].Value, value))
                {
                    text.Write(basis!.Utf8[reuse[i].Start..reuse[i].End]);
                }
                else
                {
                    WriteValue(text, value, m.Shape, 1);
                }
                // Copied values are recorded too, so this text can serve as the next basis. Values
                // that are not shareable are stored as null and always formatted again.
                spans[i] = (m.Shareable ? value : null, start, text.Length);
            }
            NewLine(text, 0);
            text.WriteByte((byte)'}');
        }
        // Set after the last byte, so a write that throws halfway does not publish spans for an
        // incomplete text.
        text.Members = spans;
        text.Writer = this;
        LastLength = text.Length;
    }

    /// <summary>
    /// The depth is that of the line the value starts on: containers put their contents at depth +
    /// 1 and their closing bracket at depth.
    /// </summary>
    private static void WriteValue(JsonRecordText text, object? value, JsonShape shape, int depth)
    {
        switch (shape.Kind)
        {
            case JsonKind.Bool:
                WriteBool(text, (bool)value!);
                break;
            case JsonKind.String:
                WriteString(text, (string?)value);
                break;
            case JsonKind.Integer:
            case JsonKind.Enum:
                // Enums are written as their numbers. Unsigned values take their own path because
                // a ulong above long.MaxValue would overflow in ToInt64.
                if (shape.Unsigned)
                {
                    WriteUInt64(text, Convert.ToUInt64(value, CultureInfo.InvariantCulture));
                }
                else
                {
                    WriteInt64(text, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                }
                break;
            case JsonKind.Float:
                // A float is formatted as a float: widened to double first, 0.1f would come out as
                // 0.10000000149011612.
                if (value is float f)
                {
                    WriteSingle(text, f);
                }
                else
                {
                    WriteDouble(text, (double)value!);
                }
                break;
            case JsonKind.Record:
                WriteRecord(text, value, For(shape), depth);
                break;
            default:
                switch (value)
                {
                    case List<bool> flags:
                        // Reads the list's own storage without boxing, so the list must not be
                        // resized during the write. A null list matches neither bool pattern and
                        // reaches WriteItems.
                        WriteBools(text, CollectionsMarshal.AsSpan(flags), depth);
                        break;
                    case bool[] flags:
                        WriteBools(text, flags, depth);
                        break;
                    default:
                        WriteItems(text, (IList?)value, shape.Element!, depth);
                        break;
                }
                break;
        }
    }

    /// <summary>
    /// Depth 1 copies 5 bytes, the line break and four spaces. The largest use is depth 64, which
    /// takes all 257 bytes of Indents.
    /// </summary>
    private static void NewLine(JsonRecordText text, int depth) => text.Write(Indents.AsSpan(0, 1 + 4 * depth));

    private static void CheckDepth(int depth)
    {
        // Depth 63 is the last one allowed for a container, since its contents are indented at 64.
        // This also ends the recursion when a record contains itself.
        if (depth >= MaxDepth)
        {
            throw new InvalidOperationException($"The record nests deeper than {MaxDepth} levels.");
        }
    }

    private static void WriteBool(JsonRecordText text, bool value) => text.Write(value ? "true"u8 : "false"u8);

    private static void WriteInt64(JsonRecordText text, long value)
    {
        // The longest long, -9223372036854775808, is exactly 20 bytes, as is the largest ulong, so
        // formatting cannot run out of room and the result needs no check.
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
        // JSON has no NaN or infinity, so these throw before anything of the number is written.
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

    /// <summary>
    /// Null is written as an empty string. One character outside the plain set sends the whole
    /// string to WriteEscaped; otherwise it is copied directly.
    /// </summary>
    internal static void WriteString(JsonRecordText text, string? value)
    {
        value ??= "";
        foreach (var c in value)
        {
            // The range test comes first because PlainAscii has 128 entries.
            if (c >= 128 || !PlainAscii[c])
            {
                WriteEscaped(text, value);
                return;
            }
        }
        // Plain characters take one byte each, so the size is exact: "Ada" needs 3 + 2 = 5 bytes.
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
        // The block must end before the buffer is read, because disposing the writer is what
        // flushes its bytes into it.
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
        // Control characters and 0x7F lie outside the loop and stay false, so they go through
        // escaping.
        for (int c = 0x20; c < 0x7F; c++)
        {
            plain[c] = c != '"' && c != '\\' && !encoder.WillEncode(c);
        }
        return plain;
    }

    private static void WriteRecord(JsonRecordText text, object? record, RecordWriter writer, int depth)
    {
        CheckDepth(depth);
        // A null record is written as a newly created one, with whatever values its constructor
        // sets, not as JSON null.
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
            WriteValue(text, members[i].Source.Get(record), members[i].Shape, depth + 1);
        }
        NewLine(text, depth);
        text.WriteByte((byte)'}');
    }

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
        // The longer of the two items, so sizing by it gives an upper bound. For true, false at
        // depth 1 the items are 14 and 15 bytes: 37 are reserved and 35 used.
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
        // Advances by the bytes written, not the reserved length, which is larger whenever an item
        // is true.
        text.Advance(at);
    }

    private static byte[][] BuildBoolItems()
    {
        var items = new byte[2 * MaxDepth][];
        for (int depth = 0; depth < MaxDepth; depth++)
        {
            // Items stand one level deeper than the list holding them, hence depth + 1.
            var prefix = Indents.AsSpan(0, 1 + 4 * (depth + 1));
            items[2 * depth] = [(byte)',', .. prefix, .. "true"u8];
            items[2 * depth + 1] = [(byte)',', .. prefix, .. "false"u8];
        }
        return items;
    }

    private static void WriteItems(JsonRecordText text, IList? items, JsonShape element, int depth)
    {
        CheckDepth(depth);
        // Null and empty both become [], so the text does not tell them apart.
        if (items == null || items.Count == 0)
        {
            text.Write("[]"u8);
            return;
        }
        text.WriteByte((byte)'[');
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0)
            {
                text.WriteByte((byte)',');
            }
            NewLine(text, depth + 1);
            WriteValue(text, items[i], element, depth + 1);
        }
        NewLine(text, depth);
        text.WriteByte((byte)']');
    }
}

/*
 * Pins down the exact text JsonRecord writes and how it reads text back into objects.
 * JsonRecordTests covers layout, nulls, partial updates through Populate and the refusal of bad
 * input; JsonRecordLayoutTests covers nesting, extreme values and shared writes, and compares
 * strings and numbers with Utf8JsonWriter. The records get their contracts from the
 * JsonRecordTestTypes context at the end, so a new record type needs a JsonSerializable line
 * there. Member order and initial values of the records are part of the Golden texts, and changing
 * them means changing those texts too.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CatwalkDuel.Engine.Tests.Services;

public class JsonRecordTests
{
    /// <summary>
    /// Enums are written as their number, so Bright appears as 7 in Golden and not as its name or
    /// its position.
    /// </summary>
    public enum Mood
    {
        Calm,
        Bright = 7,
    }

    /// <summary>
    /// Starting values other than 0 and false show in the output whether an Inner was built by its
    /// initialisers or left zeroed.
    /// </summary>
    public class Inner
    {
        public int A = 1;
        public bool Flag = true;
    }

    public class Entry
    {
        public string? Label;
        /// <summary>
        /// Starts at 5 so that an element lacking "Size" can be told from one that has it as 0.
        /// </summary>
        public int Size = 5;
    }

    public class BaseRecord
    {
        public int First = 10;
    }

    // Fields and auto-properties interleaved on purpose: the base class's members lead, then a class's properties,
    // then its fields, each in the order they are written in (the order of the generated contract).
    public class Sample : BaseRecord, IJsonRecord<Sample>
    {
        public static JsonTypeInfo<Sample> JsonContract => JsonRecordTestTypes.Default.Sample;

        /// <summary>
        /// Ignored is static, Computed has no setter and Hidden is private; none of the three
        /// appears in Golden.
        /// </summary>
        public static int Ignored = 99;
        public int Count = -3;
        public string? Name { get; set; }
        public bool On;
        public Mood Mood { get; set; } = Mood.Bright;
        public Inner Nested = new();
        public List<Entry> Entries = new();
        public List<bool> Flags = new();
        public int[] Numbers = Array.Empty<int>();
        public float Ratio = 0.5f;
        public int Computed => Count * 2;
        private int Hidden = 4;

        /// <summary>
        /// Lets a test see that Populate left the private field at 4.
        /// </summary>
        public int PeekHidden() => Hidden;
    }

    /// <summary>
    /// The layout has four-space indents, "\n" line ends, empty lists on one line and nothing after
    /// the last brace. The é stays unescaped, and the second entry's missing Label is written as
    /// "".
    /// </summary>
    private const string Golden =
        "{\n" +
        "    \"First\": 10,\n" +
        "    \"Name\": \"\",\n" +
        "    \"Mood\": 7,\n" +
        "    \"Count\": -3,\n" +
        "    \"On\": false,\n" +
        "    \"Nested\": {\n" +
        "        \"A\": 1,\n" +
        "        \"Flag\": true\n" +
        "    },\n" +
        "    \"Entries\": [\n" +
        "        {\n" +
        "            \"Label\": \"a \\\"quote\\\" \\\\ é\\n\",\n" +
        "            \"Size\": 5\n" +
        "        },\n" +
        "        {\n" +
        "            \"Label\": \"\",\n" +
        "            \"Size\": 0\n" +
        "        }\n" +
        "    ],\n" +
        "    \"Flags\": [],\n" +
        "    \"Numbers\": [\n" +
        "        1,\n" +
        "        2\n" +
        "    ],\n" +
        "    \"Ratio\": 0.5\n" +
        "}";

    /// <summary>
    /// The braces after Entries add to the list that Sample already has, whereas Numbers gets a new
    /// array. Flags is left empty so that "[]" is covered as well.
    /// </summary>
    private static Sample GoldenSample() => new()
    {
        Entries = { new Entry { Label = "a \"quote\" \\ é\n" }, new Entry { Size = 0 } },
        Numbers = new[] { 1, 2 },
    };

    [Fact]
    public void SerializeWritesTheExactIndentedLayout()
    {
        Assert.Equal(Golden, JsonRecord.Serialize(GoldenSample()));
    }

    /// <summary>
    /// A null record is written as a new Inner with its starting values, hence "A": 1, and a null
    /// list or array as []. Reading such text back gives objects where the nulls were.
    /// </summary>
    [Fact]
    public void NullMembersAreWrittenAsEmptyValues()
    {
        var s = new Sample { Nested = null!, Entries = null!, Numbers = null! };
        var json = JsonRecord.Serialize(s);
        Assert.Contains("\"Nested\": {\n        \"A\": 1,", json, StringComparison.Ordinal);
        Assert.Contains("\"Entries\": [],", json, StringComparison.Ordinal);
        Assert.Contains("\"Numbers\": [],", json, StringComparison.Ordinal);
    }

    /// <summary>
    /// Texts are compared, not objects: a Label that was null is "" in Golden and in the copy, a
    /// difference the text cannot show.
    /// </summary>
    [Fact]
    public void RoundTripGivesTheSameText()
    {
        var copy = JsonRecord.Deserialize<Sample>(Golden);
        Assert.Equal(Golden, JsonRecord.Serialize(copy));
    }

    [Fact]
    public void PopulateOverwritesOnlyWhatTheJsonHas()
    {
        // These values differ from the initial ones (Count -3, A 1, Flag true), so a member reset
        // to its default would be noticed.
        var target = new Sample { Count = 8, Name = "keep", Nested = { A = 42, Flag = false } };
        // Held to check that Populate refills the existing list instead of putting a new one in
        // its place; other holders of the list then see the change.
        var entries = target.Entries;
        JsonRecord.Populate(target, """
            { "Count": 9, "Nested": { "A": 2 }, "Unknown": { "deep": [1, 2] },
              "Entries": [ { "Label": "x" }, {} ], "Numbers": [3] }
            """);

        Assert.Equal(9, target.Count);
        Assert.Equal("keep", target.Name);
        // Missing inside a nested record: the old value stays.
        Assert.Equal(2, target.Nested.A);
        Assert.False(target.Nested.Flag);
        // List elements are new objects: what an element lacks takes the element's default.
        Assert.Same(entries, target.Entries);
        Assert.Equal(2, target.Entries.Count);
        Assert.Equal(("x", 5), (target.Entries[0].Label, target.Entries[0].Size));
        Assert.Equal((null, 5), (target.Entries[1].Label, target.Entries[1].Size));
        Assert.Equal(new[] { 3 }, target.Numbers);
        Assert.Equal(4, target.PeekHidden());
    }

    /// <summary>
    /// A null in the JSON clears the string, although the writer turns null into "". The whole
    /// number 2 is accepted for a float, whereas 1.5 for the integer Count is refused in the cases
    /// below.
    /// </summary>
    [Fact]
    public void PopulateAcceptsByteOrderMarkAndNullString()
    {
        var target = new Sample { Name = "x" };
        JsonRecord.Populate(target, "\uFEFF{ \"Name\": null, \"Ratio\": 2 }");
        Assert.Null(target.Name);
        Assert.Equal(2f, target.Ratio);
    }

    // Each object case puts a good member ahead of the bad one: it must not be applied either.
    [Theory]
    [InlineData("", "Not valid JSON")]
    [InlineData("{ \"First\": 77, \"Count\": 1", "Not valid JSON")]
    [InlineData("{ \"First\": 77, }", "Not valid JSON")]
    [InlineData("[]", "'$': expected an object, found an array")]
    [InlineData("{ \"First\": 77, \"Count\": \"5\" }", "'$.Count': expected an integer, found a string")]
    [InlineData("{ \"First\": 77, \"Count\": 1.5 }", "'$.Count': 1.5 is not a whole number")]
    [InlineData("{ \"First\": 77, \"Count\": 3000000000 }", "'$.Count': 3000000000 is not a whole number that fits in Int32")]
    [InlineData("{ \"First\": 77, \"On\": 1 }", "'$.On': expected true or false, found a number")]
    [InlineData("{ \"First\": 77, \"Name\": 5 }", "'$.Name': expected a string")]
    [InlineData("{ \"First\": 77, \"Nested\": [] }", "'$.Nested': expected an object")]
    [InlineData("{ \"Nested\": { \"A\": 5, \"Flag\": null } }", "'$.Nested.Flag': expected true or false, found null")]
    [InlineData("{ \"First\": 77, \"Flags\": {} }", "'$.Flags': expected an array")]
    [InlineData("{ \"First\": 77, \"Flags\": [true, 2] }", "'$.Flags[1]': expected true or false, found a number")]
    [InlineData("{ \"Entries\": [ {}, { \"Size\": true } ] }", "'$.Entries[1].Size': expected an integer")]
    public void BadJsonThrowsAndLeavesTheTargetUntouched(string json, string message)
    {
        // First is left at 10 here, so a 77 applied before the fault was found would show in the
        // text, as would 5 in place of 42 for A. Populate therefore has to check the whole input
        // before it changes the target. The case with 3000000000 fails because the largest Int32
        // is 2147483647.
        var target = new Sample { Count = 8, Nested = { A = 42 }, Entries = { new Entry { Label = "old" } } };
        var before = JsonRecord.Serialize(target);

        var ex = Assert.Throws<JsonFormatException>(() => JsonRecord.Populate(target, json));
        // The message gives the place as a path from the root, with list positions counted from 0:
        // '$.Flags[1]' is the 2 in [true, 2].
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
        Assert.Equal(before, JsonRecord.Serialize(target));
    }

    /// <summary>
    /// The generated contract covers a dictionary, but JsonRecord refuses it, and the error has to
    /// name the type so that the member can be found.
    /// </summary>
    public class Unsupported : IJsonRecord<Unsupported>
    {
        public static JsonTypeInfo<Unsupported> JsonContract => JsonRecordTestTypes.Default.Unsupported;

        public Dictionary<string, int> Map = new();
    }

    [Fact]
    public void UnsupportedMemberTypeIsNamed()
    {
        var ex = Assert.Throws<NotSupportedException>(() => JsonRecord.Serialize(new Unsupported()));
        Assert.Contains("Dictionary", ex.Message, StringComparison.Ordinal);
    }
}

public class JsonRecordLayoutTests
{
    /// <summary>
    /// Top is 18446744073709551615, above the largest long, 9223372036854775807, so it cannot pass
    /// through a long and keep its value.
    /// </summary>
    public enum Wide : ulong
    {
        None,
        Top = ulong.MaxValue,
    }

    /// <summary>
    /// The initial values are themselves the edge cases, so a Table that is hardly filled in still
    /// writes them. That is why Big, Small, Tiny, Width and Share appear twice in Golden.
    /// </summary>
    public class Table
    {
        public List<bool> Locks = new();
        public bool[] Marks = [];
        public List<List<bool>> Grid = new();
        public List<JsonRecordTests.Entry> Entries = new();
        public ulong Big = ulong.MaxValue;
        public long Small = long.MinValue;
        public byte Tiny = 255;
        public Wide Width = Wide.Top;
        /// <summary>
        /// Written with the fewest digits that read back as the same double, 0.3333333333333333.
        /// </summary>
        public double Share = 1.0 / 3;
    }

    public class Outer : IJsonRecord<Outer>
    {
        public static JsonTypeInfo<Outer> JsonContract => JsonRecordTestTypes.Default.Outer;

        public Table Inner = new();
        public List<Table> Tables = new();
        public string? Note;
    }

    // Flags at three depths, arrays, lists of lists and of records, the integer extremes.
    private const string Golden =
        "{\n" +
        "    \"Inner\": {\n" +
        "        \"Locks\": [\n" +
        "            true,\n" +
        "            false,\n" +
        "            true\n" +
        "        ],\n" +
        "        \"Marks\": [\n" +
        "            false\n" +
        "        ],\n" +
        "        \"Grid\": [\n" +
        "            [\n" +
        "                true\n" +
        "            ],\n" +
        "            []\n" +
        "        ],\n" +
        "        \"Entries\": [],\n" +
        "        \"Big\": 18446744073709551615,\n" +
        "        \"Small\": -9223372036854775808,\n" +
        "        \"Tiny\": 255,\n" +
        "        \"Width\": 18446744073709551615,\n" +
        "        \"Share\": 0.3333333333333333\n" +
        "    },\n" +
        "    \"Tables\": [\n" +
        "        {\n" +
        "            \"Locks\": [\n" +
        "                false\n" +
        "            ],\n" +
        "            \"Marks\": [],\n" +
        "            \"Grid\": [],\n" +
        "            \"Entries\": [\n" +
        "                {\n" +
        "                    \"Label\": \"x\",\n" +
        "                    \"Size\": 5\n" +
        "                }\n" +
        "            ],\n" +
        "            \"Big\": 18446744073709551615,\n" +
        "            \"Small\": -9223372036854775808,\n" +
        "            \"Tiny\": 255,\n" +
        "            \"Width\": 18446744073709551615,\n" +
        "            \"Share\": 0.3333333333333333\n" +
        "        }\n" +
        "    ],\n" +
        "    \"Note\": \"tab\\there\"\n" +
        "}";

    /// <summary>
    /// "Inner = { ... }" fills the table that Outer already made. Marks is assigned, since an array
    /// cannot be added to. The table in Tables sets only Locks and Entries, so its other members
    /// come out at their starting values.
    /// </summary>
    private static Outer GoldenSample() => new()
    {
        Inner = { Locks = { true, false, true }, Marks = [false], Grid = { new() { true }, new() } },
        Tables = { new Table { Locks = { false }, Entries = { new JsonRecordTests.Entry { Label = "x" } } } },
        Note = "tab\there",
    };

    [Fact]
    public void NestedListsArraysAndExtremesKeepTheLayout()
    {
        Assert.Equal(Golden, JsonRecord.Serialize(GoldenSample()));
        // An enum beyond the range of long used to stop the save; it is written unsigned and read back.
        Assert.Equal(Golden, JsonRecord.Serialize(JsonRecord.Deserialize<Outer>(Golden)));
    }

    public class Scalars : IJsonRecord<Scalars>
    {
        public static JsonTypeInfo<Scalars> JsonContract => JsonRecordTestTypes.Default.Scalars;

        public string? Text;
        public float Single;
        public double Double;
    }

    /// <summary>
    /// These settings reproduce JsonRecord's layout. NewLine is given because its default follows
    /// the system, and the relaxed encoder leaves characters such as é, &lt; and &amp; as they are.
    /// </summary>
    private static readonly JsonWriterOptions ReferenceOptions = new()
    {
        Indented = true,
        IndentSize = 4,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // What the general JSON writer makes of the same record: strings and numbers must match it byte for byte.
    private static string Reference(Scalars s)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer is disposed before the buffer is read, because its pending bytes reach the
        // buffer only on a flush.
        using (var w = new Utf8JsonWriter(buffer, ReferenceOptions))
        {
            w.WriteStartObject();
            // WriteString would write a null text as null, but JsonRecord writes "", so the
            // reference has to do the same. The three writes must stay in the order of the fields
            // in Scalars.
            w.WriteString(nameof(Scalars.Text), s.Text ?? "");
            w.WriteNumber(nameof(Scalars.Single), s.Single);
            w.WriteNumber(nameof(Scalars.Double), s.Double);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static TheoryData<string> Texts()
    {
        var data = new TheoryData<string> { "", "plain ASCII words", "é ü ß", "emoji 😀", "\u2028\u2029", "<a href='x'>&amp;</a> +`", "\u007f\u0080" };
        // Every ASCII character alone, so each one's escaping is checked.
        for (int c = 0; c < 128; c++)
        {
            // The letters on both sides put the character in the middle, so the plain text before
            // and after an escape is checked as well.
            data.Add("a" + (char)c + "b");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void StringsAreEscapedLikeTheJsonWriter(string text)
    {
        var s = new Scalars { Text = text };
        Assert.Equal(Reference(s), JsonRecord.Serialize(s));
    }

    [Fact]
    public void NumbersAreFormattedLikeTheJsonWriter()
    {
        // The fixed seed repeats the same values on each run, so a failure can be reproduced.
        var rng = new Random(14);
        // Picked by hand: both zeros, the largest and the smallest positive values, thirds that
        // need many digits, and numbers large or small enough to be written with an exponent.
        var values = new List<(float, double)>
        {
            (0f, 0d), (-0f, -0d), (0.1f, 0.1), (1f / 3, 1d / 3), (float.MaxValue, double.MaxValue), (float.Epsilon, double.Epsilon),
            (1e20f, 1e20), (1e-7f, 1e-7), (123456789f, 123456789012345678d), (-2.5f, -2.5e-300),
        };
        for (int i = 0; i < 500; i++)
        {
            // Random bit patterns reach very large and very small magnitudes, which random
            // fractions would hardly do. Some of the patterns are NaN or infinity, which the
            // writer refuses; 1.5 takes their place.
            var f = BitConverter.Int32BitsToSingle(rng.Next(int.MinValue, int.MaxValue));
            var d = BitConverter.Int64BitsToDouble(rng.NextInt64(long.MinValue, long.MaxValue));
            values.Add((float.IsFinite(f) ? f : 1.5f, double.IsFinite(d) ? d : 1.5));
        }
        foreach (var (f, d) in values)
        {
            var s = new Scalars { Single = f, Double = d };
            Assert.Equal(Reference(s), JsonRecord.Serialize(s));
        }
    }

    /// <summary>
    /// JSON has no number for NaN or infinity, so the write throws instead of producing text that a
    /// reader would reject.
    /// </summary>
    [Fact]
    public void NonFiniteNumbersAreRefused()
    {
        Assert.Throws<ArgumentException>(() => JsonRecord.Serialize(new Scalars { Double = double.NaN }));
        Assert.Throws<ArgumentException>(() => JsonRecord.Serialize(new Scalars { Single = float.PositiveInfinity }));
    }

    /// <summary>
    /// The second record holds the very table object of the first, so that table's text may be
    /// taken over from the earlier write. Its other table is a new object and has to be written
    /// afresh. Whatever is shared, the result must equal a plain write of the second record.
    /// </summary>
    [Fact]
    public void SharingCopiesOnlyTheSameObjects()
    {
        var first = GoldenSample();
        // Same table object, other note, other list: only the table's text may come from the first write.
        var second = new Outer { Inner = first.Inner, Tables = { new Table() }, Note = "other" };
        // Declared first and so disposed last: the text that the second write may draw on is still
        // held while that write is made and read.
        using var basis = JsonRecord.SerializePooled(first);
        using var shared = JsonRecord.SerializePooled(second, basis);
        Assert.Equal(JsonRecord.Serialize(second), Encoding.UTF8.GetString(shared.Utf8));
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(JsonRecordTests.Sample))]
[JsonSerializable(typeof(JsonRecordTests.Unsupported))]
[JsonSerializable(typeof(JsonRecordLayoutTests.Outer))]
[JsonSerializable(typeof(JsonRecordLayoutTests.Scalars))]
internal sealed partial class JsonRecordTestTypes : JsonSerializerContext;

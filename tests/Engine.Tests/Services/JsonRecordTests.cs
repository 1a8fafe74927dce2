namespace CatwalkDuel.Engine.Tests.Services;

public class JsonRecordTests
{
    public enum Mood
    {
        Calm,
        Bright = 7,
    }

    public class Inner
    {
        public int A = 1;
        public bool Flag = true;
    }

    public class Entry
    {
        public string? Label;
        public int Size = 5;
    }

    public class BaseRecord
    {
        public int First = 10;
    }

    // Fields and auto-properties interleaved on purpose: the file follows the order they are written in.
    public class Sample : BaseRecord
    {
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

        public int PeekHidden() => Hidden;
    }

    private const string Golden =
        "{\n" +
        "    \"First\": 10,\n" +
        "    \"Count\": -3,\n" +
        "    \"Name\": \"\",\n" +
        "    \"On\": false,\n" +
        "    \"Mood\": 7,\n" +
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

    [Fact]
    public void NullMembersAreWrittenAsEmptyValues()
    {
        var s = new Sample { Nested = null!, Entries = null!, Numbers = null! };
        var json = JsonRecord.Serialize(s);
        Assert.Contains("\"Nested\": {\n        \"A\": 1,", json, StringComparison.Ordinal);
        Assert.Contains("\"Entries\": [],", json, StringComparison.Ordinal);
        Assert.Contains("\"Numbers\": [],", json, StringComparison.Ordinal);
    }

    [Fact]
    public void RoundTripGivesTheSameText()
    {
        var copy = JsonRecord.Deserialize<Sample>(Golden);
        Assert.Equal(Golden, JsonRecord.Serialize(copy));
    }

    [Fact]
    public void PopulateOverwritesOnlyWhatTheJsonHas()
    {
        var target = new Sample { Count = 8, Name = "keep", Nested = { A = 42, Flag = false } };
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
    [InlineData("{ \"Entries\": [ {}, { \"Size\": true } ] }", "'$.Entries[1].Size': expected an integer")]
    public void BadJsonThrowsAndLeavesTheTargetUntouched(string json, string message)
    {
        var target = new Sample { Count = 8, Nested = { A = 42 }, Entries = { new Entry { Label = "old" } } };
        var before = JsonRecord.Serialize(target);

        var ex = Assert.Throws<JsonFormatException>(() => JsonRecord.Populate(target, json));
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
        Assert.Equal(before, JsonRecord.Serialize(target));
    }

    public class Unsupported
    {
        public Dictionary<string, int> Map = new();
    }

    [Fact]
    public void UnsupportedMemberTypeIsNamed()
    {
        var ex = Assert.Throws<NotSupportedException>(() => JsonRecord.Serialize(new Unsupported()));
        Assert.Contains("Dictionary", ex.Message, StringComparison.Ordinal);
    }
}

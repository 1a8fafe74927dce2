using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// The lookbook file's layout: plain records written by <see cref="JsonRecord"/>, the way the save is. Kept apart
/// from <see cref="Look"/> so the game's records stay immutable and the file can take what a hand edit leaves.
/// </summary>
internal sealed class LookbookFile : IJsonRecord<LookbookFile>
{
    public const int CurrentVersion = 1;

    public int Version = CurrentVersion;
    public List<LookEntry> Saved = new();
    public List<LookEntry> History = new();

    public static JsonTypeInfo<LookbookFile> JsonContract => LookbookJson.Default.LookbookFile;
}

/// <summary>One look as the file holds it; <see cref="Lookbook"/> checks each before it becomes a <see cref="Look"/>.</summary>
internal sealed class LookEntry
{
    public string? Id;
    public string? Mode;

    /// <summary>UTC, "yyyy-MM-ddTHH:mm:ssZ".</summary>
    public string? SavedAt;

    public List<LookEntryItem> Items = new();

    /// <summary>The photo's file, or "" when none was taken.</summary>
    public string? Photo;

    /// <summary>Whether the three result members mean anything (a saved look has no result).</summary>
    public bool HasResult;

    public int PlayerScore;
    public int OpponentScore;
    public bool Won;
}

internal sealed class LookEntryItem
{
    public string? Category;
    public int Index;
}

[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(LookbookFile))]
internal sealed partial class LookbookJson : JsonSerializerContext;

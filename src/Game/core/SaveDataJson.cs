using System.Text.Json.Serialization;

namespace CatwalkDuel.Game;

/// <summary>
/// The save record's member list, generated at compile time, so saving needs no reflection (trimmed and native
/// builds save too). The file's layout itself is written by <see cref="Engine.JsonRecord"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(SaveData))]
internal sealed partial class SaveDataJson : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace Vornik;

/// <summary>Compiled JSON reading of the text tables (reflection-based reading costs tens of milliseconds at start).</summary>
[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LocalizationData))]
internal sealed partial class LocalizationJsonContext : JsonSerializerContext
{
}

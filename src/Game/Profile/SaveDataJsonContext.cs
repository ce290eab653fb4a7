using System.Text.Json.Serialization;

namespace Parkline.Game.Profile;

/// <summary>Compiled JSON reader and writer of the save record (indented, fields, declaration order).</summary>
[JsonSourceGenerationOptions(WriteIndented = true, IncludeFields = true)]
[JsonSerializable(typeof(SaveData))]
internal sealed partial class SaveDataJsonContext : JsonSerializerContext
{
}

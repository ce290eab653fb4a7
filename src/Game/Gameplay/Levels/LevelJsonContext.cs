using System.Text.Json.Serialization;

namespace Parkline.Game.Gameplay.Levels;

/// <summary>Reads level and drive files without reflection.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(LevelFile))]
[JsonSerializable(typeof(DriveScript))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;

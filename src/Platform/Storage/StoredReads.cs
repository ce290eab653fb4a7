namespace Parkline.Platform.Storage;

/// <summary>The typed reads every store shares: a value stored under another type reads as the default.</summary>
internal static class StoredReads
{
    public static int IntOr(this Dictionary<string, StoredValue> values, string key, int fallback) =>
        values.TryGetValue(key, out var v) && v.Type == StoredType.Int ? v.Int : fallback;

    public static float FloatOr(this Dictionary<string, StoredValue> values, string key, float fallback) =>
        values.TryGetValue(key, out var v) && v.Type == StoredType.Float ? v.Float : fallback;

    public static string StringOr(this Dictionary<string, StoredValue> values, string key, string fallback) =>
        values.TryGetValue(key, out var v) && v.Type == StoredType.String ? v.Text! : fallback;
}

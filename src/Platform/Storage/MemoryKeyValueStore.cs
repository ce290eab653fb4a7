/*
 * Keeps the values in a dictionary and answers reads straight from it, so a change shows at once
 * and Flush has nothing to write.
 */
namespace Parkline.Platform.Storage;

/// <summary>A store that lives in memory only: for unit tests.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Score" and "score" are two entries.
    /// </summary>
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Flush"/> was called.</summary>
    public int FlushCount { get; private set; }

    /// <summary>
    /// A live view, not a copy: later sets and deletes show through it.
    /// </summary>
    public IReadOnlyDictionary<string, StoredValue> Values => values;

    public int GetInt(string key, int defaultValue = 0) => values.IntOr(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.FloatOr(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.StringOr(key, defaultValue);

    public void SetInt(string key, int value) => values[key] = StoredValue.Of(value);

    public void SetFloat(string key, float value) => values[key] = StoredValue.Of(value);

    /// <summary>
    /// Null is stored as an empty string, so HasKey is true afterwards.
    /// </summary>
    public void SetString(string key, string value) => values[key] = StoredValue.Of(value ?? "");

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Flush() => FlushCount++;
}

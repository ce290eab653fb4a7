namespace Parkline.Platform.Storage;

/// <summary>
/// The durable key-value store of integers, floats and strings. Each key holds one value of one
/// type; reading it as another type gives the default. <see cref="Flush"/> returns only once the
/// changes are on disk.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    void Flush();

    /// <summary>True when the store's file cannot be written: what it held is shown, changes stay in memory.</summary>
    bool IsReadOnly => false;

    /// <summary>True while flushed changes still wait to reach the disk (another program holds the file).</summary>
    bool IsSaving => false;

    /// <summary>Where a damaged store file was moved when it was opened, or null.</summary>
    string? MovedAsideTo => null;
}

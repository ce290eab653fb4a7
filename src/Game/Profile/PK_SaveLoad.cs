using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Parkline.Game.Profile;

/// <summary>
/// Reads, verifies and writes the save file. The digest is taken over the JSON of a copy with
/// the two unlock flags exchanged, and writer and checker build that copy the same way.
/// Without a data folder (pure in-memory runs) the record lives in memory only.
/// </summary>
public static class PK_SaveLoad
{
    public const string FileName = "SavedGame.json";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The full path of the save file in the data folder.</summary>
    public static string GetSavePath() => Path.Combine(World.Current?.DataFolder ?? "", FileName);

    /// <summary>Loads and verifies the file into the current record; an edited or unreadable file is replaced by a new record.</summary>
    public static void LoadProgress()
    {
        var path = GetSavePath();
        if (!HasFolder || !File.Exists(path))
        {
            LogInfo("New Game Creation Successful --> " + path);
            SaveProgress();
            return;
        }

        string text;
        try
        {
            text = File.ReadAllText(path, Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be fine but out of reach; keep the new record and leave the file alone.
            World.Current?.Log.Error("save file could not be read: " + path, e);
            return;
        }

        var loaded = Parse(text);
        if (loaded is null || loaded.hashOfSaveData != Digest(loaded))
        {
            SaveData.Instance = new SaveData();
            DeleteProgress();
            SaveProgress();
            World.Current?.Log.Warning("Save file modification detected, Resetting your progress !");
        }
        else
        {
            SaveData.Instance.CopyFrom(loaded);
        }

        LogInfo("Game Load Successful --> " + path);
    }

    /// <summary>Stores the digest in the current record and writes the record, replacing the file atomically.</summary>
    public static void SaveProgress()
    {
        var record = SaveData.Instance;
        record.Cars ??= [];
        record.hashOfSaveData = Digest(record);
        if (!HasFolder)
            return;
        try
        {
            WriteAtomically(GetSavePath(), JsonSerializer.Serialize(record, SaveDataJsonContext.Default.SaveData));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Current?.Log.Error("save file could not be written: " + GetSavePath(), e);
        }
    }

    /// <summary>The digest copy of the current record: the two unlock flags exchanged, no digest.</summary>
    public static SaveData SaveObjectCreator() => DigestCopy(SaveData.Instance);

    /// <summary>The indented JSON text of the digest copy of the current record.</summary>
    public static string SaveObjectJSON() => JsonSerializer.Serialize(SaveObjectCreator(), SaveDataJsonContext.Default.SaveData);

    /// <summary>SHA-256 of the UTF-8 bytes, as 64 lowercase hexadecimal characters.</summary>
    public static string HashGenerator(string saveContent) => Convert.ToHexStringLower(SHA256.HashData(Utf8.GetBytes(saveContent)));

    public static void DeleteProgress()
    {
        var path = GetSavePath();
        try
        {
            if (HasFolder && File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Current?.Log.Error("save file could not be deleted: " + path, e);
        }
    }

    private static bool HasFolder => !string.IsNullOrEmpty(World.Current?.DataFolder);

    private static string Digest(SaveData record) =>
        HashGenerator(JsonSerializer.Serialize(DigestCopy(record), SaveDataJsonContext.Default.SaveData));

    private static SaveData DigestCopy(SaveData r) =>
        new(r.FirstTime, r.isRated, r.RemoveAds, r.UnlockLevels, r.UnlockCars, r.UnlockEverything, r.Level, r.Coins, r.Cars ?? [], r.IsSoundOn);

    // Not JSON, truncated, the wrong shape or the wrong types: all read as an edited file.
    private static SaveData? Parse(string text)
    {
        try
        {
            var record = JsonSerializer.Deserialize(text, SaveDataJsonContext.Default.SaveData);
            if (record is not null)
                record.Cars ??= [];
            return record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void WriteAtomically(string path, string text)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, "." + FileName + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    private static void LogInfo(string text) => World.Current?.Log.Write(LogLevel.Info, text);
}

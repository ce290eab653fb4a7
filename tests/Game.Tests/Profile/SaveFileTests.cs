/*
 * Checks the JSON save file: its layout, the SHA-256 digest that guards it, and what loading does
 * with a missing, intact or altered file. The record is the static SaveData.Instance, which
 * PK_SaveLoad writes and reads and GameManager changes. StartProcess imitates an app restart by
 * replacing the record and the World while keeping the folder, so only the file carries data
 * across. Most tests save, restart, load, and then compare the record and the new World's log.
 */
using System.Text.Json;
using Parkline.Game.Gameplay;
using Parkline.Game.Profile;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Profile;

public sealed class SaveFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("parkline-save-").FullName;
    /// <summary>
    /// Replaced at each simulated restart, so Lines covers only the current run.
    /// </summary>
    private World world;

    public SaveFileTests()
    {
        world = StartProcess();
    }

    private string SavePath => Path.Combine(folder, "SavedGame.json");

    public void Dispose()
    {
        // The record and GameManager are static, so they are replaced here to keep one test's
        // progress out of the next.
        SaveData.Instance = new SaveData();
        GameManager.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void First_level_start_creates_a_new_record_with_a_lowercase_digest()
    {
        PK_SaveLoad.LoadProgress();

        Assert.Equal(SavePath, PK_SaveLoad.GetSavePath());
        using var doc = JsonDocument.Parse(File.ReadAllText(SavePath));
        var names = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(["FirstTime", "isRated", "RemoveAds", "UnlockCars", "UnlockLevels", "UnlockEverything", "Level", "Coins", "Cars", "IsSoundOn", "hashOfSaveData"], names);
        Assert.Equal(JsonValueKind.Array, doc.RootElement.GetProperty("Cars").ValueKind);
        var hash = doc.RootElement.GetProperty("hashOfSaveData").GetString()!;
        Assert.Matches("^[0-9a-f]{64}$", hash);
        // The record already holds its digest at this point, yet hashing again gives the same
        // result, so the digest's own value does not feed its input.
        Assert.Equal(PK_SaveLoad.HashGenerator(PK_SaveLoad.SaveObjectJSON()), hash);
        Assert.Contains('\n', File.ReadAllText(SavePath));
        Assert.Equal(["New Game Creation Successful --> " + SavePath], Lines());
        // Saving must leave no temporary or backup file beside the save.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_second_process_verifies_the_file_and_leaves_it_alone()
    {
        SaveData.Instance.Coins = 7;
        SaveData.Instance.InitializeCars(3, [true, false, true]);
        PK_SaveLoad.SaveProgress();
        var bytes = File.ReadAllBytes(SavePath);
        var written = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old timestamp exposes a rewrite that the byte comparison would miss, since saving the
        // same record could produce the same bytes.
        File.SetLastWriteTimeUtc(SavePath, written);

        world = StartProcess();
        var current = SaveData.Instance;
        PK_SaveLoad.LoadProgress();

        // Loading fills the existing record instead of replacing it, so references taken before
        // the load stay valid.
        Assert.Same(current, SaveData.Instance);
        Assert.Equal(7, SaveData.Instance.Coins);
        Assert.Equal([true, false, true], SaveData.Instance.Cars!.Select(c => c.unlocked));
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
        Assert.Equal(written, File.GetLastWriteTimeUtc(SavePath));
        Assert.Equal(["Game Load Successful --> " + SavePath], Lines());
    }

    /// <summary>
    /// Each entry turns the text of a good file into a damaged one. The replacements rely on the
    /// value 250 and on the space after the colon in the indented output. The capitals row shows
    /// that the digest comparison is case-sensitive, although both forms spell the same number.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damage => new()
    {
        { "coins edited by hand", t => t.Replace("\"Coins\": 250", "\"Coins\": 99999", StringComparison.Ordinal) },
        { "digest edited alone", t => t.Replace("\"hashOfSaveData\": \"", "\"hashOfSaveData\": \"0", StringComparison.Ordinal) },
        { "digest in capitals", t => System.Text.RegularExpressions.Regex.Replace(t, "[0-9a-f]{64}", m => m.Value.ToUpperInvariant()) },
        { "truncated", t => t[..(t.Length / 2)] },
        { "empty", _ => "" },
        { "not JSON", _ => "<save coins=\"5\"/>" },
        { "null", _ => "null" },
        { "an array", _ => "[1, 2]" },
        { "a member of the wrong type", t => t.Replace("\"Coins\": 250", "\"Coins\": \"lots\"", StringComparison.Ordinal) },
        { "a number out of range", t => t.Replace("\"Coins\": 250", "\"Coins\": 99999999999", StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void An_edited_or_unreadable_file_resets_the_record_and_is_rewritten(string what, Func<string, string> damage)
    {
        SaveData.Instance.Coins = 250;
        PK_SaveLoad.SaveProgress();
        File.WriteAllText(SavePath, damage(File.ReadAllText(SavePath)));

        world = StartProcess();
        PK_SaveLoad.LoadProgress();

        Assert.Equal(0, SaveData.Instance.Coins);
        // A reset still ends as a successful load, so both messages are expected, in this order.
        Assert.Equal(["Save file modification detected, Resetting your progress !", "Game Load Successful --> " + SavePath], Lines());
        Assert.Equal(LogLevel.Warning, world.Log.Since(0)[0].Level);

        world = StartProcess();
        PK_SaveLoad.LoadProgress();
        // The second restart gives no warning, which shows that the previous load wrote a valid
        // file over the damaged one.
        Assert.Equal(["Game Load Successful --> " + SavePath], Lines());
        Assert.True(SaveData.Instance.FirstTime, what);
    }

    [Fact]
    public void The_digest_covers_the_record_with_its_two_unlock_flags_exchanged()
    {
        // The two flags must differ, or exchanging them would change nothing and the test would
        // prove nothing.
        SaveData.Instance = new SaveData(true, false, false, unlockCars: true, unlockLevels: false, false, 3, 40, [], true);
        PK_SaveLoad.SaveProgress();

        var exchanged = new SaveData(true, false, false, unlockCars: false, unlockLevels: true, false, 3, 40, [], true);
        var expected = PK_SaveLoad.HashGenerator(JsonSerializer.Serialize(exchanged, SaveDataJsonContext.Default.SaveData));
        // The exchange applies to the digest input only; the file keeps the real flags, as the
        // reload below shows. Hashing the record without it would make files saved this way look
        // modified.
        Assert.Equal(expected, SaveData.Instance.hashOfSaveData);

        world = StartProcess();
        PK_SaveLoad.LoadProgress();
        Assert.DoesNotContain(world.Log.Since(0), l => l.Level == LogLevel.Warning);
        Assert.True(SaveData.Instance.UnlockCars);
        Assert.False(SaveData.Instance.UnlockLevels);
    }

    [Fact]
    public void Members_missing_from_the_file_keep_the_new_record_values()
    {
        PK_SaveLoad.LoadProgress();
        // IsSoundOn is not the last member, so dropping its whole line leaves valid JSON.
        var lines = File.ReadAllLines(SavePath).Where(l => !l.Contains("\"IsSoundOn\"", StringComparison.Ordinal));
        File.WriteAllLines(SavePath, lines);

        world = StartProcess();
        SaveData.Instance.IsSoundOn = true;
        PK_SaveLoad.LoadProgress();

        // The digest is checked against the filled record and not the file's text. The missing
        // member is true, as it was when hashed, so the shortened file still verifies.
        Assert.DoesNotContain(world.Log.Since(0), l => l.Level == LogLevel.Warning);
        Assert.True(SaveData.Instance.IsSoundOn);
    }

    [Fact]
    public void Unlock_everything_writes_a_file_that_verifies()
    {
        PK_SaveLoad.LoadProgress();
        // The list is shorter than the count of 4; the record still gets four cars, as the final
        // assertion confirms.
        SaveData.Instance.InitializeCars(4, [false, true]);
        GameManager.Instance.CoinsPurchase(300);
        // SaveProgress is not called here, so the next process sees these changes only because
        // GameManager saves them itself.
        GameManager.Instance.UnlockEverything();

        world = StartProcess();
        PK_SaveLoad.LoadProgress();

        var record = SaveData.Instance;
        Assert.DoesNotContain(world.Log.Since(0), l => l.Level == LogLevel.Warning);
        Assert.Equal((20, 300, true, true, true), (record.Level, record.Coins, record.UnlockLevels, record.UnlockCars, record.UnlockEverything));
        Assert.All(record.Cars!, c => Assert.True(c.unlocked));
        Assert.Equal(4, record.Cars!.Count);
    }

    [Fact]
    public void Unlocking_cars_without_a_car_list_only_sets_the_flag()
    {
        SaveData.Instance.Cars = null;
        GameManager.Instance.UnlockCars();

        Assert.True(SaveData.Instance.UnlockCars);
        // A null list is written as an empty array, so Cars stays an array in the file.
        Assert.Contains("\"Cars\": []", File.ReadAllText(SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Digest_is_sha256_in_lowercase_hexadecimal() =>
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", PK_SaveLoad.HashGenerator("abc"));

    [Fact]
    public void Without_a_data_folder_the_record_lives_in_memory()
    {
        // These options name no data folder. The digest is still computed, and GetSavePath still
        // returns a path, but no file may appear there.
        world = TestWorld.Fresh();
        PK_SaveLoad.LoadProgress();
        GameManager.Instance.CoinsPurchase(5);

        Assert.Matches("^[0-9a-f]{64}$", SaveData.Instance.hashOfSaveData);
        Assert.False(File.Exists(PK_SaveLoad.GetSavePath()));
    }

    private World StartProcess()
    {
        // A real restart would lose the static record, so it is replaced by hand; otherwise a load
        // could seem to work with values left in memory.
        SaveData.Instance = new SaveData();
        return TestWorld.Fresh(new WorldOptions { DataFolder = folder });
    }

    private string[] Lines() => world.Log.Since(0).Select(l => l.Text).ToArray();
}

/*
 * Pins the contract between the player profile and its key-value store: which key each change
 * writes, when a value is read again and what survives a restart. ProfileTestWorld supplies an
 * in-memory store and resets the static BrawnManager; its Reopen starts a new run on the same
 * store. Several tests write to the store behind the profile's back to tell cached values from
 * values read afresh. The last one removes the current World to see how a write fails.
 */
using Parkline.Game.Profile;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Profile;

public class BrawnManagerTests
{
    /// <summary>
    /// Each row holds a label, a change, the key it must write and the stored value.
    /// ChangeMusicValue and ChangeSoundValue add to the current value without a clamp, so 0.5 plus
    /// 2 gives 2.5 and a fresh sound value goes to -1. ChangeSensitivity replaces the value
    /// instead: 3.5 is stored although the profile starts at 2.
    /// </summary>
    public static TheoryData<string, Action<BrawnManager>, string, object> Changes => new()
    {
        { "coins", p => p.Coins = 40, "TestCoins", 40 },
        { "add coins", p => p.AddCoins(2000), "TestCoins", 2000 },
        { "del coins", p => { p.Coins = 500; p.DelCoins(120); }, "TestCoins", 380 },
        { "brawns", p => p.Brawns = 4, "TestBrawns", 4 },
        { "add brawns", p => { p.Brawns = 3; p.AddBrawns(2); }, "TestBrawns", 5 },
        { "refill time", p => p.GetBrawnsTime = "2026-03-14T09:00:00", "TestBrawnsTime", "2026-03-14T09:00:00" },
        { "next level", p => { p.Levels = 3; p.NextLevel(); }, "TestLevels", 4 },
        { "max level", p => p.ToMaxLevel(), "TestLevels", 10 },
        { "pack", p => p.GetPack(), "TestPackGetState", 1 },
        { "music", p => { p.MusicValue = 0.5f; p.ChangeMusicValue(2); }, "GameMusicValue", 2.5f },
        { "sound", p => p.ChangeSoundValue(-1), "GameSoundValue", -1f },
        { "sensitivity", p => p.ChangeSensitivity(3.5f), "TestSensitivity", 3.5f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_is_stored_flushed_and_read_back_by_the_next_run(string what, Action<BrawnManager> change, string key, object expected)
    {
        var run = new ProfileTestWorld();
        change(ProfileTestWorld.Profile);

        Assert.True(run.Store.FlushCount > 0, what);
        // Looks at the raw entry, so a wrong key or stored type shows up even if the profile's own
        // getter would hide it.
        var stored = run.Store.Values[key];
        object actual = stored.Type switch
        {
            Platform.Storage.StoredType.Int => stored.Int,
            Platform.Storage.StoredType.Float => stored.Float,
            _ => stored.Text!,
        };
        Assert.Equal(expected, actual);

        var flushesBefore = run.Store.FlushCount;
        run.Reopen(TimeSpan.Zero);
        // Reopening must not flush, so whatever the new run reads was saved by the change itself
        // and not by a save at start or exit.
        Assert.Equal(flushesBefore, run.Store.FlushCount);
        // Fetched again after Reopen, because the earlier instance still holds its cached values.
        var profile = ProfileTestWorld.Profile;
        object? reread = key switch
        {
            "TestCoins" => profile.Coins,
            "TestBrawns" => profile.Brawns,
            "TestBrawnsTime" => profile.GetBrawnsTime,
            "TestLevels" => profile.Levels,
            "TestPackGetState" => profile.PackGetState,
            "GameMusicValue" => profile.MusicValue,
            "GameSoundValue" => profile.SoundValue,
            _ => null, // sensitivity restarts from its in-memory 2.0 on every run
        };
        if (reread is not null)
            Assert.Equal(expected, reread);
    }

    [Fact]
    public void Fresh_install_starts_with_full_stamina_no_coins_and_level_one_once()
    {
        var run = new ProfileTestWorld();
        var profile = ProfileTestWorld.Profile;

        profile.InitFirstRun();

        Assert.Equal((0, 10, 1), (profile.Coins, profile.Brawns, profile.Levels));
        Assert.Equal(1, run.Store.GetInt("FirstTestValue"));
        Assert.Equal(BrawnManager.FormatTime(ProfileTestWorld.Start), run.Store.GetString("TestBrawnsTime"));

        // Moves the count away from the initial 10, so a second initialisation would show. The day
        // that passes adds nothing, since no refill tick runs here.
        profile.Brawns = 3;
        run.Reopen(TimeSpan.FromDays(1));
        ProfileTestWorld.Profile.InitFirstRun();
        Assert.Equal(3, ProfileTestWorld.Profile.Brawns);
    }

    [Fact]
    public void A_zero_balance_goes_back_to_the_store_on_every_read()
    {
        var run = new ProfileTestWorld();
        var profile = ProfileTestWorld.Profile;
        profile.Coins = 0;
        Assert.Equal(0, profile.Coins);

        // A cached 0 counts as not loaded, so the next read picks up 75. Once the balance is
        // non-zero it stays cached, which is why the later 10 is ignored.
        run.Store.SetInt("TestCoins", 75);
        Assert.Equal(75, profile.Coins);

        run.Store.SetInt("TestCoins", 10);
        Assert.Equal(75, profile.Coins);
    }

    [Fact]
    public void Stamina_is_loaded_once_and_pack_state_on_every_read()
    {
        var run = new ProfileTestWorld();
        run.Store.SetInt("TestBrawns", 6);
        var profile = ProfileTestWorld.Profile;
        Assert.Equal(6, profile.Brawns);
        run.Store.SetInt("TestBrawns", 9);
        Assert.Equal(6, profile.Brawns);

        Assert.False(profile.IsGetPack());
        // Only state 1 means the pack was taken; 2 is read back as it stands but does not count.
        run.Store.SetInt("TestPackGetState", 2);
        Assert.Equal(2, profile.PackGetState);
        Assert.False(profile.IsGetPack());
        run.Store.SetInt("TestPackGetState", 1);
        Assert.True(profile.IsGetPack());
    }

    [Fact]
    public void Winning_level_ten_unlocks_past_the_last_level()
    {
        _ = new ProfileTestWorld();
        var profile = ProfileTestWorld.Profile;
        profile.Levels = BrawnManager.MaxLevel;

        // NextLevel has no upper limit, so 10 becomes 11. ToMaxLevel sets 10 outright and thereby
        // lowers it again.
        profile.NextLevel();

        Assert.Equal(11, profile.Levels);
        ProfileTestWorld.Profile.ToMaxLevel();
        Assert.Equal(10, profile.Levels);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a check written as value &lt;= 0 would let it
    /// through. The 0.05 row shows that 0.1 is a replacement for bad values and not a lower limit.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0.1f)]
    [InlineData(0f, 0.1f)]
    [InlineData(float.NaN, 0.1f)]
    [InlineData(0.05f, 0.05f)]
    public void Sensitivity_that_is_not_positive_is_stored_as_the_default(float written, float expected)
    {
        var run = new ProfileTestWorld();
        ProfileTestWorld.Profile.Sensitivity = written;

        Assert.Equal(expected, ProfileTestWorld.Profile.Sensitivity);
        Assert.Equal(expected, run.Store.GetFloat("TestSensitivity"));
    }

    [Fact]
    public void Sensitivity_starts_at_two_and_ignores_the_store_until_set()
    {
        var run = new ProfileTestWorld();
        // The stored 5 has no effect because the getter answers from memory, which starts at 2.
        run.Store.SetFloat("TestSensitivity", 5f);
        Assert.Equal(2f, ProfileTestWorld.Profile.Sensitivity);
    }

    [Fact]
    public void Level_to_play_next_is_memory_only()
    {
        var run = new ProfileTestWorld();
        ProfileTestWorld.Profile.tempLevelId = 7;
        // Neither creating the profile nor setting this field may flush, and the next run starts
        // again from 1.
        Assert.Equal(0, run.Store.FlushCount);

        run.Reopen(TimeSpan.Zero);
        Assert.Equal(1, ProfileTestWorld.Profile.tempLevelId);
    }

    [Theory]
    [InlineData("Coins", "Coins")]
    [InlineData("InitFirstRun", "Brawns")]
    public void A_profile_write_with_no_world_is_an_error_that_names_the_writer(string call, string writer)
    {
        _ = TestWorld.Fresh();
        // Without a current World the profile has no store to write to; Instance itself must still
        // be obtainable.
        World.ForgetCurrent();
        var profile = BrawnManager.Instance;

        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            if (call == "Coins")
                profile.Coins = 5;
            else
                profile.InitFirstRun();
        });

        // The message names the property setter that failed, not the method called: InitFirstRun
        // is reported as Brawns.
        Assert.Contains("BrawnManager." + writer, error.Message, StringComparison.Ordinal);
        // The failed write must not leave 5 in memory, and reading without a World gives 0 instead
        // of throwing.
        Assert.Equal(0, profile.Coins);
    }
}

/*
 * Feeds mutated text to three readers and fails when an exception gets out or the game state
 * breaks a rule. The host-message test boots a whole game through StartIn, posts one message per
 * frame and calls CheckInvariants after each, while a CrashWatch on the log catches handler
 * failures that show up only there. The other two tests overwrite a file in a temporary folder and
 * load it again for every input. BrawnManager and ClientIdeMessage are reached through static
 * instances, so StartIn resets singletons before it builds its world.
 */
using Parkline.Game.Bridge;
using Parkline.Game.DevHost;
using Parkline.Game.Flow;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Profile;
using Parkline.Game.Tests.Bridge;
using Parkline.Game.UI;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;
using Parkline.Tests.Shared;

namespace Parkline.Game.Tests.Fuzz;

/// <summary>
/// Hostile input from every side the game reads (host messages in every scene, the save file,
/// level files), checked against the invariants a player relies on: nothing escapes to the frame,
/// coins and stamina never go negative and never change without a cause, no panel is live twice,
/// and the time scale is 0 or 1.
/// </summary>
public sealed class GameFuzzTests : IDisposable
{
    private static readonly int Inputs = Mutator.Inputs(600);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case writes to its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("parkline-fuzz-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Places => new() { "menu", "level", "sign-in", "coins offer", "lucky bag rain" };

    [Theory]
    [MemberData(nameof(Places))]
    public void Host_messages_in_every_scene_keep_the_players_invariants(string place)
    {
        var world = StartIn(place);
        var profile = BrawnManager.Instance;
        var mutator = new Mutator(new Random(place.Length * 7919), HostSeeds, Mutator.JsonFragments);
        var names = ClientIdeMessage.MessageNames.ToArray();
        var random = new Random(place.GetHashCode(StringComparison.Ordinal));
        // Attached after start-up, so log lines written during StartIn are not counted.
        var escaped = new CrashWatch(world.Log);
        for (var i = 0; i < Inputs; i++)
        {
            // Read again before each post, so a change is blamed on the message just sent and not
            // on the sum of earlier ones.
            var (coins, stamina) = (profile.Coins, profile.Brawns);
            world.Host.Post(names[random.Next(names.Length)], mutator.Next());
            world.Step(1 / 60.0);
            CheckInvariants(world, coins, stamina);
        }

        Assert.True(escaped.Count == 0, escaped.First);
    }

    [Fact]
    public void A_damaged_save_file_is_dropped_or_read_and_never_escapes()
    {
        var world = TestWorld.Fresh(new WorldOptions { Store = new MemoryKeyValueStore(), DataFolder = folder });
        world.MakeCurrent();
        // This first load has to leave a save file on disk, because the next line reads it as the
        // only mutation seed.
        PK_SaveLoad.LoadProgress();
        var good = File.ReadAllText(PK_SaveLoad.GetSavePath());
        var mutator = new Mutator(new Random(5), [good], Mutator.JsonFragments);
        for (var i = 0; i < Inputs; i++)
        {
            File.WriteAllText(PK_SaveLoad.GetSavePath(), mutator.Next(), System.Text.Encoding.UTF8);
            var e = Record.Exception(PK_SaveLoad.LoadProgress);
            Assert.True(e is null, "the save file loader escaped with " + e);
        }
    }

    [Fact]
    public void Damaged_level_files_load_checked_and_build_bounded_scenery()
    {
        var shipped = new LevelLoader();
        var seeds = Enumerable.Range(1, LevelLoader.LevelCount).Select(n => File.ReadAllText(Path.Combine(shipped.Folder, LevelLoader.FileName(n)))).ToArray();
        // The extra numbers reach up to the float limit of about 3.4e38, so a value can parse and
        // still overflow once it is added or multiplied.
        var mutator = new Mutator(new Random(9), seeds, [.. Mutator.JsonFragments, "1e38", "-1e38", "3.4e38", "[]", "{}"]);
        // Reads the temporary folder, where only level 1 is written; the shipped loader above just
        // supplies the seeds.
        var loader = new LevelLoader(folder);
        var log = new Log();
        var world = TestWorld.Fresh();
        for (var i = 0; i < Inputs; i++)
        {
            File.WriteAllText(Path.Combine(folder, LevelLoader.FileName(1)), mutator.Next(), System.Text.Encoding.UTF8);
            LevelFile file = null!;
            var e = Record.Exception(() => file = loader.Load(1, log));
            Assert.True(e is null, "the level loader escaped with " + e);
            // Scenery is built for inputs 0, 10, 20 and so on, while loading is checked for all of
            // them.
            if (i % 10 != 0)
                continue;
            var root = world.CreateObject("Level");
            e = Record.Exception(() => Looks.Scenery(world, root.Transform, file));
            Assert.True(e is null, "scenery escaped with " + e);
            Assert.InRange(root.Transform.Children.Count, 0, 3 * Looks.MaxPiecesOfAKind);
            // Removing the root before the next build keeps scenery from piling up in the shared
            // world.
            world.Destroy(root);
            world.Step(1 / 60.0);
        }
    }

    private static readonly string[] HostSeeds =
    [
        "", "ok", "true", "false", "jump", "30", "2400_1080", "1_VTL_", "Lucky bag rain", "Random props", DevChannel.Json(Parkline.Game.Lang.Language.Chinese),
        "{\"bannerInterval\":30,\"BannerId\":\"b\",\"AdMask\":true}", "{\"code\":200,\"adList\":[{\"adId\":\"1\"}]}",
        "{\"identifier\":1,\"clientX\":120.5,\"clientY\":88,\"timeStamp\":5}",
    ];

    /// <summary>
    /// The consent answer and the host are in place before Install runs, and the fixed clock, seed
    /// and in-memory store give each case the same start. "menu" has no case in the switch, so it
    /// stays wherever the seven seconds after start-up lead.
    /// </summary>
    private World StartIn(string place)
    {
        BridgeWorld.ResetSingletons();
        var world = TestWorld.Fresh(new WorldOptions { Clock = new SimulatedClockSource(new DateTime(2027, 1, 3, 10, 0, 0, DateTimeKind.Local)), Store = new MemoryKeyValueStore(), DataFolder = folder, Seed = 3 });
        world.Store.SetString(Consent.Key, Consent.Agreed);
        world.Host.Activity = new RecordingHost();
        GameBootstrap.Install(world, new GameOptions { Language = Parkline.Game.Lang.Language.English });
        world.Advance(7);
        switch (place)
        {
            case "level":
                world.Scenes.Load(SceneFlow.GameSceneName);
                world.Advance(2);
                break;
            case "sign-in":
                UIManager.Instance.ShowPanel("SignPanel");
                break;
            case "coins offer":
                UIManager.Instance.ShowPanel<GetCoinsPanel>();
                break;
            case "lucky bag rain":
                world.Host.Post("callAcceptOperate", VOperate.LBR);
                break;
        }

        world.Advance(1);
        return world;
    }

    private static void CheckInvariants(World world, int coinsBefore, int staminaBefore)
    {
        var profile = BrawnManager.Instance;
        Assert.True(profile.Coins >= 0 && profile.Brawns >= 0, "coins " + profile.Coins + ", stamina " + profile.Brawns);

        // Every host message here comes without a rewarded video having been watched, so nothing may pay or charge.
        Assert.True(profile.Coins == coinsBefore || ClientIdeMessage.Instance?.Action is not null, "coins changed from " + coinsBefore + " to " + profile.Coins + " by a host message alone");
        // Stamina may rise but not fall: from 5, a result of 6 passes and 4 fails unless a
        // ClientIdeMessage action is set. Coins are held tighter, as a change in either direction
        // fails without such an action.
        Assert.True(profile.Brawns >= staminaBefore - 0 || ClientIdeMessage.Instance?.Action is not null, "stamina fell from " + staminaBefore + " to " + profile.Brawns);
        Assert.True(world.Clock.TimeScale is 0f or 1f, "time scale " + world.Clock.TimeScale);
        if (world.FindByPath("Canvas") is { } canvas)
        {
            // Only living children count, so a destroyed panel that is still listed does not clash
            // with its replacement. Two living panels of one name give 2 names against 1 distinct
            // and fail.
            var names = canvas.Transform.Children.Where(c => c.SceneObject.IsAlive()).Select(c => c.SceneObject.Name).ToList();
            Assert.True(names.Count == names.Distinct().Count(), "a panel is live twice: " + string.Join(", ", names));
        }
    }

    /// <summary>Counts log lines of handlers that failed by an exception rather than by a checked error.</summary>
    private sealed class CrashWatch : ILogSink
    {
        public CrashWatch(Log log) => log.AddSink(this);

        public int Count { get; private set; }

        public string First { get; private set; } = "";

        public void Write(in LogLine line)
        {
            if (!line.Text.Contains("处理失败", StringComparison.Ordinal) && !line.Text.Contains("Exception", StringComparison.Ordinal))
                return;
            // The post-increment makes this true for the first match only, so First keeps the
            // earliest failure while Count goes on rising.
            if (Count++ == 0)
                First = line.Text;
        }

        public void Flush()
        {
        }
    }
}

using System.Diagnostics;
using System.Text;
using Parkline.Game.Bridge;
using Parkline.Platform.Logging;

namespace Parkline.Game.Tests.Bridge;

public sealed class HostMessageFuzzTests
{
    private const int PayloadsPerMessage = 3000;
    private static readonly TimeSpan BudgetPerMessage = TimeSpan.FromSeconds(2);

    private static readonly string[] Seeds =
    [
        "",
        "ok",
        "true",
        "jump",
        "30",
        "2400_1080",
        "1_VTL_",
        "2_VTL_" + TestPng.Base64(2, 2),
        "Lucky bag rain",
        "{\"channelName\":\"vivo\",\"moreGames\":true,\"ysclBtn\":true,\"platform\":\"Android\",\"safeSize\":60,\"entrance\":\"true_false\",\"AGE\":2,\"mail\":\"a@b\",\"SCIauthor\":\"x\",\"SCInumber\":\"y\"}",
        "{\"bannerInterval\":30,\"BannerId\":\"b\",\"AdMask\":true}",
        "{\"code\":200,\"adList\":[{\"adId\":\"1\"}]}",
    ];

    private static readonly string[] Fragments =
        ["{", "}", "[", "]", "\"", ":", ",", "_", "_VTL_", "true", "false", "null", "-1", "1e309", "99", "\\u0000", "\uD800", "ñ", "中", "0", "=", "/"];

    [Fact]
    public void Random_and_mutated_payloads_never_escape_and_keep_the_cache_typed()
    {
        var w = new BridgeWorld();
        var r = w.Receiver;
        var crashes = new CrashSink();
        w.World.Log.AddSink(crashes);
        var random = new Random(20261223);
        foreach (var message in ClientIdeMessage.MessageNames)
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < PayloadsPerMessage && clock.Elapsed < BudgetPerMessage; i++)
            {
                KeepRequestsParked();
                var payload = NextPayload(random);
                var ex = Record.Exception(() => r.Receive(message, payload));
                Assert.True(ex is null, message + " escaped with " + ex);
                CheckCache(r);
                if (i % 200 == 0)
                    w.World.Step(1 / 60.0);
            }
        }

        w.World.Step(1 / 60.0);
        Assert.False(r.IsDestroyed);
        Assert.True(crashes.Lines.Count == 0, string.Join("\n", crashes.Lines));
        Assert.Same(r, w.World.Host.Receiver);
    }

    [Fact]
    public void An_over_long_message_is_cut_in_every_log_line_it_reaches()
    {
        var w = new BridgeWorld();
        var r = w.Receiver;
        var run = new string('Z', 50_000);
        string[] shapes = [run, "{\"" + run + "\":1}", "{\"channelName\":\"" + run + "\"}", "1_" + run, run + "_" + run, "true_" + run];
        var since = w.World.Log.Count;
        foreach (var message in ClientIdeMessage.MessageNames.Append(run))
        {
            foreach (var payload in shapes)
            {
                KeepRequestsParked();
                r.Receive(message, payload);
            }
        }

        w.World.Step(1 / 60.0);
        var tooLong = w.World.Log.Since(since).Where(l => l.Text.Contains(new string('Z', LogText.MaxChars + 1), StringComparison.Ordinal)).ToList();
        Assert.True(tooLong.Count == 0, tooLong.Count + " lines carry more than the cut, first: " + tooLong.FirstOrDefault().Text?[..120]);
        Assert.Contains(w.World.Log.Since(since), l => l.Text.EndsWith("… (50000 chars)", StringComparison.Ordinal));
    }

    /// <summary>Keeps the lines of handlers that failed by exception rather than by a checked error.</summary>
    private sealed class CrashSink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(in LogLine line)
        {
            if (Lines.Count < 1 && line.Text.Contains("处理失败", StringComparison.Ordinal))
                Lines.Add(line.Text);
        }

        public void Flush()
        {
        }
    }

    private static void KeepRequestsParked()
    {
        var r = ClientIdeMessage.Instance!;
        if (r.Action is null)
            ClientIdeSystem.Control("ADShowVideo", "Coins", true, _ => { });
        if (r.ActionCh.Count == 0)
            ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => Assert.NotNull(c.entranceArr));
        if (r.ActionIMG.Count == 0)
            ClientIdeSystem.Control("CustomizeImg", 1, _ => { });
        if (r.ActionBool.Count == 0)
            ClientIdeSystem.Control("onHasShortcutInstalled", (bool _) => { });
        if (r.ActionRpkAd.Count == 0)
            ClientIdeSystem.Control("getAdInfo", (RpkADInfo info) => Assert.NotNull(info.BannerId));
        if (r.ActionString is null)
            ClientIdeSystem.Control("YinSiZhengCeVal", (string s) => Assert.NotNull(s));
    }

    private static void CheckCache(ClientIdeMessage r)
    {
        Assert.True(Enum.IsDefined(r.initChannel), "channel " + (int)r.initChannel);
        Assert.True(Enum.IsDefined(r.platform), "platform " + (int)r.platform);
        Assert.NotNull(r.mail);
        Assert.NotNull(r.SCIauthor);
        Assert.NotNull(r.SCInumber);
        Assert.NotNull(r.Operation!.entranceArr);
    }

    private static string NextPayload(Random random) => random.Next(3) switch
    {
        0 => RandomText(random),
        1 => Mutate(random, Seeds[random.Next(Seeds.Length)]),
        _ => Splice(random),
    };

    private static string RandomText(Random random)
    {
        var sb = new StringBuilder();
        var n = random.Next(0, 40);
        for (var i = 0; i < n; i++)
            sb.Append((char)random.Next(1, 0x3000));
        return sb.ToString();
    }

    private static string Mutate(Random random, string seed)
    {
        var sb = new StringBuilder(seed);
        var edits = random.Next(1, 4);
        for (var e = 0; e < edits; e++)
        {
            var at = sb.Length == 0 ? 0 : random.Next(sb.Length);
            switch (random.Next(3))
            {
                case 0 when sb.Length > 0:
                    sb.Remove(at, Math.Min(sb.Length - at, random.Next(1, 5)));
                    break;
                case 1:
                    sb.Insert(at, Fragments[random.Next(Fragments.Length)]);
                    break;
                default:
                    if (sb.Length > 0)
                        sb[at] = (char)random.Next(32, 127);
                    break;
            }
        }

        return sb.ToString();
    }

    private static string Splice(Random random)
    {
        var sb = new StringBuilder();
        var n = random.Next(1, 8);
        for (var i = 0; i < n; i++)
            sb.Append(random.Next(2) == 0 ? Fragments[random.Next(Fragments.Length)] : Seeds[random.Next(Seeds.Length)]);
        return sb.ToString();
    }
}

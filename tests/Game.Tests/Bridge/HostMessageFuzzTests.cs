/*
 * Throws malformed and oversized payloads at the receiver's message handlers to show that bad host
 * input neither escapes as an exception nor corrupts the cached values. The first test mutates
 * seed payloads for each message name in turn, the second sends very long runs of one letter and
 * inspects the log. Both call KeepRequestsParked before each message, since a handler with no
 * waiting request would stop early and leave its parsing and callback untested. Failures caught
 * inside a handler show up only in the log, where CrashSink picks them up.
 */
using System.Diagnostics;
using System.Text;
using Parkline.Game.Bridge;
using Parkline.Platform.Logging;
using Parkline.Tests.Shared;

namespace Parkline.Game.Tests.Bridge;

public sealed class HostMessageFuzzTests
{
    private static readonly int PayloadsPerMessage = Mutator.Inputs(3000);
    /// <summary>
    /// Each message stops at its payload count or after two seconds, whichever comes first; a long
    /// run has no time limit.
    /// </summary>
    private static readonly TimeSpan BudgetPerMessage = Mutator.LongRun ? TimeSpan.MaxValue : TimeSpan.FromSeconds(2);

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

    [Fact]
    public void Random_and_mutated_payloads_never_escape_and_keep_the_cache_typed()
    {
        var w = new BridgeWorld();
        var r = w.Receiver;
        var crashes = new CrashSink();
        w.World.Log.AddSink(crashes);
        // The seed is fixed, but one mutator runs on through all messages, so the payload a
        // message meets also depends on how many the earlier ones consumed.
        var mutator = new Mutator(new Random(20261223), Seeds, Mutator.JsonFragments);
        foreach (var message in ClientIdeMessage.MessageNames)
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < PayloadsPerMessage && clock.Elapsed < BudgetPerMessage; i++)
            {
                KeepRequestsParked();
                var payload = mutator.Next();
                // Receive is called directly instead of posting to the host, so an exception
                // surfaces here, next to the payload that caused it.
                var ex = Record.Exception(() => r.Receive(message, payload));
                Assert.True(ex is null, message + " escaped with " + ex);
                CheckCache(r);
                // Frames run at payload 0, 200, 400 and so on, which lets work left for the next
                // frame happen without paying for a step per payload.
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
        // The run appears as plain text, as a JSON name, as a JSON value and on either side of an
        // underscore, so that each way of parsing gets to log it.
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
        // One letter more than the limit in an unbroken run proves that a line was not cut.
        var tooLong = w.World.Log.Since(since).Where(l => l.Text.Contains(new string('Z', LogText.MaxChars + 1), StringComparison.Ordinal)).ToList();
        // The message is built even when the list is empty; Text is then null, and the conditional
        // access avoids a failure.
        Assert.True(tooLong.Count == 0, tooLong.Count + " lines carry more than the cut, first: " + tooLong.FirstOrDefault().Text?[..120]);
        // Without this check the test would also pass if nothing long had been logged at all.
        Assert.Contains(w.World.Log.Since(since), l => l.Text.EndsWith("… (50000 chars)", StringComparison.Ordinal));
    }

    /// <summary>Keeps the lines of handlers that failed by exception rather than by a checked error.</summary>
    private sealed class CrashSink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(in LogLine line)
        {
            // The first failure is enough to fail the test, so later ones are not kept.
            if (Lines.Count < 1 && line.Text.Contains("处理失败", StringComparison.Ordinal))
                Lines.Add(line.Text);
        }

        public void Flush()
        {
        }
    }

    private static void KeepRequestsParked()
    {
        // Relies on Instance being the receiver under test. Only empty slots and queues are
        // refilled, so the queues do not grow over thousands of payloads.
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
        // An enum can hold a number that has no named member, so a numeric channel or platform in
        // a payload could slip through without this check.
        Assert.True(Enum.IsDefined(r.initChannel), "channel " + (int)r.initChannel);
        Assert.True(Enum.IsDefined(r.platform), "platform " + (int)r.platform);
        Assert.NotNull(r.mail);
        Assert.NotNull(r.SCIauthor);
        Assert.NotNull(r.SCInumber);
        Assert.NotNull(r.Operation!.entranceArr);
    }
}

/*
 * Checks how AppCommand turns command-line arguments into AppOptions, with small lambdas as the
 * runner so that no game starts. The exit status tells the paths apart: 2 for refused arguments, 0
 * for help and version, and the runner's own result for accepted ones. Refused arguments and help
 * must not reach the runner at all, while accepted ones are judged by a predicate on the options
 * it received.
 */
using Parkline.Game.Lang;
using Parkline.Startup;

namespace Parkline.Desktop.Tests.Startup;

public class AppCommandTests
{
    /// <summary>
    /// The --font and --channel options refuse a missing path, so the good cases need a file sure
    /// to exist. The test assembly is neither a font nor JSON, yet passes for both: parsing does
    /// not judge the content.
    /// </summary>
    private static readonly string ExistingFile = typeof(AppCommandTests).Assembly.Location;

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang")]
    [InlineData("--host", "web")]
    [InlineData("--host", "tcp:10.1.2.3:4000")]
    [InlineData("--host", "tcp:0.0.0.0:4000")]
    [InlineData("--host", "tcp:127.0.0.1:99999")]
    [InlineData("--host", "tcp:127.0.0.1")]
    [InlineData("--video", "maybe")]
    [InlineData("--automation", "tcp:192.168.1.2:5000")]
    [InlineData("--automation", "tcp:[::ffff:10.0.0.5]:5000")]
    [InlineData("--automation", "pipe")]
    [InlineData("--automation", "stdio", "--host", "stdio")]
    [InlineData("--host", "automation")]
    [InlineData("--msaa", "4")]
    [InlineData("--bench-case", "shop")]
    [InlineData("--bench-case", "level:0")]
    [InlineData("--bench-case", "level:11")]
    [InlineData("--bench-case", "level:+3")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png", "--frames", "3", "--headless")]
    [InlineData("--screenshot", "a.jpg", "--frames", "3")]
    [InlineData("--font", "/no/such/font.ttf")]
    [InlineData("--channel", "/no/such/channel.json")]
    [InlineData("extra")]
    public void Bad_options_exit_with_status_2_and_a_message(params string[] args)
    {
        // The runner returns 0, so a run started by mistake would fail the status check as well as
        // this flag.
        var ran = false;
        var command = new AppCommand(_ => { ran = true; return 0; });
        var error = new StringWriter();

        var status = command.Invoke(args, new StringWriter(), error);

        Assert.Equal(2, status);
        Assert.False(ran);
        Assert.StartsWith("parkline: ", error.ToString(), StringComparison.Ordinal);
    }

    public static TheoryData<string[], Func<AppOptions, bool>> GoodCases => new()
    {
        { [], o => o.Host == HostKind.Dev && o.Video == VideoAnswer.Success && o.Automation is null && !o.Headless && o.Language is null },
        { ["--lang", "zh"], o => o.Language == Language.Chinese },
        { ["--lang", "en"], o => o.Language == Language.English },
        { ["--host", "stdio"], o => o.Host == HostKind.External && o.HostEndpoint!.IsStdio },
        { ["--host", "tcp:127.0.0.1:4555"], o => o.Host == HostKind.External && o.HostEndpoint!.Port == 4555 && !o.HostEndpoint.IsStdio },
        { ["--host", "tcp:[::1]:4555"], o => o.HostEndpoint!.Address!.Equals(System.Net.IPAddress.IPv6Loopback) },
        { ["--automation", "tcp:[::ffff:127.0.0.1]:0"], o => o.Automation!.Address!.Equals(System.Net.IPAddress.Loopback) },
        { ["--host", "automation", "--automation", "stdio"], o => o.Host == HostKind.Automation && o.Automation!.IsStdio },
        { ["--automation", "tcp:127.0.0.1:0", "--host", "stdio"], o => o.Automation!.Port == 0 && o.HostEndpoint!.IsStdio },
        { ["--video", "ask"], o => o.Video == VideoAnswer.Ask },
        { ["--video", "fail"], o => o.Video == VideoAnswer.Fail },
        { ["--headless", "--frames", "5"], o => o.Headless && o.Frames == 5 && o.Unpaced },
        { ["--headless", "--frames", "5", "--realtime"], o => o.Realtime && !o.Unpaced },
        { ["--frames", "5"], o => !o.Unpaced },
        { ["--headless"], o => !o.Unpaced },
        { ["--frames", "2", "--screenshot", "out.png"], o => o.Screenshot == "out.png" },
        { ["--seed", "42", "--dev", "--data-dir", "/tmp/x"], o => o.Seed == 42 && o.Dev && o.DataDir == "/tmp/x" },
        { ["--font", ExistingFile, "--channel", ExistingFile], o => o.Font == ExistingFile && o.ChannelFile == ExistingFile },
        { ["--dev-scene", "ui"], o => o.Scene == "ui" },
        { ["--msaa", "on"], o => o.Msaa == true },
        { ["--msaa", "off"], o => o.Msaa == false },
        { [], o => o.Msaa is null && o.BenchCase is null },
        { ["--bench-case", "menu"], o => o.BenchCase == new BenchCase(BenchCaseKind.Menu) },
        { ["--bench-case", "levels"], o => o.BenchCase == new BenchCase(BenchCaseKind.Levels) },
        { ["--bench-case", "reward"], o => o.BenchCase == new BenchCase(BenchCaseKind.Reward) },
        { ["--bench-case", "level:10"], o => o.BenchCase == new BenchCase(BenchCaseKind.Level, 10) },
    };

    [Theory]
    [MemberData(nameof(GoodCases))]
    public void Good_options_reach_the_runner(string[] args, Func<AppOptions, bool> check)
    {
        AppOptions? seen = null;
        // 7 differs from the 0 and 2 that the command gives by itself, so getting it back proves
        // that the runner was called and its result passed through.
        var command = new AppCommand(o => { seen = o; return 7; });
        var error = new StringWriter();

        var status = command.Invoke(args, new StringWriter(), error);

        // The error text serves as the failure message, so a row refused by mistake shows the
        // parser's reason.
        Assert.True(status == 7, error.ToString());
        // The options cannot be null here, since status 7 comes from the runner that has just
        // stored them.
        Assert.True(check(seen!));
    }

    /// <summary>
    /// The version is matched by a fragment only, so a new patch number does not break the row.
    /// </summary>
    [Theory]
    [InlineData("--help", "--automation")]
    [InlineData("--version", "0.")]
    public void Help_and_version_print_and_exit_0_without_running(string option, string expected)
    {
        var ran = false;
        var output = new StringWriter();

        var status = new AppCommand(_ => { ran = true; return 0; }).Invoke([option], output, new StringWriter());

        Assert.Equal(0, status);
        Assert.False(ran);
        Assert.Contains(expected, output.ToString(), StringComparison.Ordinal);
        // The parser accepts --dev-scene and --bench-case, as the good cases show, but the printed
        // help must not list them.
        Assert.DoesNotContain("--dev-scene", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("--bench-case", output.ToString(), StringComparison.Ordinal);
    }
}

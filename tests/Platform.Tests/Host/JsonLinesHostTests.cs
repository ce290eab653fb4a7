/*
 * Checks the exchange of JSON lines between a World and an outside host, over plain readers and
 * writers and over a local TCP connection. Calls made by the game are written out as lines at
 * once. Incoming lines are read in the background and posted, and they reach the receiver during
 * the next world step. Tests therefore wait on the host's counters first and step the world
 * second.
 */
using System.Net.Sockets;
using System.Text;
using Parkline.Platform.Host;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Tests.Host;

public sealed class JsonLinesHostTests
{
    /// <summary>
    /// Upper limit for waiting on the background reader; SpinUntil returns as soon as its condition
    /// holds, so a passing test rarely takes this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private sealed class Inbox : IHostMessageReceiver
    {
        public List<(string, string)> Got { get; } = [];

        public void Receive(string message, string payload) => Got.Add((message, payload));
    }

    [Fact]
    public void Calls_go_out_as_one_json_line_each()
    {
        var world = new World();
        var output = new StringWriter();
        using var host = new JsonLinesHost(world, new StringReader(""), output);
        Assert.True(host.Call("TestADShowVideo", "Coins"));
        Assert.True(host.Call("ADShowAlert", "恭喜\"成功\"\n"));
        // Quotes and line breaks inside a parameter are escaped, which keeps one call on one line.
        // The Chinese text goes out as it is, and the line ends in \n on every platform.
        Assert.Equal(
            "{\"call\":\"TestADShowVideo\",\"param\":\"Coins\"}\n{\"call\":\"ADShowAlert\",\"param\":\"恭喜\\\"成功\\\"\\n\"}\n",
            output.ToString());
    }

    [Fact]
    public void Good_lines_reach_the_receiver_in_order_and_bad_ones_are_logged_and_dropped()
    {
        var world = new World();
        var inbox = new Inbox();
        world.Host.Receiver = inbox;
        // Three lines are good and four are bad: no JSON, an array, a missing payload and a msg
        // that is a number. The blank line counts as neither, giving 7 in total, and the \r at the
        // end of one good line does no harm.
        var lines = string.Join(
            "\n",
            "{\"msg\":\"callMsg\",\"payload\":\"ok\"}",
            "not json",
            "[1,2]",
            "{\"msg\":\"callMsg\"}",
            "{\"msg\":7,\"payload\":\"x\"}",
            "{\"msg\":\"callChannel\",\"payload\":\"{\\\"AGE\\\":2}\"}\r",
            "",
            "{\"msg\":\"callFail\",\"payload\":\"中文\"}");
        using var host = new JsonLinesHost(world, new StringReader(lines), new StringWriter());
        Assert.True(SpinWait.SpinUntil(() => host.MessagesPosted + host.LinesDropped == 7, Patience));
        // Posted messages wait for this step; without it the inbox would still be empty.
        world.Step(1 / 60.0);
        Assert.Equal([("callMsg", "ok"), ("callChannel", "{\"AGE\":2}"), ("callFail", "中文")], inbox.Got);
        Assert.Equal(4, world.Log.Since(0).Count(l => l.Text.StartsWith("bad host line dropped", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With a limit of 8, the ten digits are reported as too long and reading goes on after their
    /// line break. A \r is dropped at the end of a line but kept inside it, and empty input gives
    /// no line at all.
    /// </summary>
    [Theory]
    [InlineData("abc\ndef\r\n", new[] { "abc", "def" })]
    [InlineData("a\rb\r\n\r", new[] { "a\rb", "" })]
    [InlineData("0123456789\nok", new[] { "", "ok" })]
    [InlineData("", new string[0])]
    public void Lines_longer_than_the_limit_are_cut_off(string input, string[] expected)
    {
        var reader = new BoundedLineReader(new StringReader(input), maxChars: 8);
        var got = new List<string>();
        while (reader.TryRead(out var line, out var tooLong))
            got.Add(tooLong ? "" : line);
        Assert.Equal(expected, got);
    }

    /// <summary>
    /// The refused cases include the wildcard address, a host name, a missing port, a port above
    /// 65535 and a private IPv4 address wrapped in IPv6.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.5:4000")]
    [InlineData("0.0.0.0:4000")]
    [InlineData("192.168.1.2:1")]
    [InlineData("example.com:80")]
    [InlineData("127.0.0.1")]
    [InlineData("127.0.0.1:99999")]
    [InlineData("[::ffff:10.0.0.5]:4000")]
    public void Tcp_refuses_anything_but_a_loopback_address(string endpoint) =>
        Assert.Throws<ArgumentException>(() => JsonLinesHost.ParseLoopback(endpoint));

    [Theory]
    [InlineData("127.0.0.1:0")]
    [InlineData("[::1]:5000")]
    [InlineData("localhost:5000")]
    [InlineData("[::ffff:127.0.0.1]:0")]
    public void Tcp_accepts_loopback_addresses_and_can_listen_on_them(string endpoint)
    {
        var (address, _) = JsonLinesHost.ParseLoopback(endpoint);
        // Listening on port 0 lets the system choose a free one, so a busy port 5000 can't fail
        // the test.
        var listener = new System.Net.Sockets.TcpListener(address, 0);
        listener.Start();
        listener.Stop();
    }

    [Fact]
    public void Tcp_host_gets_calls_made_before_it_connected_and_its_messages_arrive()
    {
        var world = new World();
        var inbox = new Inbox();
        world.Host.Receiver = inbox;
        using var host = JsonLinesHost.Tcp(world, "127.0.0.1:0");
        Assert.Same(host, world.Host.Activity);
        // No peer is connected yet, so the call has to be held and sent once one arrives.
        world.Host.Call("onReady", "");
        using var peer = new TcpClient("127.0.0.1", host.Port);
        using var stream = peer.GetStream();
        using var reader = new StreamReader(stream, Encoding.UTF8);
        // The encoding writes no byte order mark, which would otherwise stand in front of the
        // first JSON line. AutoFlush sends each line without waiting for the buffer to fill.
        using var writer = new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n", AutoFlush = true };
        Assert.Equal("{\"call\":\"onReady\",\"param\":\"\"}", reader.ReadLine());
        writer.WriteLine("{\"msg\":\"callChannel\",\"payload\":\"\"}");
        Assert.True(SpinWait.SpinUntil(() => host.MessagesPosted == 1, Patience));
        world.Step(1 / 60.0);
        Assert.Equal([("callChannel", "")], inbox.Got);
        world.Host.Call("onChannelInfo", "");
        Assert.Equal("{\"call\":\"onChannelInfo\",\"param\":\"\"}", reader.ReadLine());
    }
}

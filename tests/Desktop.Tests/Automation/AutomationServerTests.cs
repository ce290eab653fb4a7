/*
 * Feeds the server two requests from a string reader over the standard-input endpoint, then
 * compares the cut lines with the text sent.
 */
using Parkline.Automation;
using Parkline.Platform.Logging;
using Parkline.Startup;

namespace Parkline.Desktop.Tests.Automation;

public sealed class AutomationServerTests
{
    [Fact]
    public void A_request_line_ends_at_a_line_feed_only_so_a_bare_carriage_return_is_part_of_it()
    {
        var input = new StringReader("{\"id\":1,\r\"cmd\":\"scene\"}\r\n{\"id\":2,\"cmd\":\"scene\"}\n");
        using var server = AutomationServer.Start(Endpoint.Stdio, new Log(), input, new StringWriter());

        var got = new List<string>();
        // A failed take or an empty line ends the loop, so a server that delivers nothing fails
        // the comparison below.
        while (server.TryTake(out var link, TimeSpan.FromSeconds(10)) && link.Line.Length > 0)
            got.Add(link.Line);

        Assert.Equal(["{\"id\":1,\r\"cmd\":\"scene\"}", "{\"id\":2,\"cmd\":\"scene\"}"], got);
    }
}

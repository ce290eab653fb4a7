/*
 * Checks that HostBridge limits the calls it keeps while its count goes on growing.
 */
using Parkline.Platform.Host;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Tests.Host;

public sealed class HostBridgeTests
{
    [Fact]
    public void A_long_run_keeps_only_the_latest_calls_but_counts_them_all()
    {
        var host = new World().Host;
        // Exceeds twice the kept amount, so older calls must have been dropped by the end.
        var total = (3 * HostBridge.KeptCalls) + 5;
        for (var i = 0; i < total; i++)
            host.Call("m", i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(total, host.CallCount);
        Assert.InRange(host.Calls.Count, HostBridge.KeptCalls, 2 * HostBridge.KeptCalls);
        Assert.Equal((total - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Calls[^1].Param);
        // Each parameter is its call's own index, so the oldest one kept must equal FirstKeptCall.
        Assert.Equal(host.FirstKeptCall.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Calls[0].Param);
    }
}

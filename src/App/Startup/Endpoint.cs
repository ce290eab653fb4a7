/*
 * Describes a peer's address as either stdio, with no address and port 0, or a loopback address
 * with a port. TryParse checks the prefix, the address and then the port, and stops with a message
 * at the first that fails; ToString writes the same form back.
 */
using System.Globalization;
using System.Net;
using Parkline.Platform.Net;

namespace Parkline.Startup;

/// <summary>Where a JSON-lines peer talks to the game: standard input/output or a loopback TCP port.</summary>
public sealed record Endpoint(bool IsStdio, IPAddress? Address, int Port)
{
    public static Endpoint Stdio { get; } = new(true, null, 0);

    /// <summary>Reads "stdio" or "tcp:ADDRESS:PORT"; only loopback addresses are accepted (port 0 picks a free one).</summary>
    public static bool TryParse(string text, out Endpoint endpoint, out string error)
    {
        // Set before any check, so a failed parse also leaves Stdio here; callers must go by the
        // return value.
        endpoint = Stdio;
        error = "";
        if (text == "stdio")
            return true;
        if (!text.StartsWith("tcp:", StringComparison.Ordinal))
        {
            error = "expected stdio or tcp:127.0.0.1:PORT, got '" + text + "'";
            return false;
        }

        var rest = text[4..];
        // The last colon is used because an address may contain colons itself: "::1:5000" splits
        // into "::1" and "5000". An index of 0 means an empty address, -1 no port.
        var colon = rest.LastIndexOf(':');
        if (colon <= 0)
        {
            error = "expected tcp:ADDRESS:PORT, got '" + text + "'";
            return false;
        }

        if (!Loopback.TryParse(rest[..colon], out var address))
        {
            error = "only a loopback address is allowed, got '" + rest[..colon] + "'";
            return false;
        }

        // NumberStyles.None takes digits only, so "-1" and "+80" fail and only the upper limit
        // needs a test.
        if (!int.TryParse(rest[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > 65535)
        {
            error = "bad port in '" + text + "'";
            return false;
        }

        endpoint = new Endpoint(false, address, port);
        return true;
    }

    public override string ToString() => IsStdio ? "stdio" : "tcp:" + Address + ":" + Port.ToString(CultureInfo.InvariantCulture);
}

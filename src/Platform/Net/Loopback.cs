using System.Net;

namespace Parkline.Platform.Net;

/// <summary>The one rule both listeners (external host, automation driver) use for which addresses they accept.</summary>
public static class Loopback
{
    /// <summary>
    /// Reads "localhost", an IPv4 or IPv6 address (brackets allowed) and accepts it only when it is
    /// loopback. An IPv4 address written in IPv6 form ("::ffff:127.0.0.1") is given back in its
    /// IPv4 form, which a listener can bind.
    /// </summary>
    public static bool TryParse(string name, out IPAddress address)
    {
        name = name.Trim('[', ']');
        if (name == "localhost")
        {
            address = IPAddress.Loopback;
            return true;
        }

        if (!IPAddress.TryParse(name, out var parsed))
        {
            address = IPAddress.None;
            return false;
        }

        if (parsed.IsIPv4MappedToIPv6)
            parsed = parsed.MapToIPv4();
        address = parsed;
        return IPAddress.IsLoopback(parsed);
    }
}

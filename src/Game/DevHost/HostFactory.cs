using Parkline.Platform.Host;

namespace Parkline.Game.DevHost;

/// <summary>Chooses the host from the command line's "--host" value and installs it in the world.</summary>
public static class HostFactory
{
    /// <summary>
    /// "dev" (the development host), "stdio", "tcp:ADDRESS:PORT" (loopback only) or "none".
    /// Throws <see cref="ArgumentException"/> for anything else or a non-loopback address.
    /// </summary>
    public static IHostActivity? Install(World world, string option, DevelopmentHostOptions? devOptions = null)
    {
        if (option == "dev")
            return DevelopmentHost.Create(world, devOptions);
        if (option == "stdio")
            return JsonLinesHost.Stdio(world);
        if (option.StartsWith("tcp:", StringComparison.Ordinal))
            return JsonLinesHost.Tcp(world, option["tcp:".Length..]);
        if (option == "none")
        {
            world.Host.Activity = null;
            return null;
        }

        throw new ArgumentException("unknown host '" + option + "': use dev, stdio, tcp:127.0.0.1:PORT or none", nameof(option));
    }
}

namespace Parkline.Startup;

/// <summary>Who answers the game's host calls.</summary>
public enum HostKind
{
    /// <summary>The in-process development host.</summary>
    Dev,

    /// <summary>An external shell over JSON lines (standard input/output or loopback TCP).</summary>
    External,

    /// <summary>The automation client is the host: calls are only recorded, messages come through host.send.</summary>
    Automation,
}

namespace Parkline.Running;

/// <summary>The game cannot start as asked (no display, a host that is not there); the message tells the user why.</summary>
public sealed class StartupException(string message) : Exception(message);

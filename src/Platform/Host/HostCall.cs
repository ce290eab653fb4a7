namespace Parkline.Platform.Host;

/// <summary>One call the game made to its host.</summary>
public readonly record struct HostCall(string Method, string Param);

namespace Parkline.Automation;

/// <summary>A request that cannot be carried out; its message becomes the error response.</summary>
public sealed class AutomationError(string message) : Exception(message);

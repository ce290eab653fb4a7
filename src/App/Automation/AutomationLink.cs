namespace Parkline.Automation;

/// <summary>One line received from an automation client, with the way back to that client.</summary>
public readonly record struct AutomationLink(string Line, Action<string> Reply);

namespace Parkline.Platform.Logging;

/// <summary>One line of the game's log, with the frame it was written in.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, long Frame);

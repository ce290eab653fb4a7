using System.Globalization;

namespace Parkline.Platform.Logging;

/// <summary>Keeps text that comes from outside (host messages, payloads) from making log lines of any size.</summary>
public static class LogText
{
    /// <summary>The most characters of one outside text a log line carries.</summary>
    public const int MaxChars = 2000;

    /// <summary>The text itself when short enough, else its first <see cref="MaxChars"/> characters and "… (N chars)".</summary>
    public static string Clip(string? text) => Clip(text, MaxChars);

    /// <summary>The text itself when at most <paramref name="maxChars"/> long, else its start and "… (N chars)".</summary>
    public static string Clip(string? text, int maxChars) =>
        text is null || text.Length <= maxChars
            ? text ?? ""
            : string.Concat(text.AsSpan(0, maxChars), "… (", text.Length.ToString(CultureInfo.InvariantCulture), " chars)");
}

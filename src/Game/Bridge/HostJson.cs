using System.Text.Json;

namespace Parkline.Game.Bridge;

/// <summary>Parses host JSON without letting malformed text (bad syntax, broken UTF-16) throw.</summary>
internal static class HostJson
{
    public static bool TryParse(string text, out JsonDocument document, out string error)
    {
        try
        {
            document = JsonDocument.Parse(text);
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            document = null!;
            error = e.Message;
            return false;
        }
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;
using Parkline.Platform.Logging;

namespace Parkline.Game.Gameplay.Levels;

/// <summary>
/// Reads a level file key by key and entry by entry, so that one entry of the wrong type (a
/// string for a number, an object for a list) costs only that entry: it is logged with the file,
/// the list and its index and dropped, and a top-level value of the wrong type keeps its default.
/// Only a file that is not a JSON object at all cannot be read.
/// </summary>
internal static class LevelJsonEntries
{
    private static readonly JsonDocumentOptions Document = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonNodeOptions Nodes = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Lists whose entries are places: an entry without "x" or "z" is dropped, not put at the centre.</summary>
    private static readonly HashSet<string> PlaceLists = new(StringComparer.OrdinalIgnoreCase)
    {
        "track", "route", "roads", "kerbs", "walls", "water", "barriers", "cones", "parkedCars", "gates", "objectives",
    };

    /// <summary>True when <paramref name="text"/> holds a JSON object.</summary>
    public static bool IsObject(string text)
    {
        try
        {
            // Counting the members reads them all, so that a repeated key is found here too.
            return JsonNode.Parse(text, Nodes, Document) is JsonObject o && o.Count >= 0;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The level in <paramref name="text"/>, or null (with the reason logged) when it is no JSON object.</summary>
    public static LevelFile? Read(string text, string name, Log log)
    {
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text, Nodes, Document) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            log.Error("Level file " + name + " could not be read: " + e.Message);
            return null;
        }

        if (root is null)
        {
            log.Error("Level file " + name + " could not be read: it holds no JSON object");
            return null;
        }

        List<KeyValuePair<string, JsonNode?>> entries;
        try
        {
            entries = [.. root];
        }
        catch (ArgumentException e)
        {
            log.Error("Level file " + name + " could not be read: " + e.Message);
            return null;
        }

        foreach (var (key, value) in entries)
        {
            if (value is JsonArray list)
                DropUnreadable(list, key, name, log);
            else if (!Fits(key, value))
            {
                log.Error(name + ": '" + key + "' has the wrong type; its default is used");
                root.Remove(key);
            }
        }

        return root.Deserialize(LevelJsonContext.Default.LevelFile);
    }

    private static void DropUnreadable(JsonArray list, string key, string name, Log log)
    {
        if (!Fits(key, new JsonArray()))
        {
            log.Error(name + ": '" + key + "' is not a list; its default is used");
            list.Clear();
            return;
        }

        var places = PlaceLists.Contains(key);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var why = !Fits(key, new JsonArray(list[i]?.DeepClone())) ? "cannot be read"
                : places && list[i] is JsonObject entry && !(entry.ContainsKey("x") && entry.ContainsKey("z")) ? "has no x or z"
                : null;
            if (why is null)
                continue;
            log.Error(name + ": " + key + "[" + i + "] " + why + "; dropped");
            list.RemoveAt(i);
        }
    }

    /// <summary>True when a level holding only <paramref name="key"/> = <paramref name="value"/> reads.</summary>
    private static bool Fits(string key, JsonNode? value)
    {
        try
        {
            new JsonObject(Nodes) { [key] = value?.DeepClone() }.Deserialize(LevelJsonContext.Default.LevelFile);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            return false;
        }
    }
}

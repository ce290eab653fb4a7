using System.Text.Json;

namespace Parkline.Game.Bridge;

/// <summary>
/// Strict reads of one key of a host JSON object: a present key of the wrong JSON type is an error
/// (a quoted "true" is not a boolean, 1.5 is not an integer), an absent key gives the default.
/// </summary>
internal static class JsonFields
{
    public static bool TryString(JsonElement obj, string key, string fallback, out string value)
    {
        value = fallback;
        if (!obj.TryGetProperty(key, out var e))
            return true;
        return TryText(e, out value);
    }

    /// <summary>A JSON string's text; false for other kinds and for escapes that are not valid UTF-16.</summary>
    public static bool TryText(JsonElement e, out string value)
    {
        value = "";
        if (e.ValueKind != JsonValueKind.String)
            return false;
        try
        {
            value = e.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    public static bool TryBool(JsonElement obj, string key, bool fallback, out bool value)
    {
        value = fallback;
        if (!obj.TryGetProperty(key, out var e))
            return true;
        if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            return false;
        value = e.GetBoolean();
        return true;
    }

    public static bool TryInt(JsonElement obj, string key, int fallback, out int value)
    {
        value = fallback;
        if (!obj.TryGetProperty(key, out var e))
            return true;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    /// <summary>An enumerator named exactly (case-sensitive), or, when <paramref name="allowNumber"/>, the decimal number of a defined one.</summary>
    public static bool TryEnum<T>(JsonElement obj, string key, T fallback, bool allowNumber, out T value)
        where T : struct, Enum
    {
        value = fallback;
        if (!obj.TryGetProperty(key, out var e))
            return true;
        return TryText(e, out var text) && TryParseEnum(text, allowNumber, out value);
    }

    public static bool TryParseEnum<T>(string text, bool allowNumber, out T value)
        where T : struct, Enum
    {
        value = default;
        if (allowNumber && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            var candidate = (T)Enum.ToObject(typeof(T), n);
            if (!Enum.IsDefined(candidate))
                return false;
            value = candidate;
            return true;
        }

        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.Ordinal))
            {
                value = Enum.Parse<T>(name);
                return true;
            }
        }

        return false;
    }
}

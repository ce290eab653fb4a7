/*
 * Answers requests about stored preferences, host messages, the log, and the current scene and
 * clock. Each handler writes into the response object already open in the shared json writer. Bad
 * input throws AutomationError, even after some fields were written, because the error response
 * clears the buffer and starts again.
 */
using System.Text.Json;
using Parkline.Platform.Logging;

namespace Parkline.Automation;

public sealed partial class AutomationDriver
{
    private void PrefsGet(AutomationRequest r)
    {
        var key = r.String("key");
        var type = r.String("type");
        var store = world.Store;
        if (!store.HasKey(key))
        {
            // The type is checked here too, so a bad one fails whether or not the key exists. A
            // null value tells an absent key from a stored zero or empty string.
            CheckType(type);
            json.WriteNull("value");
            return;
        }

        switch (type)
        {
            case "int": json.WriteNumber("value", store.GetInt(key)); break;
            case "float": json.WriteNumber("value", store.GetFloat(key)); break;
            case "string": json.WriteString("value", store.GetString(key)); break;
            // Only a type outside the three gets here, so CheckType throws.
            default: CheckType(type); break;
        }
    }

    private void PrefsSet(AutomationRequest r)
    {
        var key = r.String("key");
        var type = r.String("type");
        var value = r.Raw("value");
        var store = world.Store;
        switch (type)
        {
            case "int":
                // The kind is tested first because TryGetInt32 throws on anything but a number. It
                // returns false for 2.5 and for 3000000000, which does not fit.
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var i))
                    throw new AutomationError("value must be a 32-bit integer");
                store.SetInt(key, i);
                break;
            case "float":
                // A number too large for a float, such as 1e39, reads as infinity and is refused
                // here.
                if (value.ValueKind != JsonValueKind.Number || !float.IsFinite(value.GetSingle()))
                    throw new AutomationError("value must be a finite number");
                store.SetFloat(key, value.GetSingle());
                break;
            case "string":
                if (value.ValueKind != JsonValueKind.String)
                    throw new AutomationError("value must be a string");
                store.SetString(key, value.GetString()!);
                break;
            default:
                CheckType(type);
                break;
        }

        // Reached only after a successful set, since each refusal above throws.
        store.Flush();
    }

    private static void CheckType(string type)
    {
        if (type is not ("int" or "float" or "string"))
            throw new AutomationError("type must be int, float or string");
    }

    private void HostCalls(AutomationRequest r)
    {
        var since = r.Integer("since", 0);
        var host = world.Host;
        var calls = host.Calls;
        if (since < 0)
            throw new AutomationError("since must not be negative");
        json.WriteNumber("count", host.CallCount);
        json.WriteStartArray("calls");
        // since counts from the first call made, while calls holds only those still kept. With
        // FirstKeptCall 100 and 50 kept, since 120 starts at index 20, 30 is clamped to 0, and 500
        // to 50, which gives an empty array. Clamping before the cast keeps a huge since from
        // overflowing the int.
        for (var i = (int)Math.Clamp(since - host.FirstKeptCall, 0, calls.Count); i < calls.Count; i++)
        {
            json.WriteStartObject();
            json.WriteString("method", calls[i].Method);
            json.WriteString("param", calls[i].Param);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private void HostSend(AutomationRequest r)
    {
        var method = r.String("method");
        // An absent or null payload is posted as an empty string; another type is an error.
        var payload = r.Has("payload") ? r.String("payload") : "";
        world.Host.Post(method, payload);
    }

    private void LogLines(AutomationRequest r)
    {
        var since = r.Integer("since", 0);
        if (since < 0)
            throw new AutomationError("since must not be negative");
        json.WriteNumber("count", world.Log.Count);
        json.WriteStartArray("lines");
        foreach (var line in world.Log.Since(since))
        {
            json.WriteStartObject();
            json.WriteString("level", LevelName(line.Level));
            json.WriteString("text", line.Text);
            json.WriteNumber("frame", line.Frame);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// These strings are part of the response format, so they are spelled out and do not follow the
    /// enum's member names.
    /// </summary>
    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };

    private void SceneInfo()
    {
        json.WriteString("scene", world.Scenes.ActiveScene.Name);
        json.WriteNumber("timeScale", world.Clock.TimeScale);
        // The same format as clock.set accepts, so this value can be sent back as its local field.
        json.WriteString("local", world.Clock.LocalNow.ToString("yyyy-MM-dd'T'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
    }
}

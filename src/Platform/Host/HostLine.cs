using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Parkline.Platform.Host;

/// <summary>The JSON-lines form of host traffic: <c>{"call":M,"param":P}</c> out, <c>{"msg":M,"payload":P}</c> in.</summary>
public static class HostLine
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>One outgoing call as a line of JSON (without the line break).</summary>
    public static string Call(string method, string parameter) => Object("call", method, "param", parameter);

    /// <summary>One message to the game as a line of JSON (hosts and tests use it).</summary>
    public static string Message(string message, string payload) => Object("msg", message, "payload", payload);

    /// <summary>Reads a message line; false with a reason when it is not JSON or lacks a string "msg" or "payload".</summary>
    public static bool TryParseMessage(string line, out string message, out string payload, out string error)
    {
        message = payload = error = "";
        try
        {
            using var doc = JsonDocument.Parse(line);
            var o = doc.RootElement;
            if (o.ValueKind != JsonValueKind.Object)
                return Fail("not a JSON object", out error);
            if (!o.TryGetProperty("msg", out var m) || m.ValueKind != JsonValueKind.String)
                return Fail("no string \"msg\"", out error);
            if (!o.TryGetProperty("payload", out var p) || p.ValueKind != JsonValueKind.String)
                return Fail("no string \"payload\"", out error);
            message = m.GetString() ?? "";
            payload = p.GetString() ?? "";
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return Fail(e.Message, out error);
        }
    }

    private static string Object(string key1, string value1, string key2, string value2)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString(key1, value1);
            writer.WriteString(key2, value2 ?? "");
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    private static bool Fail(string why, out string error)
    {
        error = why;
        return false;
    }
}

/*
 * Turns one line of JSON into a request and gives the handlers typed access to its fields. Parse
 * checks only the parts common to all commands: the object itself, the id and cmd. Other fields
 * are checked when a handler reads them, and a bad one throws an AutomationError that names it, so
 * a handler should read its fields before it changes anything.
 */
using System.Text.Json;

namespace Parkline.Automation;

/// <summary>One parsed request line: its id (echoed back), its command and its fields.</summary>
public sealed class AutomationRequest
{
    private readonly JsonElement root;

    private AutomationRequest(JsonElement root, long? id, string cmd)
    {
        this.root = root;
        Id = id;
        Cmd = cmd;
    }

    public long? Id { get; }

    public string Cmd { get; }

    /// <summary>Reads one line; throws <see cref="AutomationError"/> (with whatever id could be read) when it is not a request.</summary>
    public static AutomationRequest Parse(string line, out long? id)
    {
        // The caller needs the id for its error response even when this method throws, so it is
        // assigned before cmd is checked: {"id":7} fails for its missing cmd but is still answered
        // with id 7.
        id = null;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(line);
        }
        catch (JsonException e)
        {
            throw new AutomationError("malformed JSON: " + e.Message);
        }

        // The clone does not depend on the document's pooled memory, so fields stay readable after
        // Dispose.
        var root = doc.RootElement.Clone();
        doc.Dispose();
        if (root.ValueKind != JsonValueKind.Object)
            throw new AutomationError("a request must be a JSON object");
        if (root.TryGetProperty("id", out var idElement))
        {
            // The id may be left out, but an explicit null is refused.
            if (idElement.ValueKind != JsonValueKind.Number || !idElement.TryGetInt64(out var n))
                throw new AutomationError("id must be an integer");
            id = n;
        }

        if (!root.TryGetProperty("cmd", out var cmd) || cmd.ValueKind != JsonValueKind.String)
            throw new AutomationError("missing cmd");
        return new AutomationRequest(root, id, cmd.GetString()!);
    }

    /// <summary>
    /// An explicit null counts as absent.
    /// </summary>
    public bool Has(string name) => root.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    public string String(string name)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String)
            throw new AutomationError(name + " must be a string");
        return v.GetString()!;
    }

    public string? OptionalString(string name) => Has(name) ? String(name) : null;

    /// <summary>
    /// The fallback covers only an absent or null field; 1.5 or "3" still throws. Without a
    /// fallback the field is required.
    /// </summary>
    public long Integer(string name, long? fallback = null)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
            return fallback ?? throw new AutomationError(name + " is required");
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out var n))
            throw new AutomationError(name + " must be an integer");
        return n;
    }

    public double Number(string name)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number)
            throw new AutomationError(name + " must be a number");
        var d = v.GetDouble();
        // JSON has no infinity, but a literal such as 1e999 reads as one.
        return double.IsFinite(d) ? d : throw new AutomationError(name + " must be finite");
    }

    /// <summary>
    /// Has no fallback, so a caller with an optional flag must ask Has first.
    /// </summary>
    public bool Bool(string name)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw new AutomationError(name + " must be true or false");
        return v.GetBoolean();
    }

    /// <summary>The raw field, for values whose type depends on another field.</summary>
    public JsonElement Raw(string name) =>
        root.TryGetProperty(name, out var v) ? v : throw new AutomationError(name + " is required");
}

/*
 * Turns one JSON text into a VTLNaviteAdData and turns such records back into JSON. TryRead parses
 * the text, then passes the root object through ReadList, ReadConfig and ReadIcon, which fill
 * objects the record already owns. These rely on the field helpers Text, Number, Flag and Texts,
 * which return false with the offending key in error when a type is wrong. The && chains stop at
 * the first failure, so error names the first bad key in reading order.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Parkline.Game.Bridge;

/// <summary>
/// Reads the host's native-advertisement JSON with exact field names and strict types: a missing
/// key leaves its field empty, a key of the wrong JSON type rejects the whole record.
/// </summary>
internal static class NativeAdReader
{
    public static bool TryRead(string json, out VTLNaviteAdData data, out string error)
    {
        // Assigned before parsing, so the caller gets a non-null record even on failure. That
        // record may be partly filled, so use it only when the result is true.
        data = new VTLNaviteAdData();
        if (!HostJson.TryParse(json, out var doc, out error))
            return false;
        // The elements below belong to doc and become invalid once it is disposed, so everything
        // is copied into the record inside this block.
        using (doc)
        {
            var o = doc.RootElement;
            // A bare number or an array is valid JSON too, and TryGetProperty throws on anything
            // but an object, so the kind is checked first.
            if (o.ValueKind != JsonValueKind.Object)
                return Fail("(root) is not an object", out error);
            if (!JsonFields.TryInt(o, "code", 0, out var code))
                return Fail("code", out error);
            data.code = code;
            return ReadList(o, data, out error) && ReadConfig(o, data.config, out error) && ReadIcon(o, data.icon, out error);
        }
    }

    /// <summary>The record as JSON, for the log.</summary>
    public static string ToJson(VTLNaviteAdData data) => JsonSerializer.Serialize(data, NativeAdJsonContext.Default.VTLNaviteAdData);

    /// <summary>
    /// The context names only VTLNaviteAdData, but the metadata of its property types is generated
    /// with it, so this type needs no attribute of its own.
    /// </summary>
    public static string ToJson(VTLADConfig config) => JsonSerializer.Serialize(config, NativeAdJsonContext.Default.VTLADConfig);

    public static string ToJson(VTLIconAd icon) => JsonSerializer.Serialize(icon, NativeAdJsonContext.Default.VTLIconAd);

    /// <summary>
    /// Without an "adList" key the list stays empty and the read succeeds. Items before a bad entry
    /// stay in the list although the result is false.
    /// </summary>
    private static bool ReadList(JsonElement o, VTLNaviteAdData data, out string error)
    {
        error = "";
        if (!o.TryGetProperty("adList", out var list))
            return true;
        if (list.ValueKind != JsonValueKind.Array)
            return Fail("adList", out error);
        foreach (var entry in list.EnumerateArray())
        {
            // If the entry is not an object, TryItem is skipped and error is still "", which
            // selects the "(entry)" wording. So a 7 in the list gives "adList.(entry)", and a
            // numeric title gives "adList.title".
            if (entry.ValueKind != JsonValueKind.Object || !TryItem(entry, out var item, out error))
                return Fail("adList." + (error == "" ? "(entry)" : error), out error);
            data.adList.Add(item);
        }

        return true;
    }

    private static bool TryItem(JsonElement o, out VTLNaviteAdItem item, out string error)
    {
        // A lambda cannot capture an out parameter, so the setters write through this local, which
        // refers to the same object as item.
        var i = new VTLNaviteAdItem();
        item = i;
        return Text(o, "adId", v => i.adId = v, out error)
            && Text(o, "title", v => i.title = v, out error)
            && Text(o, "desc", v => i.desc = v, out error)
            && Text(o, "source", v => i.source = v, out error)
            && Text(o, "icon", v => i.icon = v, out error)
            && Text(o, "logoUrl", v => i.logoUrl = v, out error)
            && Text(o, "clickBtnTxt", v => i.clickBtnTxt = v, out error)
            && Texts(o, "imgUrlList", i.imgUrlList, out error)
            && Texts(o, "videoUrlList", i.videoUrlList, out error)
            && Texts(o, "videoRatio", i.videoRatio, out error)
            && Number(o, "creativeType", v => i.creativeType = v, out error)
            && Number(o, "interactionType", v => i.interactionType = v, out error);
    }

    /// <summary>
    /// No "config" key keeps the defaults and succeeds, while an explicit null is not an object and
    /// fails with "config".
    /// </summary>
    private static bool ReadConfig(JsonElement root, VTLADConfig c, out string error)
    {
        error = "";
        if (!root.TryGetProperty("config", out var o))
            return true;
        if (o.ValueKind != JsonValueKind.Object)
            return Fail("config", out error);
        return Flag(o, "closeBgBtn", v => c.closeBgBtn = v, out error)
            && Flag(o, "isTest", v => c.isTest = v, out error)
            && Flag(o, "isTextBtn", v => c.isTextBtn = v, out error)
            && Number(o, "closeBtnWidth", v => c.closeBtnWidth = v, out error)
            && Number(o, "closeBtnHeight", v => c.closeBtnHeight = v, out error)
            && Number(o, "closePosX", v => c.closePosX = v, out error)
            && Number(o, "closePosY", v => c.closePosY = v, out error);
    }

    /// <summary>
    /// Errors from inside the object carry no prefix: a text in "type" is reported as "type", not
    /// "icon.type". This root "icon" is an object, unlike the text of the same name in each list
    /// entry.
    /// </summary>
    private static bool ReadIcon(JsonElement root, VTLIconAd icon, out string error)
    {
        error = "";
        if (!root.TryGetProperty("icon", out var o))
            return true;
        if (o.ValueKind != JsonValueKind.Object)
            return Fail("icon", out error);
        return Number(o, "type", v => icon.type = v, out error)
            && Text(o, "horizontal", v => icon.horizontal = v, out error)
            && Text(o, "vertical", v => icon.vertical = v, out error)
            && Number(o, "horizontal_num", v => icon.horizontal_num = v, out error)
            && Number(o, "vertical_num", v => icon.vertical_num = v, out error);
    }

    /// <summary>
    /// The setter runs only after the type check has passed, and error is cleared so that a
    /// finished chain ends with "".
    /// </summary>
    private static bool Text(JsonElement o, string key, Action<string> set, out string error)
    {
        if (!JsonFields.TryString(o, key, "", out var value))
            return Fail(key, out error);
        set(value);
        error = "";
        return true;
    }

    private static bool Number(JsonElement o, string key, Action<int> set, out string error)
    {
        if (!JsonFields.TryInt(o, key, 0, out var value))
            return Fail(key, out error);
        set(value);
        error = "";
        return true;
    }

    private static bool Flag(JsonElement o, string key, Action<bool> set, out string error)
    {
        if (!JsonFields.TryBool(o, key, false, out var value))
            return Fail(key, out error);
        set(value);
        error = "";
        return true;
    }

    /// <summary>
    /// Appends to a list the item already owns. A bad third entry fails with the list's key, not
    /// its index, after two texts have been added.
    /// </summary>
    private static bool Texts(JsonElement o, string key, List<string> into, out string error)
    {
        error = "";
        if (!o.TryGetProperty(key, out var list))
            return true;
        if (list.ValueKind != JsonValueKind.Array)
            return Fail(key, out error);
        foreach (var entry in list.EnumerateArray())
        {
            if (!JsonFields.TryText(entry, out var text))
                return Fail(key, out error);
            into.Add(text);
        }

        return true;
    }

    /// <summary>
    /// Returns false in every case, so a caller can set the error and leave in one return
    /// statement.
    /// </summary>
    private static bool Fail(string key, out string error)
    {
        error = key;
        return false;
    }
}

/// <summary>Compiled JSON writer of the native-advertisement records, for the log.</summary>
[JsonSerializable(typeof(VTLNaviteAdData))]
internal sealed partial class NativeAdJsonContext : JsonSerializerContext
{
}

using System.Text.Json;

namespace Parkline.Game.Bridge;

public sealed partial class ClientIdeMessage
{
    /// <summary>
    /// Caches the channel configuration (every key missing from the payload goes back to its
    /// default), then answers the oldest channel request. A bad key stops the message there: the
    /// keys before it keep their new values and the request stays queued.
    /// </summary>
    public void callChannel(string info)
    {
        if (info == "")
            Log.Info("使用默认参数");
        else if (!ApplyChannelJson(info))
            return;

        if (ActionCh.Count == 0)
            return;
        var answer = BuildChannelObj();
        ActionCh.Dequeue()?.Invoke(answer);
    }

    /// <summary>The cached configuration as a fresh record.</summary>
    public ChannelObj BuildChannelObj() => new(
        initChannel,
        platform,
        new List<bool>(RequireOperation("callChannel").entranceArr),
        moreGames,
        ysclBtn,
        showMail,
        showAdIcon,
        showLogout,
        showExit,
        showSideCard,
        safeSize,
        AGE,
        mail,
        SCIauthor,
        SCInumber);

    private bool ApplyChannelJson(string info)
    {
        if (!HostJson.TryParse(info, out var doc, out var error))
        {
            Log.Error("渠道参数不是 JSON, 已丢弃: " + LogText.Clip(error));
            return false;
        }

        using (doc)
        {
            var o = doc.RootElement;
            if (o.ValueKind != JsonValueKind.Object)
                return ChannelKeyFailed("(root)");
            return ReadEnum(o, "channelName", Channel.Null, allowNumber: true, ref initChannel)
                && Read(o, "mail", ref mail)
                && Read(o, "moreGames", ref moreGames)
                && Read(o, "ysclBtn", ref ysclBtn)
                && Read(o, "showMail", ref showMail)
                && Read(o, "showAdIcon", ref showAdIcon)
                && Read(o, "showExit", ref showExit)
                && Read(o, "showLogout", ref showLogout)
                && ReadEnum(o, "platform", Platform.Null, allowNumber: false, ref platform)
                && Read(o, "showSideCard", ref showSideCard)
                && Read(o, "safeSize", ref safeSize)
                && ApplyEntrance(o)
                && Read(o, "SCIauthor", ref SCIauthor)
                && Read(o, "SCInumber", ref SCInumber)
                && Read(o, "AGE", ref AGE);
        }
    }

    private bool ApplyEntrance(JsonElement o)
    {
        if (!JsonFields.TryString(o, "entrance", "", out var entrance))
            return ChannelKeyFailed("entrance");
        if (!Operation.IsAlive())
        {
            Log.Error("callChannel: 运营组件不存在, 渠道参数在 entrance 处中止");
            return false;
        }

        Operation!.entranceArr = StringToBoolList(entrance, '_');
        return true;
    }

    // Each read takes one key (its default when absent) into its field; a key of the wrong type
    // leaves the field as it was and stops the message.
    private bool Read(JsonElement o, string key, ref string field) =>
        JsonFields.TryString(o, key, "", out var value) ? Take(value, ref field) : ChannelKeyFailed(key);

    private bool Read(JsonElement o, string key, ref bool field) =>
        JsonFields.TryBool(o, key, false, out var value) ? Take(value, ref field) : ChannelKeyFailed(key);

    private bool Read(JsonElement o, string key, ref int field) =>
        JsonFields.TryInt(o, key, 0, out var value) ? Take(value, ref field) : ChannelKeyFailed(key);

    private bool ReadEnum<T>(JsonElement o, string key, T fallback, bool allowNumber, ref T field)
        where T : struct, Enum =>
        JsonFields.TryEnum(o, key, fallback, allowNumber, out var value) ? Take(value, ref field) : ChannelKeyFailed(key);

    private static bool Take<T>(T value, ref T field)
    {
        field = value;
        return true;
    }

    private bool ChannelKeyFailed(string key)
    {
        Log.Error("渠道参数 " + LogText.Clip(key) + " 类型错误, 已中止");
        return false;
    }
}

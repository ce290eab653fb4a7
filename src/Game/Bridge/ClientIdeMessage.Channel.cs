using System.Text.Json;
using Parkline.Platform.Scenes;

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
            Log.Error("渠道参数不是 JSON, 已丢弃: " + error);
            return false;
        }

        using (doc)
        {
            var o = doc.RootElement;
            if (o.ValueKind != JsonValueKind.Object)
                return ChannelKeyFailed("(root)");
            if (!JsonFields.TryEnum(o, "channelName", Channel.Null, allowNumber: true, out var initChannelValue))
                return ChannelKeyFailed("channelName");
            initChannel = initChannelValue;
            if (!JsonFields.TryString(o, "mail", "", out var mailValue))
                return ChannelKeyFailed("mail");
            mail = mailValue;
            if (!JsonFields.TryBool(o, "moreGames", false, out var moreGamesValue))
                return ChannelKeyFailed("moreGames");
            moreGames = moreGamesValue;
            if (!JsonFields.TryBool(o, "ysclBtn", false, out var ysclBtnValue))
                return ChannelKeyFailed("ysclBtn");
            ysclBtn = ysclBtnValue;
            if (!JsonFields.TryBool(o, "showMail", false, out var showMailValue))
                return ChannelKeyFailed("showMail");
            showMail = showMailValue;
            if (!JsonFields.TryBool(o, "showAdIcon", false, out var showAdIconValue))
                return ChannelKeyFailed("showAdIcon");
            showAdIcon = showAdIconValue;
            if (!JsonFields.TryBool(o, "showExit", false, out var showExitValue))
                return ChannelKeyFailed("showExit");
            showExit = showExitValue;
            if (!JsonFields.TryBool(o, "showLogout", false, out var showLogoutValue))
                return ChannelKeyFailed("showLogout");
            showLogout = showLogoutValue;
            if (!JsonFields.TryEnum(o, "platform", Platform.Null, allowNumber: false, out var platformValue))
                return ChannelKeyFailed("platform");
            platform = platformValue;
            if (!JsonFields.TryBool(o, "showSideCard", false, out var showSideCardValue))
                return ChannelKeyFailed("showSideCard");
            showSideCard = showSideCardValue;
            if (!JsonFields.TryInt(o, "safeSize", 0, out var safeSizeValue))
                return ChannelKeyFailed("safeSize");
            safeSize = safeSizeValue;
            if (!ApplyEntrance(o))
                return false;
            if (!JsonFields.TryString(o, "SCIauthor", "", out var SCIauthorValue))
                return ChannelKeyFailed("SCIauthor");
            SCIauthor = SCIauthorValue;
            if (!JsonFields.TryString(o, "SCInumber", "", out var SCInumberValue))
                return ChannelKeyFailed("SCInumber");
            SCInumber = SCInumberValue;
            if (!JsonFields.TryInt(o, "AGE", 0, out var AGEValue))
                return ChannelKeyFailed("AGE");
            AGE = AGEValue;
            return true;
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

    private bool ChannelKeyFailed(string key)
    {
        Log.Error("渠道参数 " + key + " 类型错误, 已中止");
        return false;
    }
}

namespace Parkline.Game.Bridge;

public sealed partial class ClientIdeMessage
{
    /// <summary>Every message the host may send, by name, and the handler that takes it.</summary>
    private static readonly Dictionary<string, Action<ClientIdeMessage, string>> Handlers = new(StringComparer.Ordinal)
    {
        ["callMsg"] = static (r, p) => r.callMsg(p),
        ["callFail"] = static (r, p) => r.callFail(p),
        ["callChannel"] = static (r, p) => r.callChannel(p),
        ["callImgArr"] = static (r, p) => r.callImgArr(p),
        ["callBool"] = static (r, p) => r.callBool(p),
        ["callYSVal"] = static (r, p) => r.callYSVal(p),
        ["callRpkAdInfo"] = static (r, p) => r.callRpkAdInfo(p),
        ["callNaviteData"] = static (r, p) => r.callNaviteData(p),
        ["callIconNaviteData"] = static (r, p) => r.callIconNaviteData(p),
        ["hideNavite"] = static (r, p) => r.hideNavite(p),
        ["hideIconNavite"] = static (r, p) => r.hideIconNavite(p),
        ["IconSetActive"] = static (r, p) => r.IconSetActive(p),
        ["abMask"] = static (r, p) => r.abMask(p),
        ["callAcceptOperate"] = static (r, p) => r.callAcceptOperate(p),
        ["SetAutoVideoAd"] = static (r, p) => r.SetAutoVideoAd(p),
        ["callSHowPP"] = static (r, p) => r.callSHowPP(p),
        ["OpenPrivacyPolicy"] = static (r, p) => r.OpenPrivacyPolicy(p),
        ["AdjustCanvasScalers"] = static (r, p) => r.AdjustCanvasScalers(p),
        ["VPPDetailsShow"] = static (r, p) => r.VPPDetailsShow(p),
        ["VOperateDynmically"] = static (r, p) => r.VOperateDynmically(p),
        ["ADDetailsShow"] = static (r, p) => r.ADDetailsShow(p),
        ["AgentVivoAd"] = static (r, p) => r.AgentVivoAd(p),
    };

    /// <summary>The names of every message the receiver accepts.</summary>
    public static IReadOnlyCollection<string> MessageNames => Handlers.Keys;

    /// <summary>
    /// Delivers one host message. An unknown name is logged and dropped; a handler that fails is
    /// logged, and nothing escapes to the frame loop.
    /// </summary>
    public void Receive(string message, string payload)
    {
        if (IsDestroyed)
            return;
        if (message is null || !Handlers.TryGetValue(message, out var handler))
        {
            Log.Warning("未知的宿主消息, 已丢弃: " + LogText.Clip(message));
            return;
        }

        try
        {
            handler(this, payload ?? "");
        }
        catch (Exception e)
        {
            Log.Error("宿主消息 " + LogText.Clip(message) + " 处理失败", e);
        }
    }
}

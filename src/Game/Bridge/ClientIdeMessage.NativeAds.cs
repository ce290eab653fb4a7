/*
 * Passes the host's native-ad messages to the views that display them. For ad data, an empty text
 * means the ad failed to load; otherwise TryReadAd parses it, and the view is then looked up and
 * given the result. Views are searched for by type on each message and no reference is kept, so a
 * canvas created between two messages is picked up by the second.
 */
namespace Parkline.Game.Bridge;

// The native-ad views live on the advertisement canvas ("Prefabs/AdCanvas", made by ADDetailsShow);
// until it exists, these messages log that the view is missing and are dropped.
public sealed partial class ClientIdeMessage
{
    public void callNaviteData(string info)
    {
        Log.Info("接受到调用命令================>");
        if (info == "")
        {
            Log.Info("原生加载失败");
            return;
        }

        // Parsing comes before the lookup, so a malformed payload is logged as an error even when
        // there is no view.
        if (!TryReadAd(info, "callNaviteData", out var data))
            return;
        if (World.FindComponent<ADCanvasInfo>() is not { } view)
        {
            Log.Info("请添加广告预制体");
            return;
        }

        view.showNativeAD(data);
    }

    public void callIconNaviteData(string info)
    {
        if (info == "")
        {
            Log.Info("原生ICON加载失败");
            return;
        }

        if (!TryReadAd(info, "callIconNaviteData", out var data))
            return;
        if (World.FindComponent<ADCanvasIconInfo>() is not { } view)
        {
            Log.Info("请添加广告预制体");
            return;
        }

        view.showNativeAD(data);
    }

    public void hideNavite(string msg)
    {
        if (World.FindComponent<ADCanvasInfo>() is { } view)
            view.onCallNativeClose();
        else
            Log.Info("请添加广告预制体");
    }

    public void hideIconNavite(string msg)
    {
        if (World.FindComponent<ADCanvasIconInfo>() is { } view)
            view.onCallNativeClose();
        else
            Log.Info("请添加ICON广告预制体");
    }

    public void IconSetActive(string msg)
    {
        // Only the exact text "true" shows the icon; an empty text or "True" hides it.
        if (World.FindComponent<ADCanvasIconInfo>() is { } view)
            view.setIconShow(msg == "true");
        else
            Log.Error("IconSetActive: 没有找到 ADCanvasIconInfo, 已丢弃");
    }

    public void abMask(string msg)
    {
        if (World.FindComponent<VADMask>() is { } mask)
            mask.Show(msg);
        else
            Log.Error("abMask: 没有找到 VADMask, 已丢弃");
    }

    private bool TryReadAd(string text, string message, out VTLNaviteAdData data)
    {
        // Callers may use data only when this returns true; on false the reason has already been
        // logged, so they just return.
        if (NativeAdReader.TryRead(text, out data, out var error))
            return true;
        Log.Error(message + " 参数解析失败, 已丢弃: " + Parkline.Platform.Logging.LogText.Clip(error));
        return false;
    }
}

using Parkline.Platform.Logging;

namespace Parkline.Game.Bridge;

// The native-ad views and the advertisement mask are not part of the game yet: these handlers
// check the payload and log what they would have addressed, so the host sees the same answers
// as from a build whose scenes carry no such view.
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

        if (IsJson(info, "callNaviteData"))
            Log.Info("请添加广告预制体");
    }

    public void callIconNaviteData(string info)
    {
        if (info == "")
        {
            Log.Info("原生ICON加载失败");
            return;
        }

        if (IsJson(info, "callIconNaviteData"))
            Log.Info("请添加广告预制体");
    }

    public void hideNavite(string msg) => Log.Info("请添加广告预制体");

    public void hideIconNavite(string msg) => Log.Info("请添加ICON广告预制体");

    public void IconSetActive(string msg) => Log.Error("IconSetActive: 没有找到 ADCanvasIconInfo, 已丢弃");

    public void abMask(string msg) => Log.Error("abMask: 没有找到 VADMask, 已丢弃");

    private bool IsJson(string text, string message)
    {
        if (!HostJson.TryParse(text, out var doc, out var error))
        {
            Log.Error(message + " 参数解析失败, 已丢弃: " + LogText.Clip(error));
            return false;
        }

        doc.Dispose();
        return true;
    }
}

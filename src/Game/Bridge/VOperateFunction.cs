using Parkline.Platform.Resources;

namespace Parkline.Game.Bridge;

/// <summary>
/// The receiving end of host-pushed operations, and the holder of the fallback pictures for
/// "CustomizeImg" requests. Lives under the receiver for the whole run.
/// </summary>
public sealed class VOperateFunction : Component
{
    /// <summary>Filled from the channel key "entrance"; carried only.</summary>
    public List<bool> entranceArr = [];

    /// <summary>Fallback pictures: entry k − 1 answers picture index k.</summary>
    public List<Picture> customizeImgArr = [];

    /// <summary>Template of the lucky-bag-rain view.</summary>
    public Template? LBR;

    /// <summary>Template of the random-props view.</summary>
    public Template? RP;

    public void AcceptOperate(string type)
    {
        Log.Info("接收到类型" + LogText.Clip(type) + ",请求显示");
        if (type == VOperate.LBR)
        {
            Log.Info("福袋雨事件处理");
            Show(LBR);
        }
        else if (type == VOperate.RP)
        {
            Log.Info("随机道具事件处理");
            Show(RP);
        }
    }

    private void Show(Template? template)
    {
        if (template is null)
            return;
        var copy = World.Instantiate(template, Transform);
        copy.SetActive(true);
    }
}

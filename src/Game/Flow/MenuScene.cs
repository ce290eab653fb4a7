using Parkline.Game.Bridge;
using Parkline.Game.UI;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Flow;

/// <summary>Entry of the menu scene: the main menu, and after 1 s of game time the host hears "onReqOperate" "1".</summary>
public sealed class MenuScene : Component
{
    public void ShowAd() => ClientIdeSystem.Control(ClientIde.ReqOperate, 1);

    protected override void OnFirstFrame()
    {
        Clock.TimeScale = 1f;
        UIManager.Instance.ShowPanel<MainPanel>();
        Invoke(nameof(ShowAd), ShowAd, 1f);
    }
}

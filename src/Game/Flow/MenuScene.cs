using Parkline.Game.Bridge;
using Parkline.Game.UI;

namespace Parkline.Game.Flow;

/// <summary>Entry of the menu scene: the main menu, and after 1 s of game time the host hears "onReqOperate" "1".</summary>
public sealed class MenuScene : Component, IGarageStage
{
    /// <summary>The garage's vehicles, in the order the garage pages through them.</summary>
    public List<BikeItem> bikeItems { get; } = [];

    /// <summary>The stage the garage shows its vehicles on, with its own camera; off while the garage is closed.</summary>
    public SceneObject? garageStage;

    public void ShowGarageStage(bool shown) => garageStage?.SetActive(shown);

    public void ShowAd() => ClientIdeSystem.Control(ClientIde.ReqOperate, 1);

    protected override void OnFirstFrame()
    {
        Clock.TimeScale = 1f;
        UIManager.Instance.ShowPanel<MainPanel>();
        Invoke(nameof(ShowAd), ShowAd, 1f);
    }
}

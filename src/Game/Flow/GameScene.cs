using Parkline.Game.Bridge;
using Parkline.Game.Gameplay;
using Parkline.Game.UI;

namespace Parkline.Game.Flow;

/// <summary>
/// Entry of the level scene: the HUD (on foot in the bonus level) is shown as the scene comes to life, before the level
/// controller first runs; after 1 s of game time the host hears "onReqOperate" "2".
/// </summary>
public sealed class GameScene : Component
{
    /// <summary>The scene's level controller.</summary>
    public PK_GameController? pK_GameController;

    public void ShowAd() => ClientIdeSystem.Control(ClientIde.ReqOperate, 2);

    protected override void OnCreated()
    {
        if (Gameplay.OnFoot.BonusLevel.IsCurrent)
            UIManager.Instance.ShowPanel<OnFootPanel>();
        else
            UIManager.Instance.ShowPanel<GamePanel>();
    }

    protected override void OnFirstFrame() => Invoke(nameof(ShowAd), ShowAd, 1f);
}

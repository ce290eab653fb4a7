using Parkline.Game.Bridge;
using Parkline.Game.Gameplay;
using Parkline.Platform.Scenes;

namespace Parkline.Game.UI;

public sealed partial class LostPanel
{
    /// <summary>Asks for a rewarded video; a completed one hides the panel and revives the level with half its time.</summary>
    public void Continue() => ClientIdeSystem.Control("ADShowVideo", "Revive", true, OnRevive);

    // A level is continued once; the bonus level has no driving controller to revive.
    private void OfferContinue()
    {
        if (continueBtn is null || (PK_GameController.instance is { Revived: false } && !Gameplay.OnFoot.BonusLevel.IsCurrent))
            return;
        continueBtn.SceneObject.SetActive(false);
        if (nextBtn?.SceneObject.GetComponent<LayoutRect>() is { } next)
            next.AnchoredPosition = new System.Numerics.Vector2(0f, next.AnchoredPosition.Y);
    }

    private void OnRevive(bool completed)
    {
        if (!this.IsAlive() || panelCanvasGroup is { Interactable: false } || PK_GameController.instance is not { } controller)
        {
            Platform.Runtime.World.Current?.Log.Warning("复活视频回调时失败面板已关闭, 忽略: " + completed);
            return;
        }

        if (!completed)
        {
            AdShow.AdAlert("复活失败!", "Failed to continue!");
            return;
        }

        UIManager.Instance.HidePanel<LostPanel>();
        controller.reviveMe();
    }
}

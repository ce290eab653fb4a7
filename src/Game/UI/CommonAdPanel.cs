using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>
/// A panel during which the host shows its common advert, and its home advert once it closes
/// (the offers, the unlock dialog, the shops, the garage and the reward screens).
/// </summary>
/// <typeparam name="TSelf">The concrete panel, which the manager hides by its type.</typeparam>
public abstract class CommonAdPanel<TSelf> : BasePanel
    where TSelf : CommonAdPanel<TSelf>
{
    public override void ShowPanel()
    {
        base.ShowPanel();
        ShowAdvert();
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        AdShow.AdHome();
    }

    /// <summary>The advert shown with the panel: the common one, or the in-game one for the draws that ask for it.</summary>
    protected virtual void ShowAdvert() => AdShow.AdCom();

    /// <summary>Hides the panel, then plays the click.</summary>
    protected void CloseWithClick()
    {
        UIManager.Instance.HidePanel<TSelf>();
        UiSounds.Click();
    }
}

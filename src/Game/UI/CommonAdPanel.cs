using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>
/// A panel during which the host shows its common advert, and its home advert once it closes
/// (the offers, the unlock dialog, the shops and the garage).
/// </summary>
/// <typeparam name="TSelf">The concrete panel, which the manager hides by its type.</typeparam>
public abstract class CommonAdPanel<TSelf> : BasePanel
    where TSelf : CommonAdPanel<TSelf>
{
    public override void ShowPanel()
    {
        base.ShowPanel();
        AdShow.AdCom();
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        AdShow.AdHome();
    }

    /// <summary>Hides the panel, then plays the click.</summary>
    protected void CloseWithClick()
    {
        UIManager.Instance.HidePanel<TSelf>();
        UiSounds.Click();
    }
}

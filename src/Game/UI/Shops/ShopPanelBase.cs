using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// What the shops and the garage share: the host's adverts (common while open, home once
/// closed), the coin display, and Escape as a press of the close or back button.
/// </summary>
/// <typeparam name="TSelf">The concrete panel, which the manager hides by its type.</typeparam>
public abstract class ShopPanelBase<TSelf> : CommonAdPanel<TSelf>
    where TSelf : ShopPanelBase<TSelf>
{
    public Text? coins;

    /// <summary>The button that leaves the panel; Escape presses it while the panel is in front.</summary>
    protected abstract Button? LeaveButton { get; }

    public void ChangeCoins()
    {
        if (coins is not null)
            coins.Content = BrawnManager.Instance.Coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds <paramref name="action"/> and then the click to <paramref name="button"/>.</summary>
    protected static void Wire(Button? button, Action action) => button?.Clicked.AddListener(() =>
    {
        action();
        UiSounds.Click();
    });

    protected override void OnFrame() => DialogKeys.PressOnEscape(this, LeaveButton);

    protected static void Close() => UIManager.Instance.HidePanel<TSelf>();

    protected static void OpenGetCoins() => UIManager.Instance.ShowPanel<GetCoinsPanel>();
}

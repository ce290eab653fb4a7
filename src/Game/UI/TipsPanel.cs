using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>The reward notice: an icon, an amount or a name, and a collect button that runs a callback once.</summary>
public sealed class TipsPanel : BasePanel
{
    public Image? image;
    public Text? countText;
    public Button? getBtn;

    /// <summary>Index 0 the coin icon, index 1 the stamina icon.</summary>
    public Picture?[] sprites = [];

    private Action? GetAction;

    /// <summary>1 coins, 2 stamina: what flies to the menu on collect; 0 for a named reward.</summary>
    private int rewardType;

    /// <summary>True while a collect callback is waiting.</summary>
    public bool HasAction => GetAction is not null;

    public override void Init() => getBtn?.Clicked.AddListener(() =>
    {
        var action = GetAction;
        GetAction = null;
        action?.Invoke();
        if (rewardType is RewardNotice.Coins or RewardNotice.Stamina && image is not null)
            RewardFlight.Fly(image.LayoutRect, image.Picture, rewardType);
        UIManager.Instance.HidePanel<TipsPanel>();
        UiSounds.Click();
    });

    public override void ShowPanel()
    {
        base.ShowPanel();
        AdShow.AdCom();
        Audio.BKMusic.Instance?.PlaySound(Audio.GameSounds.Prize);
    }

    public void UpdateContext(int type, int count, Action? cellBack)
    {
        if (countText is not null)
            countText.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GetImg(type);
        rewardType = type == RewardNotice.Stamina ? RewardNotice.Stamina : RewardNotice.Coins;
        GetAction = cellBack;
    }

    public void UpdateContext(string name, Picture? icon)
    {
        rewardType = 0;
        if (countText is not null)
            countText.Content = name;
        if (image is not null)
            image.Picture = icon;
    }

    public void UpdateContext(string name, Picture? icon, Action? cellBack)
    {
        UpdateContext(name, icon);
        GetAction = cellBack;
    }

    /// <summary>The stamina icon for type 2, the coin icon for any other, at the picture's own size.</summary>
    public void GetImg(int type)
    {
        if (image is null)
            return;
        var index = type == 2 ? 1 : 0;
        image.Picture = index < sprites.Length ? sprites[index] : null;
        image.SetNativeSize();
    }
}

using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>Invites the player to open the host's side card view; opened from the menu's side-bar icon.</summary>
public sealed class SidebarPanel : BasePanel
{
    public Button? okBtm;
    public Button? closeBtn;

    public override void Init()
    {
        okBtm?.Clicked.AddListener(() =>
        {
            AdShow.AdSideBar();
            UiSounds.Click();
            Close();
        });
        closeBtn?.Clicked.AddListener(CloseWithClick);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        AdShow.AdInGame();
    }

    public void Close() => UIManager.Instance.HidePanel<SidebarPanel>();

    protected override void OnFrame() => DialogKeys.OnEscape(this, Close);

    private void CloseWithClick()
    {
        UiSounds.Click();
        Close();
    }
}

using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>The log-out confirmation: confirming asks the host to log the player out and leaves the dialog open.</summary>
public sealed class LogoutPanel : CommonAdPanel<LogoutPanel>
{
    public Button? noBtn;
    public Button? yesBtn;

    public override void Init()
    {
        PausePanel.Wire(noBtn, Cancel);
        PausePanel.Wire(yesBtn, LogoutGame);
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        DialogFade.VanishWhenPaused(this);
    }

    public void LogoutGame() => AdShow.AdLogout();

    public void Cancel() => UIManager.Instance.HidePanel<LogoutPanel>();

    protected override void OnFrame() => DialogKeys.OnEscape(this, Cancel);
}

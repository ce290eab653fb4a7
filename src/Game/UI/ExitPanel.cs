using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>
/// The quit confirmation. Showing it first asks the host for the channel configuration: where the
/// channel wants the game's own dialog it fades in, elsewhere the game asks the host to quit at once.
/// </summary>
public sealed class ExitPanel : BasePanel
{
    public Button? noBtn;
    public Button? yesBtn;

    public override void Init()
    {
        PausePanel.Wire(noBtn, Cancel);
        PausePanel.Wire(yesBtn, ExitGame);
    }

    public override void ShowPanel() => AdShow.AdQuitFrom(Appear, ExitGame);

    /// <summary>Fades out without an ad placement.</summary>
    public override void HidePanel(Action? callback)
    {
        PanelFadeOut();
        DialogFade.VanishWhenPaused(this);
        hideCellBack = callback;
    }

    /// <summary>Hides the confirmation and asks the host to quit; ending the process is the host's task.</summary>
    public void ExitGame()
    {
        UIManager.Instance.HidePanel<ExitPanel>();
        AdShow.AdQuit();
    }

    public void Cancel() => UIManager.Instance.HidePanel<ExitPanel>();

    protected override void OnFrame() => DialogKeys.OnEscape(this, Cancel);

    // The channel's answer may come after the dialog was hidden and destroyed.
    private void Appear()
    {
        if (!this.IsAlive())
            return;
        AdShow.AdCom();
        PanelFadeIn();
    }
}

using Parkline.Game.Bridge;
using Parkline.Game.Lang;

namespace Parkline.Game.UI;

/// <summary>
/// The settings dialog: music and sound switches, the customer-service mail line, and the exit
/// and log-out doors, each shown as the channel configuration says. Opened over a level it also
/// pauses the level until it closes.
/// </summary>
public sealed class SettingPanel : CommonAdPanel<SettingPanel>
{
    public Button? closeBtn;
    public Button? musicOpenBtn;
    public Button? musicCloseBtn;
    public Button? soundOpenBtn;
    public Button? soundCloseBtn;
    public Button? exitBtn;
    public Button? logoutBtn;
    public Text? email;

    private bool pausedLevel;
    private float resumeScale = 1f;

    /// <summary>True while the dialog holds a level paused.</summary>
    public bool PausesLevel => pausedLevel;

    public override void Init()
    {
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj channel) => ApplyChannel(channel));
        PausePanel.Wire(closeBtn, Close);
        PausePanel.Wire(exitBtn, () => UIManager.Instance.GetPanel<ExitPanel>()?.ShowPanel());
        PausePanel.Wire(logoutBtn, () => UIManager.Instance.ShowPanel<LogoutPanel>());
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        PauseLevel();
    }

    /// <summary>The level runs again before the fade-out starts, which follows game time.</summary>
    public override void HidePanel(Action? callback)
    {
        ResumeLevel();
        base.HidePanel(callback);
    }

    /// <summary>The close button: hides the dialog.</summary>
    public void Close() => UIManager.Instance.HidePanel<SettingPanel>();

    protected override void OnFrame() => DialogKeys.OnEscape(this, Close);

    protected override void OnDestroyed()
    {
        ResumeLevel();
        base.OnDestroyed();
    }

    // Game time stops only over a level (the HUD is up); the show animation runs on real time.
    private void PauseLevel()
    {
        if (pausedLevel || !UIManager.Instance.IsLive<GamePanel>())
            return;
        resumeScale = Clock.TimeScale;
        Clock.TimeScale = 0f;
        pausedLevel = true;
    }

    private void ResumeLevel()
    {
        if (!pausedLevel)
            return;
        pausedLevel = false;
        Clock.TimeScale = resumeScale;
    }

    private void ApplyChannel(ChannelObj channel)
    {
        if (!this.IsAlive())
            return;
        logoutBtn?.SceneObject.SetActive(channel.showLogout);
        if (email is not null)
        {
            email.SceneObject.SetActive(channel.showMail);
            email.Content = (LanguageManager.mLanguage == Language.Chinese ? "客服邮箱:" : "Email:") + channel.mail;
        }

        if (channel.initChannel is Channel.oppo or Channel.oppo_rpk or Channel.oppo_o_rpk)
        {
            foreach (var button in new[] { musicOpenBtn, musicCloseBtn, soundOpenBtn, soundCloseBtn })
                button?.SceneObject.SetActive(false);
        }
    }
}

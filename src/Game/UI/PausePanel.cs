using Parkline.Game.Bridge;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>The pause screen: freezes the level while open; resume, restart and home.</summary>
public sealed class PausePanel : BasePanel
{
    public Button? resumeBtn;

    public Button? restartBtn;

    public Button? homeBtn;

    private bool withoutAd;

    public override void Init()
    {
        Wire(restartBtn, Restart);
        Wire(homeBtn, GoHome);
        Wire(resumeBtn, Resume);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        Clock.TimeScale = 0f;
        if (!withoutAd)
            AdShow.AdPause();
        withoutAd = false;
    }

    /// <summary>
    /// Pauses because the window lost its focus: the same panel, but the host is not asked for the
    /// pause interstitial, which would pop up over whatever the player switched to.
    /// </summary>
    public static void ShowForFocusLoss()
    {
        var manager = UIManager.Instance;
        if (manager.GetPanel<PausePanel>() is { } pause)
            pause.withoutAd = true;
        manager.ShowPanel<PausePanel>();
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        Clock.TimeScale = 1f;
        AdShow.AdInGame();
    }

    public void Resume() => UIManager.Instance.HidePanel<PausePanel>();

    public void Restart() => RestartLevel(this);

    public void GoHome() => GoHomeScene(this);

    /// <summary>
    /// Plays the same level again for one stamina point; without stamina the stamina screen opens
    /// and the level runs on behind the panels.
    /// </summary>
    public static void RestartLevel(BasePanel panel)
    {
        var world = panel.World;
        world.Clock.TimeScale = 1f;
        var profile = BrawnManager.Instance;
        if (profile.Brawns < 1)
        {
            UIManager.Instance.ShowPanel<BrawnPanel>();
            return;
        }

        profile.Brawns -= 1;
        Leave(panel, "LoadScene");
        AdShow.AdInGame();
    }

    /// <summary>Back to the main menu through its loading screen.</summary>
    public static void GoHomeScene(BasePanel panel)
    {
        panel.World.Clock.TimeScale = 1f;
        Leave(panel, "LoadHomeScene");
        AdShow.AdHome();
    }

    /// <summary>
    /// Loads <paramref name="scene"/> and stops the panel taking presses: it outlives the load
    /// until the loading scene's fade-out ends, and a second press must not spend again.
    /// </summary>
    internal static void Leave(BasePanel panel, string scene)
    {
        if (panel.panelCanvasGroup is { } group)
            group.Interactable = false;
        panel.World.Scenes.Load(scene);
    }

    /// <summary>Runs the handler, then the button sound.</summary>
    internal static void Wire(Button? button, Action handler)
    {
        button?.Clicked.AddListener(() =>
        {
            handler();
            UiSounds.Click();
        });
    }
}

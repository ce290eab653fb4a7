using Parkline.Game.Bridge;
using Parkline.Game.State;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>The pause screen: freezes the level while open; resume, restart and home.</summary>
public sealed class PausePanel : BasePanel
{
    public Button? resumeBtn;

    public Button? restartBtn;

    public Button? homeBtn;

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
        AdShow.AdPause();
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        Clock.TimeScale = 1f;
        AdShow.AdInGame();
    }

    public void Resume() => UIManager.Instance.HidePanel<PausePanel>();

    public void Restart() => RestartLevel(World);

    public void GoHome() => GoHomeScene(World);

    /// <summary>
    /// Plays the same level again for one stamina point; without stamina the stamina screen opens
    /// and the level runs on behind the panels.
    /// </summary>
    public static void RestartLevel(World world)
    {
        world.Clock.TimeScale = 1f;
        var profile = BrawnManager.Instance;
        if (profile.Brawns < 1)
        {
            UIManager.Instance.ShowPanel<BrawnPanel>();
            return;
        }

        profile.Brawns -= 1;
        world.Scenes.Load("LoadScene");
        AdShow.AdInGame();
    }

    /// <summary>Back to the main menu through its loading screen.</summary>
    public static void GoHomeScene(World world)
    {
        world.Clock.TimeScale = 1f;
        world.Scenes.Load("LoadHomeScene");
        AdShow.AdHome();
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

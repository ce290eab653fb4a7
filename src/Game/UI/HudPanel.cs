namespace Parkline.Game.UI;

/// <summary>An in-level HUD: it appears and vanishes at once, without the panels' fades, and opens the pause panel.</summary>
public abstract class HudPanel : BasePanel
{
    /// <summary>The HUD appears at once, without the panels' fade-in.</summary>
    public override void ShowPanel() => SceneObject.SetActive(true);

    /// <summary>Vanishes at once; the panel is destroyed when the fade-out completes.</summary>
    public override void HidePanel(Action? callback)
    {
        SceneObject.SetActive(false);
        base.HidePanel(callback);
    }

    /// <summary>Opens the pause panel (the pause button).</summary>
    public void OnPause()
    {
        UIManager.Instance.ShowPanel<PausePanel>();
        UiSounds.Click();
    }
}

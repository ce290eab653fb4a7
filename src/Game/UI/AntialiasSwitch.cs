namespace Parkline.Game.UI;

/// <summary>
/// The antialiasing on / off pair of the settings: the choice is stored under
/// <see cref="StoreKey"/> (1 on, 0 off) and takes effect when the game next opens its window,
/// which the row's note says once the choice differs from what the window runs with. Before any
/// choice the lit button shows what the window runs with (multisampling on a graphics card, off
/// on a software renderer).
/// </summary>
public sealed class AntialiasSwitch : Component
{
    public const string StoreKey = "Antialiasing";

    public Button? onBtn;
    public Button? offBtn;

    /// <summary>"From the next start", shown while the choice differs from the running window.</summary>
    public SceneObject? note;

    public Picture? lit;
    public Picture? unlit;

    private bool Running => World.Renderer?.Multisampled ?? false;

    public bool IsOn => World.Store.HasKey(StoreKey) ? World.Store.GetInt(StoreKey) != 0 : Running;

    public void Set(bool on)
    {
        World.Store.SetInt(StoreKey, on ? 1 : 0);
        Refresh();
    }

    protected override void OnFirstFrame()
    {
        PausePanel.Wire(onBtn, () => Set(true));
        PausePanel.Wire(offBtn, () => Set(false));
        Refresh();
    }

    private void Refresh()
    {
        var on = IsOn;
        Face(onBtn, on);
        Face(offBtn, !on);
        note?.SetActive(on != Running);
    }

    private void Face(Button? button, bool isLit)
    {
        if (button?.TargetGraphic is Image face)
            face.Picture = isLit ? lit : unlit;
    }
}

namespace Parkline.Game.UI;

/// <summary>The controls page of the settings: how to drive by touch, keyboard and game controller.</summary>
public sealed class ControlsPanel : BasePanel
{
    public Button? closeBtn;

    public override void Init() => PausePanel.Wire(closeBtn, Close);

    public void Close() => UIManager.Instance.HidePanel<ControlsPanel>();

    protected override void OnFrame() => DialogKeys.OnEscape(this, Close);
}

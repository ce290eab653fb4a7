namespace Parkline.Game.UI;

/// <summary>The lucky wheel's odds: every segment and its chance, shown as the wheel draws them.</summary>
public sealed class ProbabilityPanel : CommonAdPanel<ProbabilityPanel>
{
    public Platform.UI.Button? closeBtn;

    /// <summary>Escape presses the close button while this screen is in front.</summary>
    protected override void OnFrame() => DialogKeys.PressOnEscape(this, closeBtn);

    public override void Init() => closeBtn?.Clicked.AddListener(CloseWithClick);
}

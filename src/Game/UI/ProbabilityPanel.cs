namespace Parkline.Game.UI;

/// <summary>The lucky wheel's odds: every segment and its chance, shown as the wheel draws them.</summary>
public sealed class ProbabilityPanel : CommonAdPanel<ProbabilityPanel>
{
    public Platform.UI.Button? closeBtn;

    public override void Init() => closeBtn?.Clicked.AddListener(CloseWithClick);
}

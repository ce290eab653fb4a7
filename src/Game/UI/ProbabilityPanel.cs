using Parkline.Game.Bridge;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>The lucky wheel's odds: every segment and its chance, shown as the wheel draws them.</summary>
public sealed class ProbabilityPanel : BasePanel
{
    public Button? closeBtn;

    public override void Init() => closeBtn?.Clicked.AddListener(() =>
    {
        UIManager.Instance.HidePanel<ProbabilityPanel>();
        UiSounds.Click();
    });

    public override void ShowPanel()
    {
        base.ShowPanel();
        AdShow.AdCom();
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        AdShow.AdHome();
    }
}

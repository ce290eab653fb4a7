using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>A one-line message with an OK button; the caller writes <see cref="message"/> after showing it.</summary>
public sealed class MsgPanel : BasePanel
{
    public Text? message;
    public Button? okBtm;

    public override void Init() => PausePanel.Wire(okBtm, Close);

    public override void ShowPanel()
    {
        base.ShowPanel();
        AdShow.AdInGame();
    }

    public void Close() => UIManager.Instance.HidePanel<MsgPanel>();

    protected override void OnFrame() => DialogKeys.OnEscape(this, Close);
}

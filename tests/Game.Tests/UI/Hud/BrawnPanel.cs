using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>Stands in for the stamina screen in these tests (the manager finds panels by class name).</summary>
internal sealed class BrawnPanel : BasePanel
{
    public override void Init()
    {
    }
}

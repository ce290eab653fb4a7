using Parkline.Platform.Scenes;

namespace Parkline.Game.UI;

/// <summary>The lucky-bag event's scene object: shows the lucky bag when it first runs.</summary>
public sealed class FDScene : Component
{
    protected override void OnFirstFrame() => UIManager.Instance.ShowPanel<FDPanel>();
}

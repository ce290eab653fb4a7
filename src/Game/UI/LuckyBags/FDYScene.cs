using Parkline.Platform.Scenes;

namespace Parkline.Game.UI;

/// <summary>The lucky-bag rain's scene object: shows the rain when it first runs.</summary>
public sealed class FDYScene : Component
{
    protected override void OnFirstFrame() => UIManager.Instance.ShowPanel<FDYPanel>();
}

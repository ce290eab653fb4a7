using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Bridge;

/// <summary>A side-bar entrance, visible only on channels with a side card.</summary>
public sealed class AdShowSideBar : Component
{
    private static Action<ChannelObj>? shared;

    public void ChengeShow(bool show) => SceneObject.SetActive(show);

    protected override void OnFirstFrame() => ClientIdeSystem.Control(ClientIde.ChannelInfo, shared ??= Apply);

    private static void Apply(ChannelObj channel)
    {
        foreach (var bar in World.Current?.FindComponents<AdShowSideBar>() ?? [])
            bar.ChengeShow(channel.showSideCard);
    }
}

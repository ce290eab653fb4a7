using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Bridge;

/// <summary>An icon-advertisement entrance, visible only on channels that show ad icons.</summary>
public sealed class AdShowIcon : Component
{
    private static Action<ChannelObj>? shared;

    public void ChengeShow(bool show) => SceneObject.SetActive(show);

    protected override void OnFirstFrame() => ClientIdeSystem.Control(ClientIde.ChannelInfo, shared ??= Apply);

    private static void Apply(ChannelObj channel)
    {
        foreach (var icon in World.Current?.FindComponents<AdShowIcon>() ?? [])
            icon.ChengeShow(channel.showAdIcon);
    }
}

using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Bridge;

/// <summary>An entrance (the lucky wheel) hidden on the OPPO channels.</summary>
public sealed class AdShowTurn : Component
{
    private static Action<ChannelObj>? shared;

    public void ChengeShow(bool show) => SceneObject.SetActive(show);

    protected override void OnFirstFrame() => ClientIdeSystem.Control(ClientIde.ChannelInfo, shared ??= Apply);

    private static void Apply(ChannelObj channel)
    {
        if (!ChannelFamily.IsOppo(channel.initChannel))
            return;
        foreach (var turn in World.Current?.FindComponents<AdShowTurn>() ?? [])
            turn.ChengeShow(false);
    }
}

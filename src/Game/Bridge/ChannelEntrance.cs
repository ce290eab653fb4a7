namespace Parkline.Game.Bridge;

/// <summary>
/// An entrance whose visibility follows the channel configuration: on its first frame it asks the
/// host for the configuration, and each answer sets every live entrance of its kind.
/// </summary>
public abstract class ChannelEntrance<T> : Component
    where T : ChannelEntrance<T>
{
    // One callback per kind, so every request of that kind hands the host the same one.
    private static Action<ChannelObj>? shared;

    public void ChengeShow(bool show) => SceneObject.SetActive(show);

    /// <summary>Whether the entrance shows on <paramref name="channel"/>; null leaves it as it is.</summary>
    protected abstract bool? ShowsOn(ChannelObj channel);

    protected override void OnFirstFrame() => ClientIdeSystem.Control(ClientIde.ChannelInfo, shared ??= Apply);

    private static void Apply(ChannelObj channel)
    {
        foreach (var entrance in World.Current?.FindComponents<T>() ?? [])
        {
            if (entrance.ShowsOn(channel) is { } show)
                entrance.ChengeShow(show);
        }
    }
}

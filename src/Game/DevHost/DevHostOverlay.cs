using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.DevHost;

/// <summary>Draws the development host's toasts, video prompt and developer overlay (F1).</summary>
public sealed class DevHostOverlay : Component
{
    public DevelopmentHost? Host { get; private set; }

    public static DevHostOverlay Create(World world, DevelopmentHost host)
    {
        var obj = world.CreateObject("DevHostOverlay");
        world.KeepAcrossLoads(obj);
        var overlay = obj.AddComponent<DevHostOverlay>();
        overlay.Host = host;
        return overlay;
    }
}

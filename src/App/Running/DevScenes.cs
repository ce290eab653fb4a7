using Parkline.Platform.Runtime;

namespace Parkline.Running;

/// <summary>
/// Small scenes for trying the backend out (text, a button, a sound), reached only through the
/// hidden --dev-scene option; the normal game flow never sees them.
/// </summary>
public static class DevScenes
{
    private static readonly Dictionary<string, Action<World>> Builders = new(StringComparer.Ordinal)
    {
        ["objects"] = BuildObjects,
    };

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>Registers the scene and loads it in place of the game's first scene.</summary>
    public static void Load(World world, string name)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            world.Log.Error("no developer scene '" + name + "' (known: " + string.Join(", ", Names) + ")");
            return;
        }

        var sceneName = "Dev/" + name;
        if (world.Scenes.IndexOf(sceneName) < 0)
            world.Scenes.Register(sceneName, build);
        world.Scenes.Load(sceneName);
    }

    private static void BuildObjects(World world)
    {
        var root = world.CreateObject("Root");
        world.CreateObject("Child", root.Transform);
        var hidden = world.CreateObject("Hidden", root.Transform);
        hidden.SetActive(false);
    }
}

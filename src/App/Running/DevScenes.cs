using Parkline.Platform.Audio;
using Parkline.Platform.Runtime;

namespace Parkline.Running;

/// <summary>
/// Small scenes for trying the backend out (text, a button, a sound), reached only through the
/// hidden --dev-scene option; the normal game flow never sees them.
/// </summary>
public static partial class DevScenes
{
    private static readonly Dictionary<string, Action<World>> Builders = new(StringComparer.Ordinal)
    {
        ["objects"] = BuildObjects,
        ["sound"] = BuildSound,
        ["ui"] = BuildUi,
        ["shapes"] = BuildShapes,
        ["busy"] = BuildBusy,
        ["widgets"] = BuildWidgets,
        ["touch"] = BuildTouch,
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

    private static void BuildSound(World world)
    {
        var speaker = world.CreateObject("Speaker");
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = Tone("Dev/Tone", 440f, 1f);
        source.Loop = true;
        source.PlayOnEnable = true;
    }

    /// <summary>A sine tone with short fades, so it starts and ends without a click.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, int rate = 44100)
    {
        var samples = new float[(int)(seconds * rate)];
        var fade = rate / 100;
        for (var i = 0; i < samples.Length; i++)
        {
            var envelope = Math.Min(1f, Math.Min(i, samples.Length - 1 - i) / (float)fade);
            samples[i] = 0.5f * envelope * MathF.Sin(2f * MathF.PI * frequency * i / rate);
        }

        return new AudioClip(name, samples, 1, rate);
    }

    private static void BuildObjects(World world)
    {
        var root = world.CreateObject("Root");
        world.CreateObject("Child", root.Transform);
        var hidden = world.CreateObject("Hidden", root.Transform);
        hidden.SetActive(false);
    }
}

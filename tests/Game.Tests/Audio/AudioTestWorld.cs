/*
 * Sets up the audio tests: the constructor resets the manager, makes a fresh world with two scenes
 * and six clips, and creates the manager last. Tests then play sounds through Music, move time
 * with Run and inspect objects and log lines.
 */
using Parkline.Game.Audio;
using Parkline.Platform.Audio;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Audio;

/// <summary>A world with a few silent clips of known lengths and a fresh audio manager.</summary>
internal sealed class AudioTestWorld
{
    public AudioTestWorld(Action<World>? beforeManager = null)
    {
        BKMusic.Reset();
        World = TestWorld.Fresh();
        World.Scenes.Register("First", _ => { });
        World.Scenes.Register("Second", _ => { });
        World.Scenes.Load("First");
        World.Step(1 / 60.0);
        Add("Sounds/Button", 0.2f);
        Add("Sounds/BGM", 20f);
        Add("Sounds/Engine", 1f);
        Add("Sounds/Long", 3f);
        Add("Sounds/v1", 1f);
        Add("Sounds/v2", 1f);
        // Runs before the manager exists, so a test can put volumes in the store for the manager
        // to read on creation.
        beforeManager?.Invoke(World);
        Music = BKMusic.CreateObject(World);
        World.Step(1 / 60.0);
    }

    public World World { get; }

    public BKMusic Music { get; }

    /// <summary>
    /// The clip is named after the last path segment: "Sounds/BGM" gives "BGM". Without a slash
    /// LastIndexOf returns -1, so the whole path is the name.
    /// </summary>
    public void Add(string path, float seconds) => World.Resources.Register(path, AudioClip.Silent(path[(path.LastIndexOf('/') + 1)..], seconds));

    /// <summary>
    /// The list is a snapshot, so a test can keep it and ask later whether its objects were
    /// destroyed.
    /// </summary>
    public List<SceneObject> Named(string name) => World.AllObjects().Where(o => o.Name == name).ToList();

    public IEnumerable<string> Lines(LogLevel level) => World.Log.Since(0).Where(l => l.Level == level).Select(l => l.Text);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(double seconds) => World.Advance(seconds);
}

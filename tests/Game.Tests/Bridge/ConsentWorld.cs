/*
 * Builds a running game world for tests that press their way through the consent flow. The
 * constructor clears static state, wires in a scripted input device and a recording host activity,
 * registers the scenes, loads scene 0 and steps three frames, so a test begins with that scene
 * live. From then on Tap and Send inject an event and step the world, while Find, IsShown,
 * SceneName and CallCount read the outcome.
 */
using Parkline.Game.Audio;
using Parkline.Game.Bridge;
using Parkline.Game.Flow;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.Storage;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Bridge;

/// <summary>A world installed with the consent scene, a stand-in start scene and the policy scene, pressed through real input.</summary>
internal sealed class ConsentWorld
{
    public const string StartScene = "Start";

    public ConsentWorld(IKeyValueStore? store = null, int width = 1920, int height = 1080)
    {
        // Static state outlives a single test, so it is cleared before the new world is made.
        BridgeWorld.ResetSingletons();
        BKMusic.Reset();
        World = TestWorld.Fresh(new WorldOptions { Store = store ?? new MemoryKeyValueStore() });
        Device = new ScriptedInputDevice(width, height);
        World.Input.Device = Device;
        World.Host.Activity = Host;
        BridgeTemplates.Register(World);
        ConsentScene.Register(World, new GameOptions());
        World.Scenes.Register(StartScene, w => w.CreateObject("StartMarker"));
        PolicyScene.Register(World);
        World.Scenes.Load(0);
        World.StepFrames(3);
    }

    public World World { get; }

    public ScriptedInputDevice Device { get; }

    public RecordingHost Host { get; } = new();

    public string SceneName => World.Scenes.ActiveScene.Name;

    public SceneObject Find(string path) => World.FindByPath(path) ?? throw new InvalidOperationException("no object at " + path);

    public bool IsShown(string path) => World.FindByPath(path)?.ActiveInHierarchy == true;

    public int CallCount(string method) => World.Host.Calls.Count(c => c.Method == method);

    /// <summary>Presses and releases a finger on the middle of the object's rectangle.</summary>
    public void Tap(string path)
    {
        var centre = Find(path).GetComponent<LayoutRect>()!.ScreenBounds.Center;
        // The press and the release get a frame each, so the finger is seen down before it is seen
        // lifted.
        Device.PressFinger(1, centre.X, centre.Y);
        World.Step(1 / 60.0);
        Device.ReleaseFinger(1);
        World.Step(1 / 60.0);
    }

    public void Send(string message, string payload)
    {
        World.Host.Post(message, payload);
        World.Step(1 / 60.0);
    }
}

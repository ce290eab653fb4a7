using System.Numerics;
using Parkline.Game.Audio;
using Parkline.Game.Bridge;
using Parkline.Game.Content.UI;
using Parkline.Game.Tests.Bridge;
using Parkline.Game.UI;
using Parkline.Game.UI.Templates;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

/// <summary>
/// A fresh world with forgotten singletons, the bridge and panel templates, a recording host,
/// the host message receiver and the audio manager: the ground every panel stands on.
/// </summary>
internal sealed class UiWorld
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    public UiWorld(MemoryKeyValueStore? store = null)
    {
        Clock = new SimulatedClockSource(Start);
        Store = store ?? new MemoryKeyValueStore();
        World = TestWorld.Fresh(new WorldOptions { Clock = Clock, Store = Store });
        Host = new RecordingHost();
        World.Host.Activity = Host;
        BridgeTemplates.Register(World);
        UiTemplates.Register(World);
        GameSounds.Register(World);
        World.Scenes.Register("Test", w =>
        {
            w.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>();
            BKMusic.CreateObject(w);
        });
        World.Scenes.Register("LoadScene", w => w.CreateObject("LoadMarker"));
        World.Scenes.Load(0);
        World.Step(1 / 60.0);
    }

    public World World { get; }

    public SimulatedClockSource Clock { get; }

    public MemoryKeyValueStore Store { get; }

    public RecordingHost Host { get; }

    public static UIManager Manager => UIManager.Instance;

    /// <summary>Posts a host message; it is delivered in the next frame, which this runs.</summary>
    public void Send(string message, string payload = "")
    {
        World.Host.Post(message, payload);
        World.Step(1 / 60.0);
    }

    /// <summary>Presses and releases a finger on the centre of the object's rectangle, through input.</summary>
    public void Tap(SceneObject target)
    {
        var centre = Centre(target);
        World.Input.InjectTouchDown(0, centre);
        World.Step(1 / 60.0);
        World.Input.InjectTouchUp(0);
        World.Step(1 / 60.0);
    }

    public void Tap(string path) => Tap(Find(path));

    public static Vector2 Centre(SceneObject target)
    {
        var bounds = target.GetComponent<LayoutRect>()!.ScreenBounds;
        return new Vector2(bounds.X + (bounds.Width / 2f), bounds.Y + (bounds.Height / 2f));
    }

    public SceneObject Find(string path) =>
        World.FindByPath(path) ?? throw new InvalidOperationException("no object at " + path);

    public int CountLog(string text) => World.Log.Since(0).Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>How many button clicks the audio manager has played so far.</summary>
    public static int Clicks => BKMusic.Instance!.soundObjects.Count(o => o.Name == "SoundTemp_Sounds/Button");

    /// <summary>The toasts the host was asked to show, in order.</summary>
    public List<string> Toasts => HostCalls(ClientIde.Alert);

    /// <summary>Shows a panel and lets its show animation finish.</summary>
    public T Show<T>()
        where T : BasePanel
    {
        var panel = Manager.ShowPanel<T>()!;
        World.Advance(1.0);
        return panel;
    }

    public List<string> HostCalls(string method) => Host.Calls.Where(c => c.Method == method).Select(c => c.Param).ToList();

    /// <summary>Answers the oldest pending rewarded video: completed or failed.</summary>
    public void AnswerVideo(bool completed) => Send(completed ? "callMsg" : "callFail", completed ? "ok" : "cancelled");
}

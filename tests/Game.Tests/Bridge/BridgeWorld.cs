/*
 * Sets up what the bridge tests need in a fixed order: process-wide state is cleared, a world with
 * a recording host is made, templates and two empty scenes are registered, the first scene is
 * loaded, and a receiver is added last. Tests then call the bridge, read Calls or LastCall, and
 * use Send to play the host's part.
 */
using Parkline.Game.Bridge;
using Parkline.Game.Gameplay;
using Parkline.Game.Lang;
using Parkline.Game.Profile;
using Parkline.Platform.Host;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Bridge;

/// <summary>A fresh world with the bridge's templates, a recording host and a live receiver.</summary>
internal sealed class BridgeWorld
{
    public BridgeWorld(bool templates = true, bool receiver = true)
    {
        // Must come before the new world is filled, otherwise singletons left by an earlier test
        // could still be found by the static bridge code.
        ResetSingletons();
        World = TestWorld.Fresh();
        Host = new RecordingHost();
        World.Host.Activity = Host;
        if (templates)
            BridgeTemplates.Register(World);
        World.Scenes.Register("First", _ => { });
        World.Scenes.Register("Second", _ => { });
        World.Scenes.Load(0);
        World.Step(1 / 60.0);
        if (receiver)
            Receiver = AddReceiver();
    }

    public World World { get; }

    public RecordingHost Host { get; }

    /// <summary>
    /// Stays null when the world is built with receiver: false, so such tests must not read it.
    /// </summary>
    public ClientIdeMessage Receiver { get; private set; } = null!;

    public IReadOnlyList<HostCall> Calls => World.Host.Calls;

    /// <summary>
    /// Throws when nothing has been recorded yet.
    /// </summary>
    public HostCall LastCall => World.Host.Calls[^1];

    public static void ResetSingletons() => ProcessWide.ResetAll();

    /// <summary>
    /// Returns the new receiver without storing it; only the constructor sets Receiver.
    /// </summary>
    public ClientIdeMessage AddReceiver()
    {
        var obj = World.CreateObject("ClientIdeMessage");
        return obj.AddComponent<ClientIdeMessage>();
    }

    /// <summary>Posts a host message and runs the frame that delivers it.</summary>
    public void Send(string message, string payload)
    {
        World.Host.Post(message, payload);
        World.Step(1 / 60.0);
    }

    /// <summary>
    /// Counts log entries that contain the text, from the start of the log, so two matches within
    /// one entry count once.
    /// </summary>
    public int CountLog(string text) => World.Log.Since(0).Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    public T Add<T>(string name, Transform? parent = null)
        where T : Component, new() => World.CreateObject(name, parent).AddComponent<T>();
}

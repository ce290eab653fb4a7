/*
 * Overrides the component callbacks so that each writes "label:callback" to a journal, which tests
 * share between recorders to see the order across components. Two optional actions let a test act
 * from inside the created and frame callbacks.
 */
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Scenes;

/// <summary>A component that writes each callback it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own; recorders share an order only when given the same list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    public Action<Recorder>? OnFrameAction { get; set; }

    public Action<Recorder>? OnCreatedAction { get; set; }

    protected internal override void OnCreated()
    {
        Note("created");
        OnCreatedAction?.Invoke(this);
    }

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnFirstFrame() => Note("first");

    protected internal override void OnFrame()
    {
        // Noted before the action, so the entry is there even if the action throws.
        Note("frame");
        OnFrameAction?.Invoke(this);
    }

    protected internal override void OnLateFrame() => Note("late");

    protected internal override void OnFixedStep() => Note("fixed");

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnDestroyed() => Note("destroyed");

    private void Note(string what) => Journal.Add(Label + ":" + what);
}

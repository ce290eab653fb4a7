/*
 * Turns trigger callbacks into text so that tests can compare whole event sequences. Components
 * given the same list keep their shared order.
 */
using Parkline.Platform.Physics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Physics;

/// <summary>Writes each trigger event it receives as "label:kind:other" into a shared journal.</summary>
internal sealed class TriggerJournal : Component
{
    public List<string> Journal { get; init; } = [];

    public string Label { get; init; } = "j";

    public Action<Collider>? OnStay { get; set; }

    protected internal override void OnTriggerEntered(Collider other) => Journal.Add(Label + ":entered:" + other.Name);

    protected internal override void OnTriggerStayed(Collider other)
    {
        Journal.Add(Label + ":stayed:" + other.Name);
        // The entry is written first, so a callback that disables the volume still leaves its own
        // event in the journal.
        OnStay?.Invoke(other);
    }

    protected internal override void OnTriggerExited(Collider other) => Journal.Add(Label + ":exited:" + other.Name);
}

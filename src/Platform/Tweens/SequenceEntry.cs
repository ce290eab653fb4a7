namespace Parkline.Platform.Tweens;

/// <summary>One item on a sequence's timeline: a tween or a callback, at a start time.</summary>
internal sealed class SequenceEntry
{
    private double lastLocal = double.NaN;

    public SequenceEntry(double start, Tween? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public double Start { get; }

    public Tween? Tween { get; }

    public Action? Callback { get; }

    public double End => Tween is null ? Start : Start + Tween.TotalDuration;

    public bool HasStarted => Tween is { HasStarted: true };

    /// <summary>Plays the tween at sequence time <paramref name="time"/>, unless it already shows that moment.</summary>
    public void PlayAt(double time)
    {
        var local = Math.Clamp(time - Start, 0, Tween!.TotalDuration);
        if (local == lastLocal)
            return;
        lastLocal = local;
        Tween.Seek(local);
    }
}

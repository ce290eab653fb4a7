namespace Parkline.Platform.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline and played as one tween. Each tween reads its
/// start value when the timeline first reaches it. The sequence's own easing (linear unless set)
/// bends time over its whole length; its loops, id, time base and callbacks work as for any tween.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<SequenceEntry> entries = [];
    private double length;
    private double lastStart;

    internal Sequence(TweenEngine engine)
        : base(engine, 0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Seconds of one cycle: the end of the last item (infinite when it holds an endless tween).</summary>
    public override double Duration => length;

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Insert(length, tween);

    /// <summary>Adds a tween that starts together with the item added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds a tween at <paramref name="time"/> seconds from the sequence's start.</summary>
    public Sequence Insert(double time, Tween tween)
    {
        CheckOpen();
        Adopt(tween);
        Place(new SequenceEntry(Math.Max(0, time), tween, null));
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        if (float.IsFinite(seconds) && seconds > 0)
        {
            lastStart = length;
            length += seconds;
        }

        return this;
    }

    /// <summary>Adds a callback that runs when the timeline reaches the end of everything placed so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(length, callback);

    /// <summary>Adds a callback that runs when the timeline reaches <paramref name="time"/>, going forwards.</summary>
    public Sequence InsertCallback(double time, Action callback)
    {
        CheckOpen();
        Place(new SequenceEntry(Math.Max(0, time), null, callback));
        return this;
    }

    internal override bool IsTargetGone()
    {
        if (base.IsTargetGone())
            return true;
        foreach (var e in entries)
        {
            if (e.Tween is not null && e.Tween.IsTargetGone())
                return true;
        }

        return false;
    }

    private void CheckOpen()
    {
        if (HasStarted)
            throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    private void Adopt(Tween tween)
    {
        if (tween == this || tween.Parent is not null || tween.HasStarted || !tween.IsActive || tween.Engine != Engine)
            throw new ArgumentException("only a new tween of the same engine, not yet started or placed elsewhere, can join a sequence", nameof(tween));
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == tween)
                throw new ArgumentException("a sequence cannot hold its own parent", nameof(tween));
        }

        tween.Parent = this;
    }

    private void Place(SequenceEntry entry)
    {
        var index = entries.Count;
        while (index > 0 && entries[index - 1].Start > entry.Start)
            index--;
        entries.Insert(index, entry);
        lastStart = entry.Start;
        length = Math.Max(length, entry.End);
    }
}

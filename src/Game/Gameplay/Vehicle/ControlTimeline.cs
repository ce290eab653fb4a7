namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// The driver's controls as they changed over scaled time: sampled once a frame and applied from
/// that frame's time on, so a physics step that spans a change drives part of its length on the
/// old controls and the rest on the new. The car then answers how long a key was held, not which
/// of the steps (fifty a second) against the frames (sixty) first saw it.
/// </summary>
public sealed class ControlTimeline
{
    private const int Capacity = 16;
    private readonly (double From, Controls Value)[] changes = new (double, Controls)[Capacity];
    private int count;

    /// <summary>Notes the controls held from <paramref name="time"/> on (ignored when nothing changed).</summary>
    public void Sample(double time, in Controls value)
    {
        if (count > 0 && changes[count - 1].Value == value)
            return;
        if (count > 0 && changes[count - 1].From >= time)
        {
            changes[count - 1] = (changes[count - 1].From, value);
            return;
        }

        if (count == Capacity)
        {
            Array.Copy(changes, 1, changes, 0, Capacity - 1);
            count--;
        }

        changes[count++] = (time, value);
    }

    /// <summary>Most stretches one <see cref="Split"/> gives.</summary>
    public static int MaxStretches => Capacity;

    /// <summary>
    /// Fills <paramref name="into"/> with the stretches of [<paramref name="start"/>, <paramref name="end"/>]
    /// and the controls held over each, in order, and gives their number; with nothing sampled yet,
    /// one stretch of <paramref name="fallback"/>. Changes no longer needed are forgotten.
    /// </summary>
    public int Split(double start, double end, in Controls fallback, Span<(Controls Value, float Seconds)> into)
    {
        if (count == 0)
        {
            into[0] = (fallback, (float)(end - start));
            return 1;
        }

        var first = 0;
        while (first + 1 < count && changes[first + 1].From <= start)
            first++;
        Forget(first);
        var at = start;
        var n = 0;
        for (var i = 0; i < count && at < end; i++)
        {
            var until = i + 1 < count ? Math.Min(end, changes[i + 1].From) : end;
            if (until > at)
                into[n++] = (changes[i].Value, (float)(until - at));
            at = Math.Max(at, until);
        }

        return n;
    }

    private void Forget(int n)
    {
        if (n <= 0)
            return;
        Array.Copy(changes, n, changes, 0, count - n);
        count -= n;
    }
}

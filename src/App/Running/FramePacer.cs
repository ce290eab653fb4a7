using System.Diagnostics;

namespace Parkline.Running;

/// <summary>Keeps a headless real-clock loop at a steady frame rate by sleeping out the rest of each frame.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly double frame;
    private double next;

    public FramePacer(int fps)
    {
        frame = 1.0 / fps;
        next = frame;
    }

    public void Wait()
    {
        var now = watch.Elapsed.TotalSeconds;
        if (now < next)
            Thread.Sleep(TimeSpan.FromSeconds(next - now));
        next = Math.Max(next + frame, watch.Elapsed.TotalSeconds - frame);
    }
}

namespace Parkline.Platform.Runtime;

public sealed partial class World
{
    // One delegate for the whole run: a method group made every frame would allocate.
    private static readonly Action<World> RenderCall = static w => w.Renderer?.Render(w);
    private double lastClockReading;

    /// <summary>Raised at the very end of each frame, after rendering.</summary>
    public event Action? FrameEnded;

    /// <summary>Runs one frame covering the time the clock source moved since the last frame.</summary>
    public void RunFrame()
    {
        var now = Clock.Source.Now;
        var dt = now - lastClockReading;
        lastClockReading = now;
        RunStep(dt);
    }

    /// <summary>
    /// Runs one frame of <paramref name="seconds"/> real seconds (moving a simulated clock with it), in the fixed order: input, host
    /// messages, first frames, fixed steps, first frames of components made during them, every frame, invocations and routines, tweens, late
    /// frame, deferred destruction, a pending scene load, rendering.
    /// </summary>
    public void Step(double seconds)
    {
        if (Clock.Source is Time.SimulatedClockSource sim)
        {
            sim.Advance(seconds);
            lastClockReading = sim.Now;
        }

        RunStep(seconds);
    }

    private void RunStep(double seconds)
    {
        MakeCurrent();
        Clock.BeginFrame(seconds);
        Log.Frame = Clock.FrameCount;
        Input.BeginFrame();
        Ui.ProcessInput();
        MainThread.Drain();
        Host.Deliver();
        Lifecycle.RunFirstFrames();
        while (Clock.TryBeginFixedStep())
        {
            try
            {
                Physics.Step(Clock.FixedDeltaTime);
                Lifecycle.RunFixedStep();
            }
            finally
            {
                Clock.EndFixedStep();
            }
        }

        Lifecycle.RunFirstFrames();
        Lifecycle.RunFrame();
        Resources.Tick();
        Scheduler.Tick();
        Tweens.Tick();
        Audio.Tick();
        Lifecycle.RunLateFrame();
        RunDestructions();
        Scenes.ApplyPending();
        if (Renderer is not null)
            Guard("render", RenderCall, this);
        Log.Flush();
        FrameEnded?.Invoke();
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed (tests and automation).</summary>
    public void Advance(double seconds, double frame = 1.0 / 60.0)
    {
        var remaining = seconds;
        while (remaining > 1e-9)
        {
            var dt = Math.Min(frame, remaining);
            Step(dt);
            remaining -= dt;
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s each.</summary>
    public void StepFrames(int frames, double frame = 1.0 / 60.0)
    {
        for (var i = 0; i < frames; i++)
            Step(frame);
    }
}

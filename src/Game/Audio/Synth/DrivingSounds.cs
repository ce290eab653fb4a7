namespace Parkline.Game.Audio.Synth;

/// <summary>
/// The sounds of driving: an engine loop and a tyre-squeal loop (both seamless, played at a
/// changing pitch), a thud for knocks, a chime for a completed objective and a countdown tick.
/// </summary>
internal static class DrivingSounds
{
    /// <summary>The firing rate of the engine loop at pitch 1, in Hz; the loop holds a whole number of cycles.</summary>
    public const double EngineHz = 40;

    /// <summary>A steady engine: firing pulses of a few harmonics with a little rasp, one second long.</summary>
    public static AudioClip Engine()
    {
        var mix = new SampleBuffer(1.0, wrap: true);
        var grit = LoopedNoise(mix.Length, 5, (n, state) => state + (0.05 * (n - state)));
        for (var i = 0; i < mix.Length; i++)
        {
            var phase = Math.Tau * EngineHz * i / SampleBuffer.Rate;
            var pulses = 0.0;
            for (var k = 1; k <= 6; k++)
                pulses += Math.Sin(k * phase) / (k * 0.8);
            var firing = 0.5 + (0.5 * Math.Sin(phase));
            mix.Add(i, pulses + (2.5 * grit[i] * firing));
        }

        return mix.ToClip("Engine", 0.6);
    }

    /// <summary>A tyre squeal: a wavering high whistle over hiss, half a second that loops.</summary>
    public static AudioClip Squeal()
    {
        var mix = new SampleBuffer(0.5, wrap: true);
        var hiss = LoopedNoise(mix.Length, 9, (n, state) => state + (0.3 * (n - state)));
        for (var i = 0; i < mix.Length; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            // 1800 Hz with a 6 Hz waver; both make whole cycles in the loop.
            var phase = (Math.Tau * 1800 * t) + (4 * Math.Sin(Math.Tau * 6 * t));
            mix.Add(i, (0.6 * Math.Sin(phase)) + (0.2 * Math.Sin(2 * phase)) + (0.5 * hiss[i]));
        }

        return mix.ToClip("Squeal", 0.55);
    }

    /// <summary>
    /// Filtered noise that repeats every <paramref name="length"/> samples without a seam: the same
    /// random values run through the filter twice and the second pass is kept, so the filter's
    /// state at the start of the loop is the one it had at its end.
    /// </summary>
    private static double[] LoopedNoise(int length, int seed, Func<double, double, double> filter)
    {
        var random = new Random(seed);
        var raw = new double[length];
        for (var i = 0; i < length; i++)
            raw[i] = (random.NextDouble() * 2) - 1;
        var output = new double[length];
        var state = 0.0;
        for (var i = 0; i < 2 * length; i++)
        {
            state = filter(raw[i % length], state);
            if (i >= length)
                output[i - length] = state;
        }

        return output;
    }

    /// <summary>A dull knock: a falling low sine with a burst of muffled noise.</summary>
    public static AudioClip Thud()
    {
        var mix = new SampleBuffer(0.35);
        Effects.Sweep(mix, 0, 0.33, t => 55 + (70 * Math.Exp(-t / 0.04)), t => Envelope.Smooth(t / 0.002) * Math.Exp(-t / 0.07), 1.0);
        var noise = new Random(13);
        double low = 0;
        for (var i = 0; i < SampleBuffer.ToSample(0.15); i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            low += 0.15 * ((noise.NextDouble() * 2) - 1 - low);
            mix.Add(i, 1.2 * low * Math.Exp(-t / 0.03));
        }

        return mix.ToClip("Thud", 0.8);
    }

    /// <summary>A bright two-note chime, rising a fifth.</summary>
    public static AudioClip Chime()
    {
        var mix = new SampleBuffer(0.9);
        Voices.Bell(mix, 0, 0.3, 84, 0.5);
        Voices.Bell(mix, 0.12, 0.5, 91, 0.6);
        return mix.ToClip("Chime", 0.7);
    }

    /// <summary>A short clean beep for the last seconds of the countdown.</summary>
    public static AudioClip Tick()
    {
        var mix = new SampleBuffer(0.12);
        Effects.Sweep(mix, 0, 0.11, _ => 1568, t => Envelope.Smooth(t / 0.003) * Math.Exp(-t / 0.03), 1.0);
        return mix.ToClip("Tick", 0.55);
    }
}

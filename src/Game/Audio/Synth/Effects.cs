namespace Parkline.Game.Audio.Synth;

/// <summary>The short effects: a button click, a bubbly pop, a springy jump, the wheel's tick, the prize chime and the coins' clinks.</summary>
internal static class Effects
{
    /// <summary>A soft wooden tick: a quick falling chirp on a short low body.</summary>
    public static AudioClip Click()
    {
        var mix = new SampleBuffer(0.09);
        Sweep(mix, 0, 0.08, t => 1300 + (1100 * Math.Exp(-t / 0.006)), t => Envelope.Smooth(t / 0.0008) * Math.Exp(-t / 0.011), 1.0);
        Sweep(mix, 0, 0.08, _ => 620, t => Envelope.Smooth(t / 0.001) * Math.Exp(-t / 0.018), 0.55);
        return mix.ToClip("Button", 0.7);
    }

    /// <summary>A bubble pop: a short rising blip with a sparkle on top.</summary>
    public static AudioClip Pop()
    {
        var mix = new SampleBuffer(0.3);
        Sweep(mix, 0, 0.16, t => 380 + (950 * (1 - Math.Exp(-t / 0.025))), t => Envelope.Smooth(t / 0.002) * Math.Exp(-t / 0.045), 1.0);
        Voices.Bell(mix, 0.03, 0.02, 96, 0.18);
        return mix.ToClip("FDBtn", 0.75);
    }

    /// <summary>The wheel's pointer flicking past a peg: a tiny bright knock.</summary>
    public static AudioClip WheelTick()
    {
        var mix = new SampleBuffer(0.05);
        Sweep(mix, 0, 0.045, t => 2600 - (900 * (1 - Math.Exp(-t / 0.004))), t => Envelope.Smooth(t / 0.0005) * Math.Exp(-t / 0.006), 1.0);
        Sweep(mix, 0, 0.045, _ => 900, t => Envelope.Smooth(t / 0.0008) * Math.Exp(-t / 0.009), 0.4);
        return mix.ToClip("WheelTick", 0.6);
    }

    /// <summary>A prize: a quick rising arpeggio of bells over a warm chord.</summary>
    public static AudioClip Prize()
    {
        var mix = new SampleBuffer(1.1);
        int[] run = [76, 79, 84, 88, 91];
        for (var i = 0; i < run.Length; i++)
            Voices.Bell(mix, i * 0.06, 0.08, run[i], 0.16);
        foreach (var note in new[] { 72, 76, 79 })
            Voices.Piano(mix, 0.28, 0.5, note, 0.16);
        return mix.ToClip("Prize", 0.75);
    }

    /// <summary>Coins landing: eight bright clinks, a little uneven, rising towards the end.</summary>
    public static AudioClip Coins()
    {
        var mix = new SampleBuffer(0.9);
        int[] notes = [96, 99, 97, 101, 98, 103, 100, 105];
        for (var i = 0; i < notes.Length; i++)
            Voices.Bell(mix, 0.1 + (i * 0.05) + ((i % 3) * 0.008), 0.03, notes[i], 0.12);
        return mix.ToClip("Coins", 0.7);
    }

    /// <summary>A springy "boing": a rising sweep with a fast wobble and a soft whoosh.</summary>
    public static AudioClip Jump()
    {
        var mix = new SampleBuffer(0.4);
        Sweep(mix, 0, 0.38, t => (260 * Math.Pow(2.8, Math.Min(t, 0.22) / 0.22)) * (1 + (0.03 * Math.Sin(Math.Tau * 16 * t))),
            t => Envelope.Smooth(t / 0.006) * Math.Exp(-t / 0.13), 1.0);
        var noise = new Random(3);
        double band = 0, last = 0;
        for (var i = 0; i < SampleBuffer.ToSample(0.3); i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var n = (noise.NextDouble() * 2) - 1;
            band += 0.08 * (n - last - band);
            last = n;
            mix.Add(i, 0.5 * band * Envelope.Smooth(t / 0.05) * Math.Exp(-t / 0.08));
        }

        return mix.ToClip("jump", 0.7);
    }

    /// <summary>A sine whose frequency follows <paramref name="frequency"/>, shaped by <paramref name="envelope"/>.</summary>
    internal static void Sweep(SampleBuffer b, double start, double seconds, Func<double, double> frequency, Func<double, double> envelope, double gain)
    {
        var first = SampleBuffer.ToSample(start);
        var phase = 0.0;
        var count = SampleBuffer.ToSample(seconds);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            phase += Math.Tau * frequency(t) / SampleBuffer.Rate;
            var tail = 1 - Envelope.Smooth((t - (seconds - 0.01)) / 0.01);
            b.Add(first + i, gain * envelope(t) * tail * Math.Sin(phase));
        }
    }
}

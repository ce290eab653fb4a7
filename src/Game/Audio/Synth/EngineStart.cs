namespace Parkline.Game.Audio.Synth;

/// <summary>
/// An engine starting: the starter cranks three times, the engine catches with a short rev and
/// settles into a steady idle that fades out. Firing pulses are built from a few harmonics and
/// smoothed, so it rumbles rather than buzzes.
/// </summary>
internal static class EngineStart
{
    private const double Catch = 0.5;

    public static AudioClip Render()
    {
        var mix = new SampleBuffer(2.2);
        var noise = new Random(11);
        Crank(mix, noise);
        Run(mix, noise);
        return mix.ToClip("CarStart", 0.8);
    }

    private static void Crank(SampleBuffer mix, Random noise)
    {
        double low = 0;
        for (var i = 0; i < SampleBuffer.ToSample(Catch + 0.05); i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var chug = Math.Pow(0.5 + (0.5 * Math.Sin((Math.Tau * 6 * t) - (Math.PI / 2))), 2);
            low += 0.06 * ((noise.NextDouble() * 2) - 1 - low);
            var whine = 0.25 * Math.Sin(Math.Tau * 150 * t) + (0.1 * Math.Sin(Math.Tau * 300 * t));
            var env = Envelope.Smooth(t / 0.03) * (1 - Envelope.Smooth((t - Catch) / 0.05));
            mix.Add(i, 0.55 * env * ((chug * (0.9 * Math.Sin(Math.Tau * 60 * t) + (1.6 * low))) + (0.4 * whine)));
        }
    }

    private static void Run(SampleBuffer mix, Random noise)
    {
        var first = SampleBuffer.ToSample(Catch);
        var phase = 0.0;
        double smooth = 0, smoother = 0, grit = 0;
        for (var i = 0; i < mix.Length - first; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var f = Rpm(t);
            phase += Math.Tau * f / SampleBuffer.Rate;
            var pulses = 0.0;
            for (var k = 1; k <= 7; k++)
                pulses += Math.Sin(k * phase) / k;
            grit += 0.03 * ((noise.NextDouble() * 2) - 1 - grit);
            var firing = 0.5 + (0.5 * Math.Sin(phase));
            smooth += 0.12 * ((pulses + (1.5 * grit * firing)) - smooth);
            smoother += 0.12 * (smooth - smoother);
            var env = Envelope.Smooth(t / 0.04) * (1 - Envelope.Smooth((t - 1.05) / 0.6)) * (0.75 + (0.25 * Envelope.Smooth(1 - ((t - 0.15) / 0.5))));
            mix.Add(first + i, 0.5 * env * smoother);
        }
    }

    // Firing rate in Hz: a quick rev after the catch, then a steady idle.
    private static double Rpm(double t) => 32 + (38 * Envelope.Smooth(t / 0.18) * Math.Exp(-Math.Max(0, t - 0.18) / 0.25));
}

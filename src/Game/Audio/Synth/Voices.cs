namespace Parkline.Game.Audio.Synth;

/// <summary>The instruments: each renders one note of a timbre into a buffer.</summary>
internal static class Voices
{
    private static readonly Envelope PianoShape = new(0.004, 0.55, 0.12, 0.09);
    private static readonly Envelope PluckShape = new(0.003, 0.11, 0, 0.05);
    private static readonly Envelope PadShape = new(0.35, 10, 1, 0.45);
    private static readonly Envelope BassShape = new(0.007, 0.22, 0.55, 0.06);
    private static readonly Envelope BellShape = new(0.002, 0.35, 0, 0.2);

    /// <summary>A soft electric piano: two-operator FM whose brightness fades as the note rings.</summary>
    public static void Piano(SampleBuffer b, double start, double hold, double midi, double gain)
    {
        var f = Pitch.Hz(midi);
        Render(b, start, hold, PianoShape, gain, t =>
        {
            var index = (1.1 * Math.Exp(-t / 0.22)) + 0.25;
            var tone = Math.Sin((Math.Tau * f * t) + (index * Math.Sin(Math.Tau * f * t)));
            return tone + (0.12 * Math.Sin(Math.Tau * 2 * f * t) * Math.Exp(-t / 0.15));
        });
    }

    /// <summary>A short rounded pluck for the off-beat chords.</summary>
    public static void Pluck(SampleBuffer b, double start, double hold, double midi, double gain)
    {
        var f = Pitch.Hz(midi);
        Render(b, start, hold, PluckShape, gain, t => Math.Sin(Math.Tau * f * t) + (0.28 * Math.Sin(Math.Tau * 2 * f * t)) + (0.08 * Math.Sin(Math.Tau * 3 * f * t)));
    }

    /// <summary>A warm pad of three slightly detuned sines that swells in and out.</summary>
    public static void Pad(SampleBuffer b, double start, double hold, double midi, double gain)
    {
        var f = Pitch.Hz(midi);
        Render(b, start, hold, PadShape, gain, t =>
            Math.Sin(Math.Tau * f * t) + (0.6 * Math.Sin(Math.Tau * f * 1.003 * t)) + (0.6 * Math.Sin(Math.Tau * f * 0.997 * t)) + (0.15 * Math.Sin(Math.Tau * 2 * f * t)));
    }

    /// <summary>A round bass with a touch of saturation, so it carries on small speakers.</summary>
    public static void Bass(SampleBuffer b, double start, double hold, double midi, double gain)
    {
        var f = Pitch.Hz(midi);
        Render(b, start, hold, BassShape, gain, t =>
        {
            var x = Math.Sin(Math.Tau * f * t) + (0.35 * Math.Sin(Math.Tau * 2 * f * t)) + (0.1 * Math.Sin(Math.Tau * 3 * f * t));
            return Math.Tanh(1.4 * x) / Math.Tanh(1.4);
        });
    }

    /// <summary>A bright glassy bell for sparkles.</summary>
    public static void Bell(SampleBuffer b, double start, double hold, double midi, double gain)
    {
        var f = Pitch.Hz(midi);
        Render(b, start, hold, BellShape, gain, t =>
            Math.Sin((Math.Tau * f * t) + (0.8 * Math.Exp(-t / 0.1) * Math.Sin(Math.Tau * 3.5 * f * t))) + (0.25 * Math.Sin(Math.Tau * 2 * f * t) * Math.Exp(-t / 0.12)));
    }

    /// <summary>Renders one note: <paramref name="wave"/> of the time since the note started, shaped by <paramref name="shape"/>.</summary>
    public static void Render(SampleBuffer b, double start, double hold, Envelope shape, double gain, Func<double, double> wave)
    {
        var first = SampleBuffer.ToSample(start);
        var count = SampleBuffer.ToSample(shape.Length(hold));
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            b.Add(first + i, gain * shape.At(t, hold) * wave(t));
        }
    }
}

namespace Parkline.Game.Audio.Synth;

/// <summary>
/// A mono mixing buffer at 44.1 kHz. A looping buffer wraps what runs past its end back to the
/// start, so note tails at the loop point carry on seamlessly instead of being cut off.
/// </summary>
internal sealed class SampleBuffer
{
    public const int Rate = 44100;

    private readonly double[] data;
    private readonly bool wrap;

    public SampleBuffer(double seconds, bool wrap = false)
    {
        data = new double[Frames(seconds)];
        this.wrap = wrap;
    }

    public int Length => data.Length;

    /// <summary>The number of samples a buffer of <paramref name="seconds"/> holds.</summary>
    public static int Frames(double seconds) => (int)Math.Ceiling(seconds * Rate);

    public static int ToSample(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(int index, double value)
    {
        if (wrap)
        {
            index %= data.Length;
            if (index < 0)
                index += data.Length;
        }
        else if ((uint)index >= (uint)data.Length)
        {
            return;
        }

        data[index] += value;
    }

    /// <summary>Scales the mix to <paramref name="peak"/>; a one-shot also gets a few milliseconds of fade at both ends, so it never clicks.</summary>
    public AudioClip ToClip(string name, double peak = 0.85)
    {
        var max = 1e-9;
        foreach (var v in data)
            max = Math.Max(max, Math.Abs(v));
        var scale = peak / max;
        var samples = new float[data.Length];
        var fadeIn = wrap ? 0 : Math.Min(data.Length / 8, ToSample(0.0005));
        var fadeOut = wrap ? 0 : Math.Min(data.Length / 4, ToSample(0.004));
        for (var i = 0; i < data.Length; i++)
        {
            var v = data[i] * scale;
            if (i < fadeIn)
                v *= (double)i / fadeIn;
            if (i >= data.Length - fadeOut)
                v *= (double)(data.Length - 1 - i) / fadeOut;
            samples[i] = (float)v;
        }

        return new AudioClip(name, samples, 1, Rate);
    }
}

using Parkline.Platform.Runtime;

namespace Parkline.Platform.Audio;

/// <summary>
/// A sound in memory: interleaved float samples in -1 to 1, a channel count and a sample rate. A
/// clip made with a way to render its samples renders them when they are first read (a silent
/// run never does), and may let them go once a sound device holds them (<see cref="ReleaseSamples"/>).
/// </summary>
public sealed class AudioClip
{
    private readonly OnDemandArray<float> samples;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.samples = new OnDemandArray<float>(samples);
        SampleCount = samples.Length;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes when they are first read.</summary>
    public AudioClip(string name, int sampleCount, Func<float[]> render, int channels = 1, int sampleRate = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleCount = sampleCount;
        samples = new OnDemandArray<float>(sampleCount, render, this, static c => "the rendered samples of " + ((AudioClip)c).Name + " do not match its length of " + ((AudioClip)c).SampleCount);
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of a given length with no sample data (tests, placeholders).</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = 8000) =>
        new(name, new float[Math.Max(1, (int)(seconds * sampleRate))], 1, sampleRate);

    public string Name { get; }

    /// <summary>The samples; rendered now if the clip has none yet (one thread renders, others wait for it).</summary>
    public float[] Samples => samples.Items;

    /// <summary>The number of samples (all channels), known without rendering them.</summary>
    public int SampleCount { get; }

    /// <summary>True while the samples are in memory.</summary>
    public bool HasSamples => samples.IsHeld;

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)(Channels * SampleRate);

    /// <summary>Lets go of the samples of a clip that can render them again (a device has its own copy).</summary>
    public void ReleaseSamples() => samples.Release();

    public override string ToString() => Name;
}

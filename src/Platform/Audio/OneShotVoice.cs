namespace Parkline.Platform.Audio;

/// <summary>One copy of a clip started by <see cref="AudioSource.PlayOneShot"/>, with its own time and device voice.</summary>
internal record struct OneShotVoice(AudioClip Clip, float VolumeScale, long StartFrame)
{
    public float Time { get; set; }

    public int Voice { get; set; } = -1;

    public bool Done { get; set; }

    public float AppliedVolume { get; set; }

    public bool AppliedPaused { get; set; }
}

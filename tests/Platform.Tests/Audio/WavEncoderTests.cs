/*
 * Reads the output of WavEncoder at fixed byte offsets, first for the 44-byte header and then for
 * the conversion of a single sample.
 */
using System.Buffers.Binary;
using System.Text;
using Parkline.Platform.Audio;

namespace Parkline.Platform.Tests.Audio;

public sealed class WavEncoderTests
{
    [Fact]
    public void The_header_describes_16_bit_pcm_of_the_clip()
    {
        var clip = new AudioClip("stereo", new float[6], channels: 2, sampleRate: 22050);
        var wav = WavEncoder.Encode(clip);

        // Six 16-bit samples take 12 bytes after the header, 56 in total. The RIFF size leaves out
        // its first 8 bytes, giving 48.
        Assert.Equal(44 + 12, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // One frame is 2 channels × 2 bytes = 4 bytes, so a second takes 88200.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }

    /// <summary>
    /// Scaling is by 32767, so 0.5 gives 16383.5 and rounds to 16384. Values beyond ±1 are clamped
    /// first, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_are_clamped_and_rounded(float sample, short expected)
    {
        var wav = WavEncoder.Encode(new AudioClip("one", [0f, sample]));
        // The tested sample is the second one, at 44 + 2 = 46.
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
    }
}

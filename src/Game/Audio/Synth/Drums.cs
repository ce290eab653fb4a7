/*
 * Each method adds one drum hit to the caller's buffer, summing with what is already there, from a
 * start time in seconds. A hit is shaped by a quick attack, an exponential decay and a closing
 * fade that reaches zero as its loop ends. The snare and hat draw one value per sample from the
 * caller's generator, so adding, reordering or lengthening hits changes the noise later ones get.
 */
namespace Parkline.Game.Audio.Synth;

/// <summary>Light percussion: a soft kick, a brushed snare and a quiet hi-hat.</summary>
internal static class Drums
{
    public static void Kick(SampleBuffer b, double start, double gain)
    {
        var first = SampleBuffer.ToSample(start);
        var phase = 0.0;
        for (var i = 0; i < SampleBuffer.ToSample(0.32); i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            // Phase is summed sample by sample because the pitch falls, from about 143 Hz at the
            // hit toward 48 Hz.
            phase += Math.Tau * (48 + (95 * Math.Exp(-t / 0.028))) / SampleBuffer.Rate;
            var env = Envelope.Smooth(t / 0.002) * Math.Exp(-t / 0.12) * (1 - Envelope.Smooth((t - 0.26) / 0.06));
            b.Add(first + i, gain * env * Math.Sin(phase));
        }
    }

    public static void Snare(SampleBuffer b, double start, double gain, Random noise)
    {
        var first = SampleBuffer.ToSample(start);
        double low = 0, high = 0, last = 0;
        for (var i = 0; i < SampleBuffer.ToSample(0.22); i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var n = (noise.NextDouble() * 2) - 1;
            high = 0.75 * (high + n - last); // drop the rumble
            last = n;
            low += 0.35 * (high - low); // and the hiss, for a soft brushed sound
            // The closing fade runs from 0.18 to 0.22 s, the loop's length, so change them
            // together.
            var env = Envelope.Smooth(t / 0.002) * Math.Exp(-t / 0.06) * (1 - Envelope.Smooth((t - 0.18) / 0.04));
            var body = 0.45 * Math.Sin(Math.Tau * 185 * t) * Math.Exp(-t / 0.04);
            b.Add(first + i, gain * env * (low + body));
        }
    }

    public static void Hat(SampleBuffer b, double start, double gain, Random noise)
    {
        var first = SampleBuffer.ToSample(start);
        double high = 0, last = 0;
        for (var i = 0; i < SampleBuffer.ToSample(0.07); i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var n = (noise.NextDouble() * 2) - 1;
            high = 0.5 * (high + n - last);
            last = n;
            var env = Envelope.Smooth(t / 0.001) * Math.Exp(-t / 0.018) * (1 - Envelope.Smooth((t - 0.055) / 0.015));
            b.Add(first + i, gain * env * high);
        }
    }
}

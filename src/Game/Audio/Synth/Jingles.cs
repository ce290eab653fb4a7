/*
 * Each jingle layers notes into a fresh one-shot buffer, then scales the sum to a peak, so the
 * gains here set only the balance between layers.
 */
namespace Parkline.Game.Audio.Synth;

/// <summary>The result jingles: a bright rising fanfare for a win, a gentle falling sigh for a loss.</summary>
internal static class Jingles
{
    public static AudioClip Win()
    {
        var mix = new SampleBuffer(1.6);
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
            Voices.Piano(mix, i * 0.09, 0.12, run[i], 0.3);
        // The chord enters after the run's last note starts at 0.27 s and ends at 1.41 s (0.42 +
        // 0.9 + 0.09 release), within the buffer.
        foreach (var note in new[] { 72, 76, 79, 84 })
            Voices.Piano(mix, 0.42, 0.9, note, 0.18);
        Voices.Bass(mix, 0.42, 0.8, 48, 0.3);
        int[] sparkle = [88, 91, 96, 91, 96];
        for (var i = 0; i < sparkle.Length; i++)
            Voices.Bell(mix, 0.5 + (i * 0.07), 0.05, sparkle[i], 0.09);
        return mix.ToClip("Win", 0.8);
    }

    public static AudioClip Lost()
    {
        var mix = new SampleBuffer(2.1);
        var shape = new Envelope(0.03, 10, 1, 0.12);
        (double Start, double Hold, int Note)[] steps = [(0, 0.26, 67), (0.3, 0.26, 66), (0.6, 0.26, 65), (0.9, 0.9, 64)];
        foreach (var (start, hold, note) in steps)
        {
            var f = Pitch.Hz(note);
            // The final step is recognised by its note number, so changing that note means
            // changing this test too.
            var last = note == 64;
            var p = 0.0;
            Voices.Render(mix, start, hold, shape, 0.3, t =>
            {
                // The last note droops and wobbles a little, like a sad horn.
                var bend = last ? Math.Pow(2, ((-0.4 * Envelope.Smooth(t / 0.9)) + (0.2 * Envelope.Smooth(t / 0.3) * Math.Sin(Math.Tau * 5.5 * t))) / 12) : 1;
                // The phase carries over between calls, which relies on Render calling this once
                // per sample, in order.
                p += Math.Tau * f * bend / SampleBuffer.Rate;
                return Math.Sin(p) + (0.45 * Math.Sin(2 * p)) + (0.2 * Math.Sin(3 * p)) + (0.08 * Math.Sin(4 * p));
            });
        }

        // With its 0.45 s release the pad would last until 2.15 s; the buffer drops what passes
        // 2.1 s.
        Voices.Pad(mix, 0.9, 0.8, 48, 0.12);
        Voices.Pad(mix, 0.9, 0.8, 55, 0.08);
        return mix.ToClip("Lost", 0.75);
    }
}

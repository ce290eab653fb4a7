namespace Parkline.Game.Audio.Synth;

/// <summary>
/// The looping background tune: 12 bars (24 s) of a cheerful melody on a soft electric piano,
/// a bouncy bass, off-beat chord plucks over a quiet pad, and light drums. The buffer wraps, so
/// the tails of the last bar ring on into the first and the loop point has no seam.
/// </summary>
internal static partial class BackgroundTune
{
    private const double Beat = 0.5;
    private const double Bar = 4 * Beat;

    public static double Seconds => Chords.Length * Bar;

    /// <summary>The number of samples <see cref="Render"/> makes.</summary>
    public static int SampleCount => SampleBuffer.Frames(Seconds);

    public static AudioClip Render()
    {
        var mix = new SampleBuffer(Seconds, wrap: true);
        var noise = new Random(7);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var at = bar * Bar;
            var (notes, root) = Harmony[Chords[bar]];
            foreach (var (beat, length, note) in Melody[bar])
                Voices.Piano(mix, at + (beat * Beat), (length * Beat) - 0.04, note, 0.30);
            foreach (var (beat, length, step) in BassFigure)
                Voices.Bass(mix, at + (beat * Beat), length * Beat, root + step, 0.30);
            foreach (var note in notes)
            {
                Voices.Pad(mix, at, Bar - 0.2, note, 0.028);
                for (var off = 0.5; off < 4; off += 1)
                    Voices.Pluck(mix, at + (off * Beat), 0.3 * Beat, note + 12, 0.05);
            }

            Drums.Kick(mix, at, 0.42);
            Drums.Kick(mix, at + (2 * Beat), 0.42);
            if (bar % 2 == 1)
                Drums.Kick(mix, at + (2.5 * Beat), 0.25);
            Drums.Snare(mix, at + Beat, 0.16, noise);
            Drums.Snare(mix, at + (3 * Beat), 0.16, noise);
            for (var eighth = 0; eighth < 8; eighth++)
                Drums.Hat(mix, at + (eighth * Beat / 2), eighth % 2 == 1 ? 0.07 : 0.035, noise);
        }

        return mix.ToClip("BGM", 0.8);
    }
}

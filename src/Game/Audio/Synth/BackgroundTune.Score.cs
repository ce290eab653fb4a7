namespace Parkline.Game.Audio.Synth;

internal static partial class BackgroundTune
{
    // C major at 120 beats a minute: I-V-vi-IV twice, then IV-V-vi-V to turn back to the top.
    private static readonly string[] Chords = ["C", "G", "Am", "F", "C", "G", "Am", "F", "F", "G", "Am", "G"];

    // Chord tones for the pluck and the pad (around middle C) and the bass root (octave 2).
    private static readonly Dictionary<string, (int[] Notes, int Root)> Harmony = new()
    {
        ["C"] = ([60, 64, 67], 48),
        ["G"] = ([59, 62, 67], 43),
        ["Am"] = ([57, 60, 64], 45),
        ["F"] = ([57, 60, 65], 41),
    };

    // The melody, bar by bar: (beat in the bar, length in beats, MIDI note).
    private static readonly (double Beat, double Length, int Note)[][] Melody =
    [
        [(0, 0.5, 67), (0.5, 0.5, 72), (1, 0.5, 76), (1.5, 0.5, 79), (2, 1, 76), (3, 1, 72)],
        [(0, 0.5, 71), (0.5, 0.5, 74), (1, 1, 79), (2, 0.5, 77), (2.5, 0.5, 76), (3, 1, 74)],
        [(0, 0.5, 72), (0.5, 0.5, 76), (1, 1, 81), (2, 0.5, 79), (2.5, 0.5, 76), (3, 1, 72)],
        [(0, 0.5, 69), (0.5, 0.5, 72), (1, 1, 77), (2, 0.5, 76), (2.5, 0.5, 74), (3, 0.5, 72), (3.5, 0.5, 74)],
        [(0, 1, 76), (1, 0.5, 79), (1.5, 0.5, 81), (2, 1, 79), (3, 1, 76)],
        [(0, 1, 74), (1, 0.5, 79), (1.5, 0.5, 77), (2, 1, 74), (3, 1, 71)],
        [(0, 0.5, 72), (0.5, 0.5, 76), (1, 0.5, 81), (1.5, 0.5, 83), (2, 1, 84), (3, 1, 81)],
        [(0, 0.5, 77), (0.5, 0.5, 76), (1, 0.5, 74), (1.5, 0.5, 72), (2, 1, 74), (3, 1, 76)],
        [(0, 1.5, 81), (1.5, 0.5, 79), (2, 1, 77), (3, 1, 81)],
        [(0, 1.5, 79), (1.5, 0.5, 77), (2, 1, 74), (3, 1, 79)],
        [(0, 0.5, 76), (0.5, 0.5, 77), (1, 0.5, 76), (1.5, 0.5, 74), (2, 1, 72), (3, 1, 76)],
        [(0, 1, 74), (1, 0.5, 71), (1.5, 0.5, 72), (2, 1, 74), (3, 1, 67)],
    ];

    // A bouncy bass figure per bar: (beat, length, semitones above the root).
    private static readonly (double Beat, double Length, int Step)[] BassFigure =
        [(0, 0.85, 0), (1, 0.4, 7), (1.5, 0.4, 12), (2, 0.85, 0), (3, 0.4, 7), (3.5, 0.4, 12)];
}

namespace Parkline.Game.Gameplay.Levels;

/// <summary>A sequence of held keys that wins a level (the level's ".drive.json" file).</summary>
public sealed class DriveScript
{
    /// <summary>Length of one replayed frame: a drive is held frame by frame, whatever the display's rate.</summary>
    public const double FrameLength = 1.0 / 60.0;

    public List<DriveStep> Steps { get; set; } = [];

    /// <summary>Seconds the whole sequence lasts.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public float Duration => Steps.Sum(s => s.For);

    /// <summary>Whole frames a step of <paramref name="seconds"/> is held for (0.017 s is one frame).</summary>
    public static int Frames(float seconds) => float.IsFinite(seconds) ? (int)Math.Clamp(Math.Round(seconds / FrameLength), 0, int.MaxValue / 2) : 0;

    /// <summary>The frame at which each step ends, counted from the drive's start.</summary>
    public int[] StepEnds()
    {
        var ends = new int[Steps.Count];
        var frames = 0L;
        for (var i = 0; i < Steps.Count; i++)
        {
            frames += Frames(Steps[i].For);
            ends[i] = (int)Math.Min(frames, int.MaxValue);
        }

        return ends;
    }
}

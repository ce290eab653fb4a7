using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Gameplay.Levels;

/// <summary>
/// Plays a scripted drive into a vehicle input record: each step's controls are held for its
/// length, counted in frames of 1/60 s so that a replay matches the drive it was recorded from.
/// </summary>
public sealed class DriveScriptPlayer : Component
{
    public const double FrameLength = 1.0 / 60.0;

    private int step;
    private int framesLeft = -1;

    public DriveScript Script { get; set; } = new();

    public VehicleInputs? Inputs { get; set; }

    /// <summary>True once every step has been held.</summary>
    public bool Finished { get; private set; }

    public static int Frames(float seconds) => Math.Max(0, (int)Math.Round(seconds / FrameLength));

    protected override void OnFrame()
    {
        if (Finished || Inputs is null)
            return;
        while (framesLeft <= 0)
        {
            if (framesLeft == 0)
                step++;
            if (step >= Script.Steps.Count)
            {
                Finished = true;
                Inputs.Clear();
                return;
            }

            framesLeft = Frames(Script.Steps[step].For);
            Apply(Script.Steps[step]);
        }

        framesLeft--;
    }

    private void Apply(DriveStep s)
    {
        Inputs!.throttleInput = s.Throttle;
        Inputs.brakeInput = s.Brake;
        Inputs.steerInput = s.Steer;
        Inputs.handbrakeInput = s.Handbrake;
        Inputs.nitroInput = s.Nitro;
    }
}

using System.Numerics;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Gameplay;

/// <summary>
/// A careful driver for recording a level's scripted drive: follows the level's route point by
/// point, slows for the points' speeds, stands still at parking points, and writes held controls
/// (throttle, brake and handbrake on or off, steering in quarter steps) into the input record,
/// deciding afresh every few frames. What it wrote is kept as a <see cref="DriveScript"/>.
/// </summary>
internal sealed class RouteDriver : Component
{
    private const int DecisionFrames = 3;
    private const float Deg = 180f / MathF.PI;

    private readonly List<DriveStep> steps = [];
    private int frame;
    private int target;
    private float stoodStill;

    public List<RoutePoint> Route { get; set; } = [];

    public CarController? Car { get; set; }

    public VehicleInputs? Inputs { get; set; }

    /// <summary>Steers as a keyboard player does: full lock either way or straight ahead.</summary>
    public bool KeysOnly { get; set; }

    public bool Done => target >= Route.Count;

    public int Target => target;

    public DriveScript Script() => new() { Steps = [.. steps] };

    protected override void OnFrame()
    {
        if (Car is null || Inputs is null)
            return;
        if (frame++ % DecisionFrames == 0)
            Decide();
        Record();
    }

    private void Decide()
    {
        var i = Inputs!;
        i.Clear();
        if (Done)
            return;
        var pos = new Vector2(Car!.Transform.Position.X, Car.Transform.Position.Z);
        var fwd3 = Car.Transform.Forward;
        var fwd = Vector2.Normalize(new Vector2(fwd3.X, fwd3.Z));
        var point = Route[target];
        var to = new Vector2(point.X, point.Z) - pos;
        var dist = to.Length();
        var ahead = Vector2.Dot(to, fwd);
        if (point.Stop > 0f)
        {
            if (StandStill(point, dist, ahead))
                return;
        }
        else if (dist < 3.5f || (ahead < 0f && dist < 9f))
        {
            target++;
            Decide();
            return;
        }

        Steer(i, fwd, to);
        var wanted = WantedSpeed(pos, point, dist);
        var v = Car.Speed;
        if (v < wanted - 0.3f)
            i.throttleInput = 1f;
        else if (v > wanted + 1.2f && v > 0.6f)
            i.brakeInput = 1f;
        i.nitroInput = point.Nitro && v < wanted;
    }

    private bool StandStill(RoutePoint point, float dist, float ahead)
    {
        if (dist > (KeysOnly ? 2f : 1.2f) && ahead > 0.4f)
            return false;
        var i = Inputs!;
        if (Car!.Speed > 0.5f)
            i.brakeInput = 1f;
        else
            stoodStill += DecisionFrames / 60f;
        if (stoodStill >= point.Stop)
        {
            stoodStill = 0f;
            target++;
        }

        return true;
    }

    private void Steer(VehicleInputs i, Vector2 fwd, Vector2 to)
    {
        var cross = (fwd.X * to.Y) - (fwd.Y * to.X);
        var angle = MathF.Atan2(-cross, Vector2.Dot(fwd, to)) * Deg;
        var steer = Math.Clamp(angle / 20f, -1f, 1f);
        if (KeysOnly)
            i.steerInput = MathF.Abs(angle) < 1.5f ? 0f : MathF.Sign(angle);
        else
            i.steerInput = MathF.Round(steer * 4f) / 4f;
    }

    /// <summary>The route speed, lowered so the car can still slow to the next points in time.</summary>
    private float WantedSpeed(Vector2 pos, RoutePoint point, float dist)
    {
        var wanted = point.Speed;
        var travelled = dist;
        var from = new Vector2(point.X, point.Z);
        for (var k = target; k < Route.Count; k++)
        {
            if (k > target)
            {
                var next = new Vector2(Route[k].X, Route[k].Z);
                travelled += Vector2.Distance(from, next);
                from = next;
            }

            var reachable = MathF.Sqrt((Route[k].Speed * Route[k].Speed) + (2f * 6f * MathF.Max(0f, travelled - 1f)));
            wanted = MathF.Min(wanted, reachable);
            if (Route[k].Stop > 0f || travelled > 80f)
                break;
        }

        _ = pos;
        return Route[target].Stop > 0f ? MathF.Max(wanted, dist > 1.5f ? 1.2f : 0f) : wanted;
    }

    private void Record()
    {
        var i = Inputs!;
        var s = new DriveStep { For = 0.017f, Throttle = i.throttleInput, Brake = i.brakeInput, Steer = i.steerInput, Handbrake = i.handbrakeInput, Nitro = i.nitroInput };
        if (steps.Count > 0 && Same(steps[^1], s))
            steps[^1].For = MathF.Round(DriveScriptPlayer.Frames(steps[^1].For + s.For) / 60f, 3);
        else
            steps.Add(s);
    }

    private static bool Same(DriveStep a, DriveStep b) =>
        a.Throttle == b.Throttle && a.Brake == b.Brake && a.Steer == b.Steer && a.Handbrake == b.Handbrake && a.Nitro == b.Nitro;
}

using System.Numerics;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Platform.Input;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Gameplay;

/// <summary>
/// A careful driver for recording a level's scripted drive: follows the level's route point by
/// point, slows for the points' speeds, stands still at parking points, and presses the keys a
/// keyboard player would (accelerate, brake, full lock either way, nitro), deciding afresh every
/// few frames. The keys it held are kept as a <see cref="DriveScript"/>.
/// </summary>
internal sealed class RouteDriver : Component
{
    private const float Deg = 180f / MathF.PI;

    private readonly List<DriveStep> steps = [];
    private readonly SortedSet<Key> held = [];
    private int frame;
    private int target;
    private float stoodStill;

    public List<RoutePoint> Route { get; set; } = [];

    public CarController? Car { get; set; }

    /// <summary>Frames between decisions.</summary>
    public int DecisionFrames { get; set; } = 3;

    /// <summary>Degrees off the aim within which the wheel is left straight.</summary>
    public float DeadBand { get; set; } = 1.5f;

    /// <summary>Share of each route point's speed the driver aims for.</summary>
    public float SpeedShare { get; set; } = 1f;

    public bool Done => target >= Route.Count;

    public int Target => target;

    public DriveScript Script() => new() { Steps = [.. steps.Select(s => new DriveStep { For = s.For, Keys = [.. s.Keys] })] };

    protected override void OnFrame()
    {
        if (Car is null)
            return;
        if (frame++ % DecisionFrames == 0)
        {
            var wanted = new SortedSet<Key>();
            Decide(wanted);
            DriveScriptPlayer.Press(World.Input, held, wanted);
        }

        Record();
    }

    private void Decide(SortedSet<Key> keys)
    {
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
            if (StandStill(keys, point, dist, ahead))
                return;
        }
        else if (dist < 3.5f || (ahead < 0f && dist < 9f))
        {
            target++;
            Decide(keys);
            return;
        }

        Steer(keys, fwd, to);
        var wanted = WantedSpeed(point, dist) * (point.Stop > 0f ? 1f : SpeedShare);
        // Pedals with some hysteresis, so they are held for stretches rather than tapped.
        var v = Car.Speed;
        var was = held.Contains(Key.Up);
        if (v < wanted - (was ? -0.4f : 0.8f))
            keys.Add(Key.Up);
        else if (v > wanted + (held.Contains(Key.Down) ? 0.2f : 1.2f) && v > 0.6f)
            keys.Add(Key.Down);
        if (point.Nitro && v < wanted)
            keys.Add(Key.N);
    }

    private bool StandStill(SortedSet<Key> keys, RoutePoint point, float dist, float ahead)
    {
        if (dist > 2f && ahead > 0.4f)
            return false;
        if (Car!.Speed > 0.5f)
            keys.Add(Key.Down);
        else
            stoodStill += DecisionFrames / 60f;
        if (stoodStill >= point.Stop)
        {
            stoodStill = 0f;
            target++;
        }

        return true;
    }

    private void Steer(SortedSet<Key> keys, Vector2 fwd, Vector2 to)
    {
        var cross = (fwd.X * to.Y) - (fwd.Y * to.X);
        var angle = MathF.Atan2(-cross, Vector2.Dot(fwd, to)) * Deg;
        if (angle > DeadBand)
            keys.Add(Key.Right);
        else if (angle < -DeadBand)
            keys.Add(Key.Left);
    }

    /// <summary>The route speed, lowered so the car can still slow to the next points in time.</summary>
    private float WantedSpeed(RoutePoint point, float dist)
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

        return Route[target].Stop > 0f ? MathF.Max(wanted, dist > 1.5f ? 1.2f : 0f) : wanted;
    }

    private void Record()
    {
        var keys = held.Select(k => k.ToString()).ToList();
        if (steps.Count > 0 && steps[^1].Keys.SequenceEqual(keys))
            steps[^1].For = MathF.Round((DriveScript.Frames(steps[^1].For) + 1) / 60f, 3);
        else
            steps.Add(new DriveStep { For = MathF.Round(1 / 60f, 3), Keys = keys });
    }
}

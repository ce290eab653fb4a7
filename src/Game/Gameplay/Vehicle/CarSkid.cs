namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>How hard the tyres are scrubbing, from 0 (rolling) to 1: what squeals, smokes and leaves marks.</summary>
public static class CarSkid
{
    private const float Deg = 180f / MathF.PI;

    /// <summary>
    /// A sliding rear (handbrake at speed or a sideways slide), a hard stop from speed or cornering
    /// near the tyres' limit each make the tyres scrub; the strongest of them counts.
    /// </summary>
    public static float Amount(CarController car)
    {
        var i = car.Inputs;
        var speed = MathF.Abs(car.Speed);
        var slide = Math.Clamp((MathF.Abs(car.Slide) - 1f) / 3f, 0f, 1f);
        var hand = (i?.handbrakeInput ?? 0f) > 0.5f && speed > 3f ? Math.Clamp(speed / 8f, 0.4f, 1f) : 0f;
        var stop = (i?.brakeInput ?? 0f) > 0.5f && car.Speed > 7f ? 0.7f : 0f;
        var cornering = Math.Clamp(((MathF.Abs(car.YawRate) / Deg * speed) - 9f) / 6f, 0f, 1f);
        return MathF.Max(MathF.Max(slide, hand), MathF.Max(stop, cornering));
    }
}

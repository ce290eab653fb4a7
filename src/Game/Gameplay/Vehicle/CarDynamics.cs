namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// The arcade driving model: pedals change the speed along the nose, the front wheels turn the
/// car like a bicycle with a steering range that narrows with speed, the tyres kill sideways
/// sliding unless the handbrake is pulled. Pure and deterministic so that scripted drives replay.
/// </summary>
public static class CarDynamics
{
    private const float StopSpeed = 0.4f;
    private const float Deg = 180f / MathF.PI;

    /// <summary>Advances <paramref name="s"/> by <paramref name="dt"/> seconds under the given controls.</summary>
    public static CarMotion Step(CarModel model, CarMotion s, float throttle, float brake, float steer, float handbrake, float topSpeed, float dt)
    {
        throttle = Math.Clamp(throttle, 0f, 1f);
        brake = Math.Clamp(brake, 0f, 1f);
        steer = Math.Clamp(steer, -1f, 1f);
        var hand = handbrake > 0.5f;
        s.Forward = Pedals(model, s.Forward, throttle, brake, hand, topSpeed, dt);
        s.SteerAngle = Steering(model, s.SteerAngle, steer, s.Forward, topSpeed, dt);
        var turn = s.Forward / model.Wheelbase * MathF.Tan(s.SteerAngle / Deg) * Deg;
        if (hand && MathF.Abs(s.Forward) > 3f)
        {
            turn *= model.HandbrakeYawBoost;
            // The sliding rear throws part of the forward speed sideways.
            s.Lateral -= turn / Deg * s.Forward * 0.25f * dt;
        }

        s.YawRate = turn;
        var grip = hand ? model.HandbrakeGrip : model.Grip;
        s.Lateral *= MathF.Max(0f, 1f - (grip * dt));
        return s;
    }

    /// <summary>Speed along the nose after the pedals: drive, brake, reverse once stopped, coast.</summary>
    public static float Pedals(CarModel model, float v, float throttle, float brake, bool hand, float topSpeed, float dt)
    {
        if (hand)
            v = Towards(v, 0f, model.HandbrakeDeceleration * dt);
        if (throttle > 0f && v >= -StopSpeed)
        {
            // Pulling power fades towards the top speed.
            var room = topSpeed <= 0f ? 0f : Math.Clamp(1f - (v / topSpeed), 0f, 1f);
            v += model.Acceleration * throttle * (0.35f + (0.65f * room)) * dt;
        }
        else if (throttle > 0f)
            v = Towards(v, 0f, model.BrakeDeceleration * throttle * dt);

        if (brake > 0f && v > StopSpeed)
            v = Towards(v, 0f, model.BrakeDeceleration * brake * dt);
        else if (brake > 0f && throttle <= 0f)
            v = MathF.Max(-model.ReverseSpeed, v - (model.ReverseAcceleration * brake * dt));

        if (throttle <= 0f && brake <= 0f)
            v = Towards(v, 0f, model.RollingDeceleration * dt);
        if (v > topSpeed)
            v = Towards(v, topSpeed, model.BrakeDeceleration * 0.5f * dt);
        return v;
    }

    /// <summary>The front-wheel angle moved towards the wanted one; the range narrows as speed grows.</summary>
    public static float Steering(CarModel model, float angle, float steer, float v, float topSpeed, float dt)
    {
        var share = topSpeed <= 0f ? 0f : Math.Clamp(MathF.Abs(v) / topSpeed, 0f, 1f);
        var range = model.MaxSteerAngle + ((model.MinSteerAngle - model.MaxSteerAngle) * share);
        return Towards(angle, steer * range, model.SteerRate * dt);
    }

    private static float Towards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}

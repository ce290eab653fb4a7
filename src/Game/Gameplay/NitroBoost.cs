/*
 * Chooses between boosting and resting in each physics step. The first frame finds the car and
 * body and stores the normal top speed; OnFixedStep then reads the button and calls either Boost,
 * which spends nitroCapacity, or Rest, which restores the top speed and may refill the charge.
 * Without a CarController on the same object the step does nothing.
 */
using Parkline.Game.Gameplay.Vehicle;

namespace Parkline.Game.Gameplay;

/// <summary>
/// A limited, regenerating push for the player's car: while held with charge left and the car
/// rolling forward it raises the top speed, pushes along the nose, roars and blows exhaust.
/// </summary>
public sealed partial class NitroBoost : Component
{
    public Body? rigid;

    /// <summary>
    /// Read once on the first frame and written back in every resting step, so a later change to
    /// the car's TopSpeed does not last.
    /// </summary>
    public float topspeedCache;

    public bool usingNitro;

    public float nitroStrength = 5f;

    public float nitroRegenerationRate = 0.1f;

    /// <summary>
    /// Charge per second: at 0.25 a full charge of 1 lasts 4 seconds, and at a regeneration rate of
    /// 0.1 it refills in 10.
    /// </summary>
    public float nitroDepletionRate = 0.25f;

    public float nitroCapacity = 1f;

    public float nitroTopSpeed = 30f;

    public SceneObject? nitroGroup;

    public AudioSource? nitroAudioSource;

    public AudioClip? nitroSound;

    private CarController? car;

    /// <summary>True in a physics step in which the boost pushed.</summary>
    public bool Boosting { get; private set; }

    protected override void OnFirstFrame()
    {
        if (nitroAudioSource is not null)
            nitroAudioSource.Clip = nitroSound;
        car = GetComponent<CarController>();
        rigid = GetComponent<Body>();
        topspeedCache = car?.TopSpeed ?? 0f;
        if (nitroGroup.IsAlive())
        {
            nitroGroup!.SetActive(true);
            SetEmission(false);
        }
    }

    protected override void OnFixedStep()
    {
        if (car is null)
            return;
        // While the car has no inputs, usingNitro keeps its last value.
        if (car.Inputs is { } inputs)
            usingNitro = inputs.nitroInput;
        var dt = Clock.DeltaTime;
        Boosting = usingNitro && nitroCapacity > 0f && car.Speed > 0f;
        if (Boosting)
            Boost(dt);
        else
            Rest(dt);
    }

    private void Boost(float dt)
    {
        car!.TopSpeed = nitroTopSpeed;
        nitroCapacity = Towards(nitroCapacity, 0f, nitroDepletionRate * dt);
        rigid?.AddForce(Flat(Transform.Forward) * nitroStrength, ForceMode.Acceleration);
        if (nitroAudioSource is not null)
        {
            if (!nitroAudioSource.IsPlaying)
                nitroAudioSource.Play();
            nitroAudioSource.Volume = Lerp(nitroAudioSource.Volume, 1f, 2f * dt);
            nitroAudioSource.Pitch = Lerp(nitroAudioSource.Pitch, 1.5f, 2f * dt);
        }

        EmitOne();
    }

    private void Rest(float dt)
    {
        if (nitroAudioSource is not null)
        {
            nitroAudioSource.Volume = Lerp(nitroAudioSource.Volume, 0f, 2f * dt);
            nitroAudioSource.Pitch = Lerp(nitroAudioSource.Pitch, 1f, 2f * dt);
        }

        car!.TopSpeed = topspeedCache;
        // Holding the button blocks the refill even when the boost is not pushing, so an empty
        // charge needs a release first.
        if (!usingNitro && nitroRegenerationRate > 0f)
            nitroCapacity = Towards(nitroCapacity, 1f, nitroRegenerationRate * dt);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    private static float Towards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        // A nose pointing straight up or down leaves almost no length to normalise, which could
        // give NaN, so +Z stands in.
        return v.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(v);
    }
}

using Parkline.Game.Audio;

namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// The car's own sounds: the engine, whose pitch and loudness follow speed and throttle, and the
/// tyres' squeal while they scrub. Both loop on sources of the car (not the audio manager's
/// looping sounds, which follow the music volume) and follow the sound volume "SoundValue"; they
/// fall silent while game time stands still (paused, or frozen behind a result panel). The engine
/// starting ("Sounds/CarStart") plays once when the level begins.
/// </summary>
public sealed class CarSounds : Component
{
    private CarController? car;

    public AudioSource? Engine { get; private set; }

    public AudioSource? Squeal { get; private set; }

    /// <summary>The engine's pitch at rest; it rises by about an octave and a half to top speed.</summary>
    public const float IdlePitch = 0.75f;

    protected override void OnCreated()
    {
        car = GetComponent<CarController>();
        Engine = Loop("Sounds/Engine");
        Squeal = Loop("Sounds/Squeal");
    }

    protected override void OnFirstFrame()
    {
        BKMusic.Instance?.PlaySound("Sounds/CarStart");
        Engine?.Play();
        Squeal?.Play();
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (car is null || Engine is null || Squeal is null)
            return;
        var frozen = Clock.TimeScale <= 0f;
        var volume = frozen ? 0f : BKMusic.Instance?.SoundValue ?? 1f;
        var throttle = car.Inputs?.throttleInput ?? 0f;
        var share = car.TopSpeed > 0f ? Math.Clamp(MathF.Abs(car.Speed) / car.TopSpeed, 0f, 1.3f) : 0f;
        Engine.Pitch = EnginePitch(share, throttle);
        Engine.Volume = volume * (0.22f + (0.18f * throttle) + (0.15f * MathF.Min(share, 1f)));
        var skid = CarSkid.Amount(car);
        Squeal.Volume = volume * 0.5f * skid;
        Squeal.Pitch = 0.9f + (0.2f * skid);
    }

    /// <summary>The engine's pitch for a speed (as a share of the top speed) and a throttle.</summary>
    public static float EnginePitch(float speedShare, float throttle) =>
        IdlePitch + (1.5f * MathF.Min(speedShare, 1.3f)) + (0.15f * Math.Clamp(throttle, 0f, 1f));

    private AudioSource? Loop(string path)
    {
        if (World.Resources.Load<AudioClip>(path) is not { } clip)
            return null;
        return SceneObject.AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = 0f, SpatialBlend = 0f });
    }
}

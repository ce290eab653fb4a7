using Parkline.Game.Audio;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Platform.Particles;

namespace Parkline.Game.Gameplay;

/// <summary>
/// What a knock feels like: a thud as loud as the impact is hard (at the sound volume), a short
/// camera shake on a hard hit, and sparks at the contact point (dust when the car hits a light
/// prop). Scrapes along a wall give a thud only when they start, not every step.
/// </summary>
public sealed class CarImpacts : Component
{
    /// <summary>Closing speed (m/s) below which a touch makes no sound.</summary>
    public const float SoftestKnock = 1.2f;

    /// <summary>Closing speed (m/s) from which the camera shakes.</summary>
    public const float ShakingKnock = 5f;

    private const float QuietSeconds = 0.2f;

    private Body? body;
    private AudioSource? thud;
    private AudioClip? thudClip;
    private ParticleEmitter? sparks;
    private ParticleEmitter? dust;
    private double lastKnock = double.NegativeInfinity;

    /// <summary>Knocks heard so far and the loudness of the last one (0 to 1, before the sound volume).</summary>
    public int Knocks { get; private set; }

    public float LastLoudness { get; private set; }

    protected override void OnCreated()
    {
        body = GetComponent<Body>();
        thudClip = World.Resources.Load<AudioClip>("Sounds/Thud");
        thud = SceneObject.AddComponent(new AudioSource { SpatialBlend = 0f });
        sparks = Emitter("ImpactSparks", new Vector4(1f, 0.85f, 0.3f, 1f), new Vector4(1f, 0.35f, 0.05f, 0f), 0.35f, 7f, 0.12f, 1.5f);
        dust = Emitter("ImpactDust", new Vector4(0.75f, 0.68f, 0.55f, 0.7f), new Vector4(0.8f, 0.75f, 0.65f, 0f), 0.7f, 2f, 0.5f, 0f);
    }

    protected override void OnFixedStep()
    {
        if (body?.LastContact is not { Touched: true, Speed: >= SoftestKnock } hit)
            return;
        var now = Clock.Time;
        if (now - lastKnock < QuietSeconds)
        {
            lastKnock = now;
            return;
        }

        lastKnock = now;
        Knocks++;
        var light = hit.Other!.AttachedBody is { IsKinematic: false } other && other.Mass < body.Mass * WallSlide.LightShare;
        var hardness = Math.Clamp(hit.Speed / 12f, 0f, 1f);
        LastLoudness = light ? 0.35f * hardness : 0.3f + (0.7f * hardness);
        if (thud is not null && thudClip is not null)
        {
            thud.Volume = BKMusic.Instance?.SoundValue ?? 1f;
            thud.PlayOneShot(thudClip, LastLoudness);
        }

        if (!light && hit.Speed >= ShakingKnock)
            World.FindComponent<CarFollowCamera>()?.Shake(0.06f + (0.03f * hit.Speed));
        var puff = light ? dust : sparks;
        if (puff is not null)
        {
            puff.Transform.Position = hit.Point + new Vector3(0f, 0.5f, 0f);
            puff.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-hit.Normal.X, -hit.Normal.Z));
            puff.Emit(light ? 8 : 6 + (int)(hit.Speed * 2f));
        }
    }

    private ParticleEmitter Emitter(string name, Vector4 start, Vector4 end, float life, float speed, float size, float gravity)
    {
        var obj = World.CreateObject(name);
        return obj.AddComponent(new ParticleEmitter
        {
            Emitting = false,
            Capacity = 48,
            Lifetime = life,
            LifetimeSpread = life * 0.3f,
            StartSpeed = speed,
            SpeedSpread = speed * 0.4f,
            Direction = new Vector3(0f, 0.6f, -1f),
            Spread = 55f,
            StartSize = size,
            EndSize = size * (gravity > 0f ? 0.3f : 3f),
            StartColor = start,
            EndColor = end,
            GravityScale = gravity,
            Seed = name.Length * 7,
        });
    }
}

using Parkline.Game.Audio;
using Parkline.Platform.Particles;

namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    /// <summary>Seconds left from which every countdown tick beeps.</summary>
    public const int TickingSeconds = 10;

    private const int BurstParticles = 48;
    private const string ChimeSound = "Sounds/Chime";
    private const string TickSound = "Sounds/Tick";

    private ParticleEmitter? burst;

    /// <summary>
    /// Made when the level starts, so the drive's first completed objective and its last seconds
    /// find their sounds made and their burst in place (a clip is synthesised on its first use).
    /// </summary>
    private void PrepareCues()
    {
        _ = ObjectiveBurst();
        _ = World.Resources.Load<AudioClip>(ChimeSound);
        _ = World.Resources.Load<AudioClip>(TickSound);
    }

    /// <summary>A completed objective chimes and throws a short burst of sparkles around the car.</summary>
    private void ObjectiveCompletedCue()
    {
        BKMusic.Instance?.PlaySound(ChimeSound);
        if (!carController.IsAlive())
            return;
        var emitter = ObjectiveBurst();
        emitter.Transform.Position = carController!.Transform.Position + new Vector3(0f, 1.2f, 0f);
        emitter.Emit(BurstParticles);
    }

    /// <summary>
    /// The one emitter of every objective's burst, made with the level: its particles fly in the
    /// world, so moving it for the next burst leaves the last one's where they are, and completing
    /// an objective allocates nothing.
    /// </summary>
    private ParticleEmitter ObjectiveBurst()
    {
        if (burst.IsAlive())
            return burst!;
        burst = World.CreateObject("ObjectiveBurst").AddComponent(new ParticleEmitter
        {
            Emitting = false,
            Capacity = BurstParticles * 2,
            Lifetime = 0.9f,
            LifetimeSpread = 0.25f,
            StartSpeed = 5f,
            SpeedSpread = 2f,
            Spread = 70f,
            StartSize = 0.35f,
            EndSize = 0.1f,
            GravityScale = 0.6f,
            StartColor = new Vector4(1f, 0.9f, 0.3f, 1f),
            EndColor = new Vector4(0.3f, 1f, 0.5f, 0f),
            Seed = 17,
        });
        return burst;
    }

    /// <summary>The last seconds of a running countdown beep once a second.</summary>
    private void CountdownCue(bool running)
    {
        if (running && LevelTime > 0 && LevelTime <= TickingSeconds)
            BKMusic.Instance?.PlaySound(TickSound);
    }
}

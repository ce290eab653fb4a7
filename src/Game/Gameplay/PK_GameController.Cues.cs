using Parkline.Game.Audio;
using Parkline.Platform.Particles;

namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    /// <summary>Seconds left from which every countdown tick beeps.</summary>
    public const int TickingSeconds = 10;

    /// <summary>A completed objective chimes and throws a short burst of sparkles around the car.</summary>
    private void ObjectiveCompletedCue()
    {
        BKMusic.Instance?.PlaySound("Sounds/Chime");
        if (!carController.IsAlive())
            return;
        var burst = World.CreateObject("ObjectiveBurst");
        burst.Transform.Position = carController!.Transform.Position + new Vector3(0f, 1.2f, 0f);
        var emitter = burst.AddComponent(new ParticleEmitter
        {
            Emitting = false,
            Capacity = 48,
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
        emitter.Emit(48);
        World.Destroy(burst, 1.5f);
    }

    /// <summary>The last seconds of a running countdown beep once a second.</summary>
    private void CountdownCue(bool running)
    {
        if (running && LevelTime > 0 && LevelTime <= TickingSeconds)
            BKMusic.Instance?.PlaySound("Sounds/Tick");
    }
}

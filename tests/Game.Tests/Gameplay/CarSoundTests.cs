/*
 * Listens to the car and level sounds by reading volumes and pitches from the sound sources and by
 * counting clips with HudWorld.Played. Keys and shared objects such as BKMusic and GameManager
 * cause the changes, and a short run of frames must pass before a sound reflects them.
 */
using Parkline.Game.Audio;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Tests.UI.Hud;
using Parkline.Platform.Input;

namespace Parkline.Game.Tests.Gameplay;

public sealed class CarSoundTests
{
    private readonly HudWorld hud = new(level: 1, levels: 1);

    private CarSounds Sounds => hud.World.FindWithTag("Player")!.GetComponent<CarSounds>()!;

    [Fact]
    public void The_engine_starts_with_the_level_and_its_pitch_rises_with_speed()
    {
        Assert.Equal(1, HudWorld.Played("Sounds/CarStart"));
        var engine = Sounds.Engine!;
        Assert.True(engine.IsPlaying && engine.Loop);
        var idle = engine.Pitch;
        Assert.Equal(CarSounds.IdlePitch, idle, 2);

        hud.World.Input.InjectKey(Key.W, true);
        var pitches = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            hud.Run(0.5);
            pitches.Add(engine.Pitch);
        }

        Assert.True(pitches[0] > idle);
        // Comparing with the sorted list proves that the pitch never drops between samples; equal
        // neighbours would pass, so the next check asks for a real rise.
        Assert.Equal(pitches.Order(), pitches);
        Assert.True(pitches[^1] > pitches[0] + 0.3f, string.Join(", ", pitches));
        Assert.True(CarSounds.EnginePitch(0.5f, 0f) < CarSounds.EnginePitch(1f, 0f));
    }

    [Fact]
    public void Engine_volume_follows_the_sound_setting_and_falls_silent_while_paused()
    {
        hud.World.Input.InjectKey(Key.W, true);
        hud.Run(1);
        var engine = Sounds.Engine!;
        var loud = engine.Volume;
        Assert.True(loud > 0.2f);
        BKMusic.Instance!.ChangeSoundValue(0.5f);
        hud.Run(0.1);
        // Halving the setting should halve the volume, with 0.05 of slack because the car is still
        // speeding up.
        Assert.InRange(engine.Volume, (loud / 2f) - 0.05f, (loud / 2f) + 0.05f);

        hud.World.Input.InjectKey(Key.Escape, true);
        hud.Run(0.2);
        Assert.Equal(0f, engine.Volume);
    }

    [Fact]
    public void A_handbrake_slide_squeals_and_rolling_straight_does_not()
    {
        hud.World.Input.InjectKey(Key.W, true);
        hud.Run(2);
        Assert.Equal(0f, Sounds.Squeal!.Volume);
        hud.World.Input.InjectKey(Key.Space, true);
        hud.World.Input.InjectKey(Key.D, true);
        hud.Run(0.3);
        Assert.True(Sounds.Squeal!.Volume > 0.2f);
    }

    [Fact]
    public void A_completed_objective_chimes_with_a_burst_and_the_last_ten_seconds_tick()
    {
        var controller = PK_GameController.instance!;
        // After 2 s about 11 are left, so no tick is due. Three more seconds leave about 8, which
        // covers the ticks at 10 and 9 and perhaps the one at 8, hence 2 to 3.
        controller.LevelTime = 13;
        hud.Run(2.0);
        Assert.Equal(0, HudWorld.Played("Sounds/Tick"));
        hud.Run(3.0);
        Assert.InRange(HudWorld.Played("Sounds/Tick"), 2, 3);

        GameManager.Instance.TaskComplete();
        hud.Run(0.1);
        Assert.Equal(1, HudWorld.Played("Sounds/Chime"));
        // A missing burst or emitter makes the left side null, and null > 20 is false, so the
        // check fails instead of throwing.
        Assert.True(hud.World.FindByPath("ObjectiveBurst")?.GetComponent<Platform.Particles.ParticleEmitter>()?.LiveCount > 20);
    }
}

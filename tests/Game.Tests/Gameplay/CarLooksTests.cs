/*
 * Holds and releases driving keys in a HudWorld, then reads the lamps, tyre marks and smoke on the
 * player's car. The steps within a test build on each other, because the car keeps its speed from
 * one key change to the next.
 */
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Tests.UI.Hud;
using Parkline.Platform.Input;
using Parkline.Platform.Particles;

namespace Parkline.Game.Tests.Gameplay;

/// <summary>The car's lamps, marks and smoke, driven by keys on the headless loop.</summary>
public sealed class CarLooksTests
{
    private readonly HudWorld hud = new(level: 1, levels: 1);

    private T Car<T>()
        where T : class => hud.World.FindWithTag("Player")!.GetComponent<T>()!;

    private void Hold(Key key, bool down = true) => hud.World.Input.InjectKey(key, down);

    [Fact]
    public void Brake_lights_glow_only_while_braking_and_reverse_lights_while_rolling_back()
    {
        var lamps = Car<CarLamps>();
        Hold(Key.W);
        hud.Run(1.5);
        Assert.False(lamps.BrakeLit || lamps.ReverseLit);

        Hold(Key.W, false);
        Hold(Key.S);
        // Short enough that the car is still rolling forward, so S counts as braking here.
        hud.Run(0.2);
        Assert.True(lamps.BrakeLit && !lamps.ReverseLit);

        // S stays down past the standstill, so the same key now reverses the car and the lamps
        // must swap.
        hud.Run(3);
        Assert.True(Car<CarController>().Speed < -0.3f);
        Assert.True(lamps.ReverseLit && !lamps.BrakeLit);
        Hold(Key.S, false);
        hud.Run(3);
        Assert.False(lamps.BrakeLit || lamps.ReverseLit);
    }

    [Fact]
    public void A_handbrake_slide_smokes_and_leaves_marks_that_fade_away()
    {
        var marks = Car<TyreMarks>();
        Hold(Key.W);
        hud.Run(2);
        Assert.Equal(0, marks.Laid);

        Hold(Key.Space);
        Hold(Key.D);
        hud.Run(0.4);
        Assert.True(marks.Laid > 4);
        var smoke = hud.World.FindWithTag("Player")!.GetComponentsInChildren<ParticleEmitter>(true).Select(e => e.SceneObject).Where(o => o.Name == "TyreSmoke").ToList();
        Assert.Equal(2, smoke.Count);
        Assert.All(smoke, s => Assert.True(s.GetComponent<ParticleEmitter>()!.LiveCount > 0));

        Hold(Key.Space, false);
        Hold(Key.D, false);
        Hold(Key.W, false);
        // Gives the slide a second to end; after that the count of laid marks must stand still.
        hud.Run(1);
        var laid = marks.Laid;
        hud.Run(2);
        Assert.Equal(laid, marks.Laid);
        var shown = MarksShown();
        Assert.True(shown > 4);
        // Waits a full fade time after the last mark, so even the newest one has had time to
        // disappear.
        hud.Run(TyreMarks.FadeSeconds);
        Assert.Equal(0, MarksShown());
    }

    /// <summary>
    /// Counts active children only, so a mark that is switched off but still in the tree is not
    /// shown.
    /// </summary>
    private int MarksShown() => hud.World.FindByPath("SkidMarks")!.Transform.Children.Count(c => c.SceneObject.ActiveSelf);
}

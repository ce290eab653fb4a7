/*
 * Tests the animator's parameter store and a pose motion that follows one of its parameters. Gate
 * builds the parent with the animator and the child arm with the motion; tests then set the
 * parameter, advance the world's clock and read the arm's Z angle.
 */
using System.Numerics;
using Parkline.Platform.Animation;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Animation;

public class AnimatorTests
{
    private readonly World world = new();

    [Fact]
    public void Parameters_read_back_by_kind_and_triggers_fire_once()
    {
        var animator = world.CreateObject("a").AddComponent<Animator>();
        // Parameters that were never set read as false and 0 instead of throwing.
        Assert.False(animator.GetBool("Jump"));
        Assert.Equal(0, animator.GetInteger("GateControl"));
        animator.SetBool("Jump", true);
        animator.SetInteger("GateControl", 2);
        animator.SetFloat("Speed", 1.5f);
        Assert.True(animator.GetBool("Jump"));
        Assert.Equal(2, animator.GetInteger("GateControl"));
        Assert.Equal(1.5f, animator.GetFloat("Speed"));
        Assert.Equal(ParameterKind.Integer, animator.KindOf("GateControl"));
        var version = animator.Version;
        // Writing the value already held must not raise the version.
        animator.SetInteger("GateControl", 2);
        Assert.Equal(version, animator.Version);
        animator.SetTrigger("Hit");
        Assert.True(animator.ConsumeTrigger("Hit"));
        Assert.False(animator.ConsumeTrigger("Hit"));
    }

    /// <summary>A gate whose arm swings up 90 degrees about Z on "GateControl" 1 and back down on 2, in 1 s.</summary>
    private (Animator Gate, SceneObject Arm) Gate()
    {
        var gate = world.CreateObject("gate");
        var animator = gate.AddComponent<Animator>();
        var arm = world.CreateObject("arm", gate.Transform);
        // The motion sits on the child while the parameter is set on the parent's animator.
        arm.AddComponent(new PoseMotion
        {
            Parameter = "GateControl",
            Duration = 1f,
            Poses = [new Pose(1, new Vector3(0, 0, 90), Vector3.Zero), new Pose(2, Vector3.Zero, Vector3.Zero)],
        });
        world.StepFrames(1);
        return (animator, arm);
    }

    private static float Lift(SceneObject arm) => arm.Transform.LocalEulerAngles.Z;

    [Fact]
    public void A_barrier_swings_open_and_closed_with_the_gate_parameter()
    {
        var (gate, arm) = Gate();
        // The parameter is still unset and matches neither pose 1 nor pose 2, so the arm must not
        // move.
        world.Advance(2.0);
        Assert.Equal(0f, Lift(arm));
        gate.SetInteger("GateControl", 1);
        world.Advance(0.5);
        // Half of the 1 s swing gives half of 90 degrees, 45, compared to the nearest whole
        // degree.
        Assert.Equal(45f, Lift(arm), 0);
        // The total is now 1.1 s, past the 1 s duration, so the arm must stop at 90 and not
        // overshoot.
        world.Advance(0.6);
        Assert.Equal(90f, Lift(arm), 3);
        gate.SetInteger("GateControl", 2);
        world.Advance(1.1);
        Assert.Equal(0f, Lift(arm), 3);
    }

    [Fact]
    public void A_swing_waits_while_game_time_is_frozen()
    {
        var (gate, arm) = Gate();
        gate.SetInteger("GateControl", 1);
        world.Advance(0.5);
        var halfway = Lift(arm);
        // With a scale of 0 the 2 s advance adds no game time, so the angle must match exactly.
        world.Clock.TimeScale = 0f;
        world.Advance(2.0);
        Assert.Equal(halfway, Lift(arm));
        world.Clock.TimeScale = 1f;
        // About 0.5 s of the swing remains, so 0.6 s completes it from where it stopped.
        world.Advance(0.6);
        Assert.Equal(90f, Lift(arm), 3);
    }
}

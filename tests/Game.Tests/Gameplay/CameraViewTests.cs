/*
 * Drives the level camera through a HudWorld, using the same button and key as a player, and
 * measures where it ends up relative to the car. Input needs a short run of frames before its
 * effect can be read, so each tap or key change is followed by hud.Run. The chosen view is also
 * kept in GameManager, which is how a newly created camera picks it up.
 */
using System.Numerics;
using Parkline.Game.Gameplay;
using Parkline.Game.Tests.UI.Hud;
using Parkline.Platform.Input;

namespace Parkline.Game.Tests.Gameplay;

/// <summary>The level camera's views, switched with the HUD's camera button and the C key.</summary>
public sealed class CameraViewTests
{
    private readonly HudWorld hud = new(level: 4, levels: 4);

    private CarFollowCamera Camera => hud.World.FindComponent<CarFollowCamera>()!;

    private Vector3 CarPosition => hud.World.FindWithTag("Player")!.Transform.Position;

    [Fact]
    public void The_camera_button_and_the_C_key_cycle_follow_top_down_and_chase_and_the_choice_carries_over()
    {
        Assert.Equal(CameraView.Follow, Camera.View);
        hud.Tap(hud.Hud.cameraBtn!);
        hud.Run(0.2);
        Assert.Equal(CameraView.TopDown, Camera.View);
        var offset = Camera.Transform.Position - CarPosition;
        Assert.InRange(offset.Y, CarFollowCamera.TopDownHeight - 1f, CarFollowCamera.TopDownHeight + 1f);
        // The camera sits ahead of the car by TopDownLead, so this is taken off before the
        // sideways error is measured.
        var lead = hud.World.FindWithTag("Player")!.Transform.Forward * CarFollowCamera.TopDownLead;
        Assert.True(new Vector2(offset.X - lead.X, offset.Z - lead.Z).Length() < 0.5f);
        // A dot product above 0.99 allows a tilt of about 8 degrees; the 0.95 below allows about
        // 18.
        Assert.True(Vector3.Dot(Camera.Transform.Forward, -Vector3.UnitY) > 0.99f, "looks straight down");
        var carForward = hud.World.FindWithTag("Player")!.Transform.Forward;
        Assert.True(Vector3.Dot(Camera.Transform.Up, carForward) > 0.95f, "the car's nose points up the screen");

        hud.World.Input.InjectKey(Key.C, true);
        hud.Run(0.2);
        Assert.Equal(CameraView.Chase, Camera.View);
        var behind = Vector3.Distance(Camera.Transform.Position, CarPosition);
        Assert.InRange(behind, 4f, 7f);
        // The key must be released for some frames first, since a key that stays down gives no new
        // press.
        hud.World.Input.InjectKey(Key.C, false);
        hud.Run(0.1);
        hud.World.Input.InjectKey(Key.C, true);
        hud.Run(0.1);
        Assert.Equal(CameraView.Follow, Camera.View);

        hud.Tap(hud.Hud.cameraBtn!);
        // No view is set on the new camera, so TopDown can only come from the shared choice.
        var next = hud.World.CreateObject("Next Camera").AddComponent(new CarFollowCamera { Target = hud.World.FindWithTag("Player")!.Transform });
        Assert.Equal(CameraView.TopDown, next.View);
        Assert.Equal(CameraView.TopDown, GameManager.Instance.cameraView);
    }

    [Fact]
    public void A_shake_moves_the_camera_briefly_and_dies_away()
    {
        // Lets the camera settle first, so that the later distances come from the shake and not
        // from its own approach.
        hud.Run(0.5);
        var rest = Camera.Transform.Position;
        Camera.Shake(0.4f);
        hud.Run(0.05);
        Assert.True(Vector3.Distance(Camera.Transform.Position, rest) > 0.02f);
        hud.Run(1.5);
        Assert.Equal(0f, Camera.ShakeStrength);
        Assert.True(Vector3.Distance(Camera.Transform.Position, rest) < 0.01f);
    }
}

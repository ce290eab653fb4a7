using Parkline.Platform.Animation;
using Parkline.Platform.Cameras;

namespace Parkline.Game.Gameplay.Levels;

public static partial class LevelBuilder
{
    /// <summary>Half the width of the road a gate spans.</summary>
    private const float GateHalfWidth = 6f;

    /// <summary>
    /// A gate across the road at the point, facing along the road: a volume on the approach side
    /// that opens it, posts, and a striped arm on a pivot that swings up 80 degrees when open.
    /// The arm is solid, so a closed gate stops the car.
    /// </summary>
    private static void BuildGate(World world, Transform parent, PointEntry gate)
    {
        var obj = Place(world, "Gate", parent, gate.X, gate.Z, gate.Heading);
        var box = obj.AddComponent(new BoxCollider { Size = new Vector3(GateHalfWidth * 2f, 3f, 16f), Center = new Vector3(0f, 1.5f, -5f) });
        box.IsTrigger = true;
        var animator = obj.AddComponent<Animator>();
        animator.SetInteger(ParkingGateControl.GateParameter, ParkingGateControl.Closed);
        obj.AddComponent<ParkingGateControl>();
        var pivot = world.CreateObject("BarrierPivot", obj.Transform);
        pivot.Transform.LocalPosition = new Vector3(-GateHalfWidth, 1.05f, 0f);
        var arm = world.CreateObject("Barrier", pivot.Transform);
        var length = (GateHalfWidth * 2f) - 0.3f;
        arm.Transform.LocalPosition = new Vector3(length / 2f, 0f, 0f);
        arm.AddComponent(new BoxCollider { Size = new Vector3(length, 0.25f, 0.25f) });
        pivot.AddComponent(new PoseMotion
        {
            Animator = animator,
            Parameter = ParkingGateControl.GateParameter,
            Duration = 0.45f,
            Poses =
            {
                new Pose(ParkingGateControl.Open, new Vector3(0f, 0f, 80f), pivot.Transform.LocalPosition),
                new Pose(ParkingGateControl.Closed, Vector3.Zero, pivot.Transform.LocalPosition),
            },
        });
        Looks.Gate(obj, arm, GateHalfWidth, length);
    }

    private static SceneObject BuildCamera(World world, SceneObject car)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.AddComponent(new Camera { FieldOfView = 55f, NearClip = 0.3f, FarClip = 600f, ClearColor = new Vector4(0.55f, 0.75f, 0.95f, 1f) });
        obj.AddComponent(new CarFollowCamera { Target = car.Transform });
        return obj;
    }
}

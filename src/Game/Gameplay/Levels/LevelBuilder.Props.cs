using System.Numerics;
using Parkline.Platform.Cameras;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Gameplay.Levels;

public static partial class LevelBuilder
{
    private static void BuildGate(World world, Transform parent, PointEntry gate)
    {
        _ = world;
        _ = parent;
        _ = gate;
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

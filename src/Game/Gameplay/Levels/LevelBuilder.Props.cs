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

    private static SceneObject? BuildCamera(World world, SceneObject car)
    {
        _ = world;
        _ = car;
        return null;
    }
}

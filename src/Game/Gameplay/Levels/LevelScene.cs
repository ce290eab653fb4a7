/*
 * Holds the objects that one level build produces, so that later code can reach them directly;
 * each is required and fixed once set, except the camera, which may be null.
 */
using Parkline.Game.Gameplay.Vehicle;

namespace Parkline.Game.Gameplay.Levels;

/// <summary>What <see cref="LevelBuilder"/> put into a world for one level.</summary>
public sealed class LevelScene
{
    public required int Number { get; init; }

    public required LevelFile File { get; init; }

    public required PK_GameController Controller { get; init; }

    public required SceneObject Car { get; init; }

    public required CarController CarController { get; init; }

    public required SceneObject LevelObject { get; init; }

    public SceneObject? Camera { get; init; }
}

namespace Parkline.Game.Gameplay;

/// <summary>An item and the place it starts at.</summary>
public sealed class ItemSpawner
{
    public SceneObject? Item;

    public Transform? SpawnPoint;
}

namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>What a truck or trailer carries on the rear of its body.</summary>
public enum CargoKind
{
    None,
    Box,
    Cars,
    Containers,
    FoodStall,
}

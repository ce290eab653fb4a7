using System.Text.Json.Serialization;

namespace Parkline.Game.Profile;

/// <summary>One car of the save record.</summary>
public sealed class PlayerCar
{
    [JsonConstructor]
    public PlayerCar(bool unlocked)
    {
        this.unlocked = unlocked;
    }

    public bool unlocked;
}

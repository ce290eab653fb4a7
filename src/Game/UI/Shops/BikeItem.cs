namespace Parkline.Game.UI;

/// <summary>One vehicle model of the menu scene's garage stage.</summary>
public sealed class BikeItem : Component
{
    public int id;
    public int price;
    public CarState state;

    /// <summary>The truck lottery's store key that wins this vehicle (1 once won); empty for the others.</summary>
    public string prizeKey = "";
}

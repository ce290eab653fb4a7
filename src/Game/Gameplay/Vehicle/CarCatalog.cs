namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// The garage's vehicles by id. They share one way of driving and one footprint (so every level
/// plays the same whatever the garage holds) and differ in shape, colour and load. Ids 5 to 8
/// are the truck lottery's prizes. Unknown ids give vehicle 0.
/// </summary>
public static class CarCatalog
{
    private static readonly CarModel[] Cars =
    [
        new() { Name = "Hatch", NameZh = "掀背车", Colour = new Vector4(0.86f, 0.16f, 0.13f, 1f) },
        new() { Name = "Coupe", NameZh = "轿跑车", Colour = new Vector4(0.15f, 0.42f, 0.86f, 1f), Height = 1.25f, CabinShare = 0.48f, CabinLength = 0.42f },
        new() { Name = "Pickup", NameZh = "皮卡", Colour = new Vector4(0.95f, 0.68f, 0.12f, 1f), Height = 1.6f, CabinShare = 0.6f, CabinLength = 0.34f, CabinOffset = 0.1f },
        new() { Name = "Van", NameZh = "面包车", Colour = new Vector4(0.92f, 0.92f, 0.9f, 1f), Height = 1.75f, CabinShare = 0.7f, CabinLength = 0.72f },
        new() { Name = "Racer", NameZh = "赛车", Colour = new Vector4(0.2f, 0.72f, 0.3f, 1f), Height = 1.15f, CabinShare = 0.42f, CabinLength = 0.38f, CabinOffset = -0.12f },
        new() { Name = "Car Carrier", NameZh = "运车拖车", Colour = new Vector4(0.55f, 0.3f, 0.8f, 1f), Height = 1.8f, CabinShare = 0.55f, CabinLength = 0.3f, CabinOffset = 0.32f, Cargo = CargoKind.Cars, CargoColour = new Vector4(0.95f, 0.55f, 0.15f, 1f) },
        new() { Name = "Orange Truck", NameZh = "橙丰卡车", Colour = new Vector4(1f, 0.5f, 0.08f, 1f), Height = 1.8f, CabinShare = 0.55f, CabinLength = 0.3f, CabinOffset = 0.32f, Cargo = CargoKind.Box, CargoColour = new Vector4(0.95f, 0.62f, 0.2f, 1f) },
        new() { Name = "Cargo Trailer", NameZh = "运载拖车", Colour = new Vector4(0.45f, 0.5f, 0.55f, 1f), Height = 1.8f, CabinShare = 0.55f, CabinLength = 0.3f, CabinOffset = 0.32f, Cargo = CargoKind.Containers, CargoColour = new Vector4(0.85f, 0.2f, 0.2f, 1f) },
        new() { Name = "Food Trailer", NameZh = "食物拖车", Colour = new Vector4(1f, 0.55f, 0.7f, 1f), Height = 1.8f, CabinShare = 0.55f, CabinLength = 0.3f, CabinOffset = 0.32f, Cargo = CargoKind.FoodStall, CargoColour = new Vector4(1f, 0.95f, 0.8f, 1f) },
    ];

    public static int Count => Cars.Length;

    /// <summary>True when <paramref name="id"/> names a vehicle of the catalogue.</summary>
    public static bool Has(int id) => id >= 0 && id < Cars.Length;

    public static CarModel Get(int id) => Has(id) ? Cars[id] : Cars[0];
}

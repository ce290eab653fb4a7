using System.Numerics;

namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// The garage's vehicles by id. They share one way of driving (so every level plays the same
/// whatever the garage holds) and differ in shape and colour. Unknown ids give vehicle 0.
/// </summary>
public static class CarCatalog
{
    private static readonly CarModel[] Cars =
    [
        new() { Name = "Hatch", Colour = new Vector4(0.86f, 0.16f, 0.13f, 1f) },
        new() { Name = "Coupe", Colour = new Vector4(0.15f, 0.42f, 0.86f, 1f), Height = 1.25f, CabinShare = 0.48f, CabinLength = 0.42f },
        new() { Name = "Pickup", Colour = new Vector4(0.95f, 0.68f, 0.12f, 1f), Height = 1.6f, CabinShare = 0.6f, CabinLength = 0.34f },
        new() { Name = "Van", Colour = new Vector4(0.92f, 0.92f, 0.9f, 1f), Height = 1.75f, CabinShare = 0.7f, CabinLength = 0.72f },
        new() { Name = "Racer", Colour = new Vector4(0.2f, 0.72f, 0.3f, 1f), Height = 1.15f, CabinShare = 0.42f, CabinLength = 0.38f },
    ];

    public static int Count => Cars.Length;

    public static CarModel Get(int id) => id >= 0 && id < Cars.Length ? Cars[id] : Cars[0];
}

namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// The body colours of the skin shop, by skin id. Skin 0 is the vehicle's own colour; unknown ids
/// keep it too.
/// </summary>
public static class CarPaints
{
    private static readonly Vector4[] Paints =
    [
        default,
        new(0.2f, 0.6f, 0.95f, 1f),
        new(1f, 0.84f, 0.1f, 1f),
        new(0.12f, 0.12f, 0.15f, 1f),
        new(0.95f, 0.95f, 0.93f, 1f),
        new(1f, 0.45f, 0.7f, 1f),
    ];

    public static int Count => Paints.Length;

    /// <summary>The body colour of skin <paramref name="id"/> on a vehicle whose own colour is <paramref name="own"/>.</summary>
    public static Vector4 Colour(int id, Vector4 own) => id > 0 && id < Paints.Length ? Paints[id] : own;
}

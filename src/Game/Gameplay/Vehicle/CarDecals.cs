namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// The decal patterns laid over a car's paint, by the id of the video skin in use: 0 none, 1 twin
/// stripes over the top, 2 a band along the sides, 3 checks along the sides, 4 a round patch on
/// each door. Unknown ids draw none.
/// </summary>
public static class CarDecals
{
    private static readonly Vector4[] Colours =
    [
        new(1f, 1f, 1f, 1f),
        new(0.98f, 0.98f, 0.98f, 1f),
        new(0.1f, 0.1f, 0.12f, 1f),
        new(1f, 0.82f, 0.2f, 1f),
        new(0.98f, 0.98f, 0.98f, 1f),
    ];

    public static int Count => Colours.Length;

    /// <summary>The paint of decal <paramref name="id"/>.</summary>
    public static Vector4 Colour(int id) => id >= 0 && id < Colours.Length ? Colours[id] : Colours[0];
}

namespace Parkline.Game.Bridge;

/// <summary>Pictures of the bridge drawn by code.</summary>
public static class BridgePictures
{
    /// <summary>A vertical two-colour gradient, used for the fallback channel pictures.</summary>
    public static Picture Gradient(int width, int height, (byte R, byte G, byte B) top, (byte R, byte G, byte B) bottom, string name)
    {
        var picture = new Picture(width, height, name: name);
        for (var y = 0; y < height; y++)
        {
            var t = height == 1 ? 0f : (float)y / (height - 1);
            var r = Lerp(top.R, bottom.R, t);
            var g = Lerp(top.G, bottom.G, t);
            var b = Lerp(top.B, bottom.B, t);
            for (var x = 0; x < width; x++)
                picture.SetPixel(x, y, r, g, b, 255);
        }

        return picture;
    }

    /// <summary>The fallback pictures of the start, loading and main menu screens (indices 1 to 3): the game's own scenery.</summary>
    public static List<Picture> CustomizeFallbacks() =>
    [
        Content.Pictures.GamePictures.ParkingLot(),
        Content.Pictures.GamePictures.ParkingLot(),
        Content.Pictures.GamePictures.ParkingLot(),
    ];

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Round(a + ((b - a) * t));
}

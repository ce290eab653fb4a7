using Parkline.Platform.Pictures;

namespace Parkline.Game.Tests.Bridge;

/// <summary>Small PNG pictures as Base64 text, so tests can feed real picture data.</summary>
internal static class TestPng
{
    public static string Base64(int width, int height)
    {
        var picture = new Picture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                picture.SetPixel(x, y, 200, 10, 10, 255);
        }

        return Convert.ToBase64String(PngEncoder.Encode(picture));
    }
}

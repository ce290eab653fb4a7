using Parkline.Platform.Pictures;
using Parkline.Platform.Runtime;
using StbImageSharp;

namespace Parkline.Game.Bridge;

public sealed partial class ClientIdeMessage
{
    /// <summary>
    /// Reads "true_false_…" into booleans (any letter case, white space ignored). An empty input gives
    /// an empty list; a piece that is not a boolean logs an error and counts as false.
    /// </summary>
    public static List<bool> StringToBoolList(string input, char splitter)
    {
        var list = new List<bool>();
        if (string.IsNullOrEmpty(input))
            return list;
        foreach (var piece in input.Split(splitter))
        {
            var text = piece.Trim();
            if (text.Equals("true", StringComparison.OrdinalIgnoreCase))
                list.Add(true);
            else if (text.Equals("false", StringComparison.OrdinalIgnoreCase))
                list.Add(false);
            else
            {
                World.Current?.Log.Error("无法将字符串 '" + piece + "' 转换为布尔值");
                list.Add(false);
            }
        }

        return list;
    }

    /// <summary>
    /// Decodes Base64 text into a PNG or JPEG picture; null when the bytes are not an image.
    /// Text that is not Base64 throws <see cref="FormatException"/>.
    /// </summary>
    public static Picture? ConvertFromBase64(string base64String)
    {
        var bytes = Convert.FromBase64String(base64String);
        return DecodeImage(bytes);
    }

    private static bool TryConvertFromBase64(string base64String, out Picture? picture)
    {
        picture = null;
        var bytes = new byte[(base64String.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(base64String, bytes, out var written))
            return false;
        picture = DecodeImage(bytes.AsSpan(0, written).ToArray());
        return true;
    }

    private static Picture? DecodeImage(byte[] bytes)
    {
        if (bytes.Length == 0)
            return null;
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image is null || image.Width <= 0 || image.Height <= 0)
                return null;
            return new Picture(image.Width, image.Height, image.Data, "Base64");
        }
        catch (Exception)
        {
            return null;
        }
    }
}

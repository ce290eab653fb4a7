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
                World.Current?.Log.Error("无法将字符串 '" + LogText.Clip(piece) + "' 转换为布尔值");
                list.Add(false);
            }
        }

        return list;
    }

    /// <summary>
    /// Decodes Base64 text into a PNG or JPEG picture; null when the bytes are not an image (or
    /// too large). Text that is not Base64 throws <see cref="FormatException"/>.
    /// </summary>
    public static Picture? ConvertFromBase64(string base64String)
    {
        if (!TryConvertFromBase64(base64String, out var picture))
            throw new FormatException("the text is not Base64");
        return picture;
    }

    /// <summary>False only for text that is not Base64; undecodable pictures give true and null.</summary>
    private static bool TryConvertFromBase64(string base64String, out Picture? picture)
    {
        var result = PictureDecoder.FromBase64(base64String, "Base64");
        picture = result.Picture;
        if (result.Error == PictureError.NotBase64)
            return false;
        if (!result.Ok)
            World.Current?.Log.Warning(LogText.Clip(result.Message));
        return true;
    }
}

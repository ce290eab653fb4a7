namespace Parkline.Game.Bridge;

/// <summary>Pictures from Base64 text of PNG or JPEG bytes.</summary>
public static class Base64Tool
{
    /// <summary>
    /// The picture of <paramref name="base64Str"/> at the image's own size (<paramref name="width"/>
    /// and <paramref name="height"/> are only where the texture starts); null, with a log line,
    /// when there are no bytes or they are not an image.
    /// </summary>
    public static Picture? Base64ToSprite(string base64Str, int width, int height)
    {
        var log = World.Current?.Log;
        var result = PictureDecoder.FromBase64(base64Str, "Base64");
        if (result.Error is PictureError.Empty or PictureError.NotBase64)
        {
            log?.Error("转换失败!");
            return null;
        }

        if (!result.Ok)
            log?.Error(result.Message);
        return result.Picture;
    }
}

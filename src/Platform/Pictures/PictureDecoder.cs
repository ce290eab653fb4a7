using Parkline.Platform.Logging;
using StbImageSharp;

namespace Parkline.Platform.Pictures;

/// <summary>
/// Turns PNG and JPEG bytes (or Base64 text of them) into RGBA pictures. Bad input never throws:
/// it comes back as a <see cref="PictureResult"/> with the reason. The size is read from the
/// header first, so an oversized picture is refused before any pixel memory is taken.
/// </summary>
public static class PictureDecoder
{
    /// <summary>Largest width and height accepted.</summary>
    public const int MaxSide = 4096;

    /// <summary>Largest encoded size accepted, in bytes.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    /// <summary>Largest width × height accepted unless a caller asks for less.</summary>
    public const long MaxPixels = (long)MaxSide * MaxSide;

    /// <summary>
    /// Decodes PNG or JPEG bytes into a picture named <paramref name="name"/>; a picture of more
    /// than <paramref name="maxPixels"/> pixels (width × height, read from the header) is refused
    /// before its pixels are decoded.
    /// </summary>
    public static PictureResult Decode(byte[]? bytes, string name = "", long maxPixels = MaxPixels)
    {
        if (bytes is null || bytes.Length == 0)
            return PictureResult.Failure(PictureError.Empty, "picture " + name + ": no data");
        if (bytes.Length > MaxBytes)
            return PictureResult.Failure(PictureError.TooLarge, $"picture {name}: {bytes.Length} bytes is over the limit of {MaxBytes}");
        if (!bytes.AsSpan().StartsWith(PngSignature) && !bytes.AsSpan().StartsWith(JpegSignature))
            return PictureResult.Failure(PictureError.UnknownFormat, "picture " + name + ": neither PNG nor JPEG data");
        try
        {
            return DecodeImage(bytes, name, maxPixels);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return PictureResult.Failure(PictureError.Undecodable, "picture " + name + ": damaged image data (" + e.Message + ")");
        }
    }

    /// <summary>Decodes standard Base64 text of PNG or JPEG bytes.</summary>
    public static PictureResult FromBase64(string? text, string name = "")
    {
        if (string.IsNullOrEmpty(text))
            return PictureResult.Failure(PictureError.Empty, "picture " + name + ": no data");
        if (text.Length / 4L * 3 > MaxBytes)
            return PictureResult.Failure(PictureError.TooLarge, $"picture {name}: Base64 text of {text.Length} characters is over the limit");
        var buffer = new byte[(text.Length / 4 * 3) + 3];
        if (!Convert.TryFromBase64String(text, buffer, out var written))
            return PictureResult.Failure(PictureError.NotBase64, "picture " + name + ": the text is not Base64");
        return Decode(buffer[..written], name);
    }

    /// <summary>Decodes bytes, logging the reason as an error and giving null when there is no picture.</summary>
    public static Picture? DecodeOrLog(byte[]? bytes, Log log, string name = "") => OrLog(Decode(bytes, name), log);

    /// <summary>Decodes Base64 text, logging the reason as an error and giving null when there is no picture.</summary>
    public static Picture? FromBase64OrLog(string? text, Log log, string name = "") => OrLog(FromBase64(text, name), log);

    private static Picture? OrLog(PictureResult result, Log log)
    {
        if (!result.Ok)
            log.Error(result.Message);
        return result.Picture;
    }

    private static PictureResult DecodeImage(byte[] bytes, string name, long maxPixels)
    {
        using (var header = new MemoryStream(bytes, writable: false))
        {
            var info = ImageInfo.FromStream(header);
            if (info is not { } i || i.Width <= 0 || i.Height <= 0)
                return PictureResult.Failure(PictureError.Undecodable, "picture " + name + ": unreadable header");
            if (i.Width > MaxSide || i.Height > MaxSide)
                return PictureResult.Failure(PictureError.TooLarge, $"picture {name}: {i.Width}x{i.Height} is larger than {MaxSide}x{MaxSide}");
            if ((long)i.Width * i.Height > maxPixels)
                return PictureResult.Failure(PictureError.TooLarge, $"picture {name}: {i.Width}x{i.Height} is more than {maxPixels} pixels");
        }

        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        if (image.Width <= 0 || image.Height <= 0 || image.Data is null || image.Data.Length != image.Width * image.Height * 4)
            return PictureResult.Failure(PictureError.Undecodable, "picture " + name + ": the decoder gave no pixels");
        return PictureResult.Success(new Picture(image.Width, image.Height, image.Data, name));
    }
}

namespace Parkline.Platform.Pictures;

/// <summary>A decoded picture, or the reason there is none (with a message fit for the log).</summary>
public readonly record struct PictureResult(Picture? Picture, PictureError Error, string Message)
{
    public bool Ok => Picture is not null;

    public static PictureResult Success(Picture picture) => new(picture, PictureError.None, "");

    public static PictureResult Failure(PictureError error, string message) => new(null, error, message);
}

using Parkline.Platform.Pictures;

namespace Parkline.Platform.Net;

/// <summary>The outcome of one picture download: the picture, or an error text fit for the log.</summary>
public sealed record PictureDownload(string Url, Picture? Picture, string Error, int StatusCode)
{
    /// <summary>True when the picture arrived and decoded.</summary>
    public bool Ok => Picture is not null;

    internal static PictureDownload Success(string url, Picture picture, int status) => new(url, picture, "", status);

    internal static PictureDownload Failure(string url, string error, int status = 0) => new(url, null, error, status);
}

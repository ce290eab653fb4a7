namespace Parkline.Platform.Net;

/// <summary>Limits of one picture download.</summary>
public sealed class PictureDownloadOptions
{
    /// <summary>Longest a download may take from request to last byte.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Largest body accepted, in bytes.</summary>
    public int MaxBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>Largest picture accepted, as width × height, checked from the image header before decoding.</summary>
    public long MaxPixels { get; init; } = Pictures.PictureDecoder.MaxPixels;

    /// <summary>Redirects followed (to http or https addresses only).</summary>
    public int MaxRedirects { get; init; } = 5;
}

namespace Parkline.Platform.Pictures;

/// <summary>Why bytes or text did not give a picture.</summary>
public enum PictureError
{
    None = 0,

    /// <summary>No bytes at all.</summary>
    Empty,

    /// <summary>The text is not standard Base64.</summary>
    NotBase64,

    /// <summary>The bytes start like neither a PNG nor a JPEG file.</summary>
    UnknownFormat,

    /// <summary>A PNG or JPEG whose data is damaged or cut short.</summary>
    Undecodable,

    /// <summary>Wider or higher than <see cref="PictureDecoder.MaxSide"/>, or more bytes than <see cref="PictureDecoder.MaxBytes"/>.</summary>
    TooLarge,
}

namespace Parkline.Platform.Audio;

/// <summary>Where the main clip of a source stands.</summary>
internal enum PlayState
{
    Stopped,
    Playing,
    Paused,
}

using Parkline.Game.Lang;

namespace Parkline.Game;

/// <summary>Start-up choices the executable hands to the game.</summary>
public sealed class GameOptions
{
    /// <summary>Language forced on the command line; null follows the device language.</summary>
    public Language? Language { get; init; }

    /// <summary>Developer keys and overlay.</summary>
    public bool Dev { get; init; }
}

namespace Parkline.Game.Gameplay;

/// <summary>
/// Why a level was lost, by the key a fail zone carries in its level file; the countdown has its
/// own. The lose panel names the reason in the player's language.
/// </summary>
public static class LoseReasons
{
    public const string Time = "time";
    public const string Water = "water";
    public const string Barrier = "barrier";
    public const string OffRoad = "offroad";

    private static readonly Dictionary<string, (string Zh, string En)> Texts = new(StringComparer.Ordinal)
    {
        [Time] = ("时间到！", "Time's up!"),
        [Water] = ("你掉进了水里！", "You fell in the water!"),
        [Barrier] = ("你撞上了路障！", "You hit a barrier!"),
        [OffRoad] = ("你开出了道路！", "You left the road!"),
    };

    /// <summary>The text for a level lost without a known reason.</summary>
    public static readonly (string Zh, string En) Unknown = ("任务失败！", "Mission failed!");

    public static bool IsKnown(string? key) => key is not null && Texts.ContainsKey(key);

    /// <summary>The Chinese and English text of <paramref name="key"/>; an unknown or missing key gives <see cref="Unknown"/>.</summary>
    public static (string Zh, string En) Text(string? key) => key is not null && Texts.TryGetValue(key, out var t) ? t : Unknown;
}

using System.Globalization;

namespace Parkline.Startup;

/// <summary>
/// What a benchmark run measures (hidden --bench-case): the main menu, the level select, the daily
/// sign-in screen, or level N played by its kept drive. Each is reached through the game's own flow.
/// </summary>
public sealed record BenchCase(BenchCaseKind Kind, int Level = 0)
{
    /// <summary>The accepted spellings, for messages.</summary>
    public const string Forms = "menu, levels, reward or level:N (N from 1 to 10)";

    public static bool TryParse(string text, out BenchCase? value)
    {
        value = text switch
        {
            "menu" => new BenchCase(BenchCaseKind.Menu),
            "levels" => new BenchCase(BenchCaseKind.Levels),
            "reward" => new BenchCase(BenchCaseKind.Reward),
            _ => null,
        };
        if (value is null && text.StartsWith("level:", StringComparison.Ordinal)
            && int.TryParse(text.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= 10)
            value = new BenchCase(BenchCaseKind.Level, level);
        return value is not null;
    }

    public override string ToString() => Kind switch
    {
        BenchCaseKind.Level => "level:" + Level.ToString(CultureInfo.InvariantCulture),
        _ => Kind.ToString().ToLowerInvariant(),
    };
}

namespace Parkline.Game.DevHost;

/// <summary>Settings of the in-process development host.</summary>
public sealed class DevelopmentHostOptions
{
    /// <summary>A file with the channel configuration JSON to answer "onChannelInfo" with; null for the built-in one.</summary>
    public string? ChannelFile { get; init; }

    /// <summary>Real seconds before a rewarded video is answered in the success and fail settings.</summary>
    public double VideoDelay { get; init; } = 1.0;

    /// <summary>Real seconds a video plays in the ask setting before it counts as watched.</summary>
    public double AskVideoLength { get; init; } = 10.0;

    public DevVideoAnswer VideoAnswer { get; init; } = DevVideoAnswer.Success;

    /// <summary>What "onHasShortcutInstalled" answers until the game installs the shortcut.</summary>
    public bool ShortcutInstalled { get; init; }

    /// <summary>Show the toast, prompt and developer overlay (false in headless runs).</summary>
    public bool ShowOverlay { get; init; } = true;
}

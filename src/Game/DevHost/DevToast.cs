namespace Parkline.Game.DevHost;

/// <summary>A toast the game asked the host to show, and when (real seconds since start).</summary>
public readonly record struct DevToast(string Text, double ShownAt);

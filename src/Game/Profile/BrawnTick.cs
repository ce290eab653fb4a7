namespace Parkline.Game.Profile;

/// <summary>What one refill tick did: the timer text to show, and whether the refill clock restarted (refresh the stamina display).</summary>
public readonly record struct BrawnTick(string TimerText, bool Restarted);

namespace Parkline.Platform.Tweens;

/// <summary>Where a tween is in its life.</summary>
public enum TweenState
{
    /// <summary>Created or running; advanced every frame.</summary>
    Playing,

    /// <summary>Held where it is until resumed.</summary>
    Paused,

    /// <summary>Reached its end; its completion callback has run.</summary>
    Completed,

    /// <summary>Stopped early: killed, or its target was destroyed.</summary>
    Killed,
}

namespace Parkline.Platform.Tweens;

/// <summary>Easing curves: how a tween's progress (0 to 1 in time) maps to progress in value.</summary>
public enum Ease
{
    /// <summary>Quadratic slow-down, the curve a tween gets when none is chosen (<see cref="TweenEngine.DefaultEase"/>).</summary>
    OutQuad,

    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Lands and bounces three times before resting.</summary>
    OutBounce,

    /// <summary>Fifth-power slow-down: fast start, long soft landing.</summary>
    OutQuint,

    /// <summary>Quarter-circle slow-down.</summary>
    OutCirc,

    /// <summary>Cubic speed-up then slow-down.</summary>
    InOutCubic,

    /// <summary>Pulls back slightly before starting and overshoots slightly before resting.</summary>
    InOutBack,
}

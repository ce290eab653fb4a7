using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tweens;

/// <summary>Chained settings of a tween or sequence; each returns the same tween.</summary>
public static class TweenExtensions
{
    /// <summary>Sets the easing curve (a sequence's bends time over its whole length).</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1: without end), restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (tween.Parent is not null)
            throw new InvalidOperationException("set a tween's loops before placing it in a sequence");
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Runs on real time, unaffected by the time scale (true), or on the game's scaled time (false, the default).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Tags the tween for <see cref="TweenEngine.Pause(string)"/>, <see cref="TweenEngine.Resume(string)"/> and <see cref="TweenEngine.Kill(string, bool)"/>.</summary>
    public static T SetId<T>(this T tween, string? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> after every update of the tween's value (replacing an earlier one).</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween reaches its end (replacing an earlier one).</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Ties the tween to an object: once it is destroyed the tween stops silently.</summary>
    public static T SetTarget<T>(this T tween, SceneObject target)
        where T : Tween
    {
        tween.TargetObject = target;
        return tween;
    }

    /// <summary>Ties the tween to a component: once it (or its object) is destroyed the tween stops silently.</summary>
    public static T SetTarget<T>(this T tween, Component target)
        where T : Tween
    {
        tween.TargetComponent = target;
        return tween;
    }
}

using System.Numerics;

namespace Parkline.Platform.Tweens;

public sealed partial class TweenEngine
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + ((b - a) * t);
    private static readonly Func<float, float, float, float> LerpOpacity = static (a, b, t) => Math.Clamp(a + ((b - a) * t), 0f, 1f);
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + ((b - a) * t);
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + ((b - a) * t);
    private static readonly Func<Vector4, Vector4, float, Vector4> LerpVector4 = static (a, b, t) => a + ((b - a) * t);
    private static readonly Func<int, int, float, int> LerpInt = static (a, b, t) => (int)MathF.Round(a + ((b - a) * t), MidpointRounding.AwayFromZero);

    /// <summary>Tweens a float from the getter's value at the start to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Track(new PropertyTween<float>(this, getter, setter, end, duration, LerpFloat));

    /// <summary>Tweens a 2-vector from the getter's value at the start to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Track(new PropertyTween<Vector2>(this, getter, setter, end, duration, LerpVector2));

    /// <summary>Tweens a 3-vector from the getter's value at the start to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Track(new PropertyTween<Vector3>(this, getter, setter, end, duration, LerpVector3));

    /// <summary>Tweens a colour held as RGBA components (or any 4-vector) from the getter's value at the start to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Track(new PropertyTween<Vector4>(this, getter, setter, end, duration, LerpVector4));

    /// <summary>Tweens any value with its own interpolation <paramref name="lerp"/> (a, b, progress).</summary>
    public Tween To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        Track(new PropertyTween<T>(this, getter, setter, end, duration, lerp));

    /// <summary>Tweens an opacity from the getter's value at the start to <paramref name="end"/>, kept within 0 to 1 even by overshooting curves.</summary>
    public Tween Fade(Func<float> getter, Action<float> setter, float end, float duration) =>
        Track(new PropertyTween<float>(this, getter, setter, Math.Clamp(end, 0f, 1f), duration, LerpOpacity));

    /// <summary>Runs a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onValue) =>
        Track(new PropertyTween<float>(this, from, onValue, to, duration, LerpFloat));

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing each whole number (rounded) to <paramref name="onValue"/>.</summary>
    public Tween Counter(int from, int to, float duration, Action<int> onValue) =>
        Track(new PropertyTween<int>(this, from, onValue, to, duration, LerpInt));
}

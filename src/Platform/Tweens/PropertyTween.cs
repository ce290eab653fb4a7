namespace Parkline.Platform.Tweens;

/// <summary>A tween of one value read through a getter (at the start) and written through a setter.</summary>
internal sealed class PropertyTween<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private T start;

    /// <summary>A tween from the getter's value at the start to <paramref name="end"/>.</summary>
    public PropertyTween(TweenEngine engine, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(engine, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        start = end;
    }

    /// <summary>A tween between two given values.</summary>
    public PropertyTween(TweenEngine engine, T from, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(engine, duration)
    {
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        start = from;
    }

    private protected override void Startup()
    {
        if (getter is not null)
            start = getter();
    }

    private protected override void Render(long cycle, double fraction, double time) =>
        setter(lerp(start, end, Easing.Evaluate(Ease, (float)fraction)));
}

namespace Parkline.Platform.Animation;

/// <summary>
/// A value over time given by keys (time, value) in increasing time, joined by straight lines;
/// before the first key and after the last the end values hold. An empty curve reads 0.
/// </summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (t1, v1) = keys[i];
            if (time > t1)
                continue;
            var (t0, v0) = keys[i - 1];
            return t1 > t0 ? v0 + ((v1 - v0) * (time - t0) / (t1 - t0)) : v1;
        }

        return keys[^1].Value;
    }
}

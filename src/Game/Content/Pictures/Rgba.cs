namespace Parkline.Game.Content.Pictures;

/// <summary>A straight-alpha colour in bytes, as the generated pictures store it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Blend from this colour (t = 0) to <paramref name="other"/> (t = 1).</summary>
    public Rgba Mix(Rgba other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(Lerp(R, other.R, t), Lerp(G, other.G, t), Lerp(B, other.B, t), Lerp(A, other.A, t));
    }

    /// <summary>Lighter (positive) or darker (negative) by a fraction towards white or black.</summary>
    public Rgba Shade(float amount) => amount >= 0 ? Mix(new Rgba(255, 255, 255, A), amount) : Mix(new Rgba(0, 0, 0, A), -amount);

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Round(a + ((b - a) * t));
}

namespace Parkline.Game.Audio.Synth;

/// <summary>
/// A soft amplitude shape: a raised-cosine attack, an exponential fall toward the sustain level,
/// and a raised-cosine release after the note is let go. Every edge is smooth, so notes never click.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public double Length(double hold) => hold + Release;

    public double At(double t, double hold)
    {
        if (t < 0)
            return 0;
        var v = Smooth(t / Attack) * (Sustain + ((1 - Sustain) * Math.Exp(-t / Decay)));
        if (t > hold)
            v *= 1 - Smooth((t - hold) / Release);
        return v;
    }

    /// <summary>0 to 1 along half a cosine.</summary>
    public static double Smooth(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - (0.5 * Math.Cos(Math.PI * x));
}

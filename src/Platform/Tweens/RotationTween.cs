using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tweens;

/// <summary>
/// Turns a transform: either to local Euler angles (each axis the short way round), or by an
/// amount of Euler degrees added to the start rotation about the world or the object's own axes.
/// Amounts past a full turn are kept, so a wheel can spin several times.
/// </summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 angles;
    private readonly RotationMode mode;
    private Vector3 startEuler;
    private Vector3 delta;
    private Quaternion startRotation;

    public RotationTween(TweenEngine engine, Transform transform, Vector3 angles, float duration, RotationMode mode)
        : base(engine, duration)
    {
        this.transform = transform;
        this.angles = angles;
        this.mode = mode;
        TargetObject = transform.SceneObject;
    }

    internal enum RotationMode
    {
        ToLocalEuler,
        AddWorld,
        AddLocal,
    }

    private protected override void Startup()
    {
        if (mode == RotationMode.ToLocalEuler)
        {
            startEuler = transform.LocalEulerAngles;
            delta = new Vector3(Shortest(angles.X - startEuler.X), Shortest(angles.Y - startEuler.Y), Shortest(angles.Z - startEuler.Z));
        }
        else
            startRotation = mode == RotationMode.AddWorld ? transform.Rotation : transform.LocalRotation;
    }

    private protected override void Render(long cycle, double fraction, double time)
    {
        var e = Easing.Evaluate(Ease, (float)fraction);
        switch (mode)
        {
            case RotationMode.ToLocalEuler:
                transform.LocalRotation = EulerMath.FromEuler(startEuler + (delta * e));
                break;
            case RotationMode.AddWorld:
                transform.Rotation = EulerMath.FromEuler(angles * e) * startRotation;
                break;
            default:
                transform.LocalRotation = startRotation * EulerMath.FromEuler(angles * e);
                break;
        }
    }

    private static float Shortest(float degrees)
    {
        var d = EulerMath.Wrap(degrees);
        return d > 180f ? d - 360f : d;
    }
}

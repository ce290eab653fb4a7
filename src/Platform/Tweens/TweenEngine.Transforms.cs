using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tweens;

public sealed partial class TweenEngine
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public Tween Move(Transform transform, Vector3 end, float duration) =>
        Bind(To(() => transform.Position, v => transform.Position = v, end, duration), transform);

    /// <summary>Moves the world x only; the other axes stay free for other tweens.</summary>
    public Tween MoveX(Transform transform, float end, float duration) => MoveAxis(transform, 0, end, duration, local: false);

    /// <summary>Moves the world y only.</summary>
    public Tween MoveY(Transform transform, float end, float duration) => MoveAxis(transform, 1, end, duration, local: false);

    /// <summary>Moves the world z only.</summary>
    public Tween MoveZ(Transform transform, float end, float duration) => MoveAxis(transform, 2, end, duration, local: false);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public Tween LocalMove(Transform transform, Vector3 end, float duration) =>
        Bind(To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration), transform);

    /// <summary>Moves the local x only; the other axes stay free for other tweens.</summary>
    public Tween LocalMoveX(Transform transform, float end, float duration) => MoveAxis(transform, 0, end, duration, local: true);

    /// <summary>Moves the local y only.</summary>
    public Tween LocalMoveY(Transform transform, float end, float duration) => MoveAxis(transform, 1, end, duration, local: true);

    /// <summary>Moves the local z only.</summary>
    public Tween LocalMoveZ(Transform transform, float end, float duration) => MoveAxis(transform, 2, end, duration, local: true);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public Tween Scale(Transform transform, Vector3 end, float duration) =>
        Bind(To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration), transform);

    /// <summary>Scales the local scale uniformly to <paramref name="end"/> on every axis.</summary>
    public Tween Scale(Transform transform, float end, float duration) => Scale(transform, new Vector3(end), duration);

    /// <summary>Turns the local rotation to Euler <paramref name="angles"/> (degrees), each axis the short way round.</summary>
    public Tween Rotate(Transform transform, Vector3 angles, float duration) =>
        Track(new RotationTween(this, transform, angles, duration, RotationTween.RotationMode.ToLocalEuler));

    /// <summary>
    /// Turns by <paramref name="amount"/> Euler degrees added to the rotation at the start, about the
    /// world axes (or the object's own); amounts past a full turn spin that many times.
    /// </summary>
    public Tween RotateBy(Transform transform, Vector3 amount, float duration, bool worldAxes = true) =>
        Track(new RotationTween(this, transform, amount, duration, worldAxes ? RotationTween.RotationMode.AddWorld : RotationTween.RotationMode.AddLocal));

    private static Tween Bind(Tween tween, Transform transform)
    {
        tween.TargetObject = transform.SceneObject;
        return tween;
    }

    private Tween MoveAxis(Transform transform, int axis, float end, float duration, bool local)
    {
        Func<float> get = local ? () => Axis(transform.LocalPosition, axis) : () => Axis(transform.Position, axis);
        Action<float> set = local
            ? v => transform.LocalPosition = WithAxis(transform.LocalPosition, axis, v)
            : v => transform.Position = WithAxis(transform.Position, axis, v);
        return Bind(To(get, set, end, duration), transform);
    }

    private static float Axis(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 WithAxis(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}

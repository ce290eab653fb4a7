using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Animation;

/// <summary>
/// An authored motion driven by one animator parameter: whenever the parameter takes the value of
/// one of the <see cref="Poses"/>, the target eases from where it is to that pose over
/// <see cref="Duration"/> seconds of game time. A value no pose names leaves the target where it is.
/// A barrier arm with poses for "GateControl" 1 (open) and 2 (closed) swings with its gate.
/// </summary>
public sealed class PoseMotion : Component
{
    private int targetIndex = -1;
    private float progress = 1f;
    private Quaternion fromRotation = Quaternion.Identity;
    private Vector3 fromPosition;

    /// <summary>The animator to follow; when null, the first one on this object or its ancestors.</summary>
    public Animator? Animator { get; set; }

    /// <summary>Name of the animator parameter whose value picks the pose.</summary>
    public string Parameter { get; set; } = "";

    /// <summary>What moves; when null, this object.</summary>
    public Transform? Target { get; set; }

    /// <summary>The poses, each named by a parameter value.</summary>
    public List<Pose> Poses { get; init; } = [];

    /// <summary>Seconds from one pose to the next.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>Moves on real time, through pauses.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The pose being approached or held, or null before the parameter named one.</summary>
    public Pose? CurrentPose => targetIndex >= 0 && targetIndex < Poses.Count ? Poses[targetIndex] : null;

    /// <summary>True while moving between poses.</summary>
    public bool IsMoving => targetIndex >= 0 && progress < 1f;

    protected internal override void OnFirstFrame() => Animator ??= SceneObject.GetComponentInParent<Animator>();

    protected internal override void OnFrame()
    {
        if (!Animator.IsAlive())
            return;
        var target = Target ?? Transform;
        var index = IndexOf(Animator!.GetValue(Parameter));
        if (index >= 0 && index != targetIndex)
        {
            targetIndex = index;
            progress = 0f;
            fromRotation = target.LocalRotation;
            fromPosition = target.LocalPosition;
        }

        if (targetIndex < 0 || progress >= 1f)
            return;
        var dt = (UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * Animator!.Speed;
        progress = Duration > 0f ? Math.Min(1f, progress + (dt / Duration)) : 1f;
        var eased = progress * progress * (3f - (2f * progress));
        var pose = Poses[targetIndex];
        target.LocalRotation = Quaternion.Slerp(fromRotation, EulerMath.FromEuler(pose.LocalEulerAngles), eased);
        target.LocalPosition = Vector3.Lerp(fromPosition, pose.LocalPosition, eased);
    }

    private int IndexOf(float value)
    {
        for (var i = 0; i < Poses.Count; i++)
        {
            if (Poses[i].Value == value)
                return i;
        }

        return -1;
    }
}

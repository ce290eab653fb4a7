using System.Numerics;
using Parkline.Platform.Physics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Cameras;

/// <summary>
/// A view into the world from its object's position along its forward axis. The one on the object
/// tagged "MainCamera" is the main camera. Screen coordinates are pixels from the top-left corner,
/// y growing downwards; the window size is passed in, so any size works.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>Tag of the object whose camera is the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Parallel projection of <see cref="OrthographicSize"/> instead of a perspective one.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in metres (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Nearest drawn distance in metres.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance in metres.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Colour the view is cleared to before drawing: red, green, blue, opacity, 0 to 1.</summary>
    public Vector4 ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Cameras with a higher depth draw later, over lower ones.</summary>
    public int Depth { get; set; }

    /// <summary>World position of the eye.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>World direction of view.</summary>
    public Vector3 Forward => Transform.Forward;

    /// <summary>World up direction of the view.</summary>
    public Vector3 Up => Transform.Up;

    internal bool Listed;

    protected internal override void OnEnabled() => World.Cameras.Add(this);

    protected internal override void OnDisabled() => World.Cameras.Remove(this);
}

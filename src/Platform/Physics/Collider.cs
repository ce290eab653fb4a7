using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Physics;

/// <summary>
/// Base of every collider and trigger volume. A collider without a <see cref="Physics.Body"/> on its
/// object or an ancestor is static. It takes part in physics while it is enabled on an active object.
/// </summary>
public abstract partial class Collider : Component
{
    private WorldShape shape;
    private int builtTransformVersion = -1;
    private int settingsVersion;
    private int builtSettingsVersion = -1;
    private Vector3 center;

    private bool isTrigger;
    private float friction = 0.1f;

    /// <summary>A trigger reports entered, stayed and exited events instead of blocking.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            SettingsChanged();
        }
    }

    /// <summary>Offset of the solid from the object's origin, in the object's own axes.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            SettingsChanged();
        }
    }

    /// <summary>How much sliding speed a contact takes away, 0 to 1; the two sides of a contact are averaged.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (friction.Equals(value))
                return;
            friction = value;
            SettingsChanged();
        }
    }

    /// <summary>The body this collider moves with (on its object or an ancestor), or null when static.</summary>
    public Body? Body => World.Physics.BodyOf(this);

    /// <summary>The object whose tag identifies what touched: the body's object, else the collider's own.</summary>
    public SceneObject BodyObject => Body?.SceneObject ?? SceneObject;

    /// <summary>Lowest corner of the world-aligned box around the solid.</summary>
    public Vector3 BoundsMin => Shape.Min;

    /// <summary>Highest corner of the world-aligned box around the solid.</summary>
    public Vector3 BoundsMax => Shape.Max;

    /// <summary>Registration number; later registrations have larger numbers (re-enabling renumbers).</summary>
    internal int Id { get; set; }

    internal bool Registered;

    /// <summary>Counts the times the solid was rebuilt or a setting changed: an unchanged number means an unchanged collider.</summary>
    internal int Revision { get; private set; }

    /// <summary>This collider's place in the physics world's list when its grid was last built.</summary>
    internal int GridIndex = -1;

    /// <summary>The body this collider moves with (on its object or an ancestor), or null for a static collider.</summary>
    public Body? AttachedBody { get; internal set; }

    /// <summary>The parent when the collider was last tied to its body; a change means it may have a new body.</summary>
    internal Scenes.Transform? LinkedParent { get; set; }

    /// <summary>The solid in world space, rebuilt when the transform or a setting changed.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var version = Transform.Version;
            if (version != builtTransformVersion || settingsVersion != builtSettingsVersion)
            {
                if (Registered && Transform.Parent != LinkedParent)
                    World.Physics.Invalidate();
                shape = Build();
                Revision++;
                builtTransformVersion = version;
                builtSettingsVersion = settingsVersion;
            }

            return ref shape;
        }
    }

    /// <summary>Whether this collider overlaps <paramref name="other"/> right now.</summary>
    public bool Overlaps(Collider other) =>
        other != this && Shape.Overlaps(other.Shape) && Contacts.Find(Shape, other.Shape, out _, out _);

    internal abstract WorldShape Build();

    /// <summary>Call after changing a setting that alters the solid.</summary>
    protected void SettingsChanged()
    {
        settingsVersion++;
        if (Registered)
            World.Physics.MarkMoved(this);
    }

    /// <summary>Listed among the colliders the physics world re-files before its next use.</summary>
    internal bool Listed;

    private Action? moved;

    /// <summary>What the transform calls when it changes: this collider is re-filed before the grid is next used.</summary>
    internal Action MovedCallback => moved ??= () => World.Physics.MarkMoved(this);

    protected internal override void OnEnabled() => World.Physics.Add(this);

    protected internal override void OnDisabled() => World.Physics.Remove(this);

    /// <summary>Largest absolute component of the object's world scale.</summary>
    protected float LargestScale()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}

using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Time;

namespace Parkline.Platform.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Override the callbacks it needs; the frame loop calls them
/// in its fixed order, and an exception escaping one is logged without stopping the others.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;

    /// <summary>The object this component belongs to (set when added).</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public GameClock Clock => SceneObject.World.Clock;

    public Log Log => SceneObject.World.Log;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between the enabled and disabled callbacks.</summary>
    internal bool EnabledCalled { get; set; }

    /// <summary>Whether the component takes part in the frame; toggling runs the enabled or disabled callback.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
                return;
            enabled = value;
            World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Runs once, when the object is first active after the component was added.</summary>
    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, before the first every-frame callback.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    internal void Attach(SceneObject owner) => SceneObject = owner;
}

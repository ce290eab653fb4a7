using Parkline.Platform.Scenes;

namespace Parkline.Platform.Animation;

/// <summary>
/// Named bool, integer, float and trigger parameters that code sets and authored motions (such as
/// <see cref="PoseMotion"/>) read. Reading a parameter that was never set gives false or 0.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, (ParameterKind Kind, float Value)> parameters = new(StringComparer.Ordinal);

    /// <summary>Bumped by every change, so readers can skip work when nothing changed.</summary>
    public int Version { get; private set; }

    /// <summary>Playback rate of the motions that follow this animator (1 normal, 0 stopped).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1f : 0f);

    /// <summary>A bool parameter (false when never set).</summary>
    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => Set(name, ParameterKind.Integer, value);

    /// <summary>An integer parameter (0 when never set).</summary>
    public int GetInteger(string name) => (int)Get(name);

    /// <summary>Sets a float parameter; NaN and infinities become 0.</summary>
    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, float.IsFinite(value) ? value : 0f);

    /// <summary>A float parameter (0 when never set).</summary>
    public float GetFloat(string name) => Get(name);

    /// <summary>Raises a trigger: it stays set until a reader consumes it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1f);

    /// <summary>Lowers a trigger without reading it.</summary>
    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0f);

    /// <summary>True once per <see cref="SetTrigger"/>: reading clears it.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (Get(name) == 0f)
            return false;
        ResetTrigger(name);
        return true;
    }

    /// <summary>Whether the parameter was ever set.</summary>
    public bool HasParameter(string name) => parameters.ContainsKey(name);

    /// <summary>The kind the parameter was last set as, or null when it was never set.</summary>
    public ParameterKind? KindOf(string name) => parameters.TryGetValue(name, out var p) ? p.Kind : null;

    /// <summary>Any parameter as a number: bools and triggers read 0 or 1.</summary>
    public float GetValue(string name) => Get(name);

    private void Set(string name, ParameterKind kind, float value)
    {
        if (parameters.TryGetValue(name, out var p) && p.Kind == kind && p.Value == value)
            return;
        parameters[name] = (kind, value);
        Version++;
    }

    private float Get(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0f;
}

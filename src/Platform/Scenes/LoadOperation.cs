namespace Parkline.Platform.Scenes;

/// <summary>Progress of an asynchronous load; a timed routine can wait on it.</summary>
public class LoadOperation
{
    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false, a scene load stops at progress 0.9 until it is set back to true.</summary>
    public bool AllowActivation { get; set; } = true;

    public event Action<LoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

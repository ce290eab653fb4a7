namespace Parkline.Platform.Scheduling;

/// <summary>Where a timed routine or an invocation stands.</summary>
public enum RoutineState
{
    Waiting,
    Running,
    Done,
    Cancelled,
}

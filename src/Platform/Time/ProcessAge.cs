using System.Diagnostics;

namespace Parkline.Platform.Time;

/// <summary>How long the process has run, by the wall clock: start-up figures are taken from exec.</summary>
public static class ProcessAge
{
    /// <summary>Milliseconds since the process started.</summary>
    public static double Milliseconds => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}

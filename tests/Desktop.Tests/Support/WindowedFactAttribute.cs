using Parkline.Desktop.Windowing;

namespace Parkline.Desktop.Tests.Support;

/// <summary>A test that opens a window (in a child process): skipped when no display is present.</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute()
    {
        if (!DisplayProbe.HasDisplay(out var reason))
            Skip = "needs a display: " + reason;
    }
}

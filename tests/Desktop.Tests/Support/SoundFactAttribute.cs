using Parkline.Desktop.Windowing;

namespace Parkline.Desktop.Tests.Support;

/// <summary>
/// A test that plays through the PulseAudio null sink the test command starts
/// (PARKLINE_TEST_PULSE=1) and records its monitor; skipped elsewhere.
/// </summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (!DisplayProbe.HasDisplay(out var reason))
            Skip = "needs a display: " + reason;
        else if (Environment.GetEnvironmentVariable("PARKLINE_TEST_PULSE") != "1")
            Skip = "needs the PulseAudio null sink of ./test (PARKLINE_TEST_PULSE=1)";
    }
}

namespace Parkline.Game.Bridge;

/// <summary>How the receiver fits camera and canvases to a screen of another shape than the design.</summary>
public static class ScreenFit
{
    /// <summary>0 (fit width) for screens narrower than the design, else 1 (fit height).</summary>
    public static int Match(float currentAspect, float designAspect) => currentAspect < designAspect ? 0 : 1;

    /// <summary>
    /// The camera size for the screen: narrower screens see more vertically, wider ones keep the
    /// authored size, so repeated fits never accumulate.
    /// </summary>
    public static float OrthographicSize(float designAspect, float currentAspect, float authoredSize)
    {
        var candidate = designAspect * authoredSize / currentAspect;
        return candidate > authoredSize ? candidate : authoredSize;
    }
}

namespace Parkline.Platform.UI;

/// <summary>How a canvas turns layout units into screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>Scales with the screen against a reference resolution, matching width, height or a blend.</summary>
    ScaleWithScreenSize = 0,

    /// <summary>A fixed factor (<see cref="Canvas.ConstantScaleFactor"/>), whatever the screen size.</summary>
    ConstantPixelSize = 1,
}

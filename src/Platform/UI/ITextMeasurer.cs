namespace Parkline.Platform.UI;

/// <summary>
/// Measures text for line breaking and best fit. The window backend sets one that uses its real
/// font; headless runs use <see cref="EstimatingTextMeasurer"/>. Sizes are in layout units.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between two baselines at <paramref name="fontSize"/> (line spacing 1).</summary>
    float LineHeight(float fontSize);
}

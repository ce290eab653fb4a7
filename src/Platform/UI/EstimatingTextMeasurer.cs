namespace Parkline.Platform.UI;

/// <summary>
/// A font-free estimate: Latin and other narrow characters 0.55 em, CJK and full-width characters
/// 1 em, lines 1.2 em apart. Good enough to break lines headlessly the way a real font roughly would.
/// </summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public static EstimatingTextMeasurer Instance { get; } = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var em = 0f;
        foreach (var ch in text)
            em += IsWide(ch) ? 1f : 0.55f;
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>CJK ideographs, kana, Hangul, CJK punctuation and full-width forms.</summary>
    public static bool IsWide(char ch) =>
        ch is (>= '\u2E80' and <= '\u9FFF') or (>= '\uAC00' and <= '\uD7AF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFF60')
            or (>= '\uFFE0' and <= '\uFFE6');
}

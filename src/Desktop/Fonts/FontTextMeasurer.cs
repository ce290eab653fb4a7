using Parkline.Platform.UI;

namespace Parkline.Desktop.Fonts;

/// <summary>Measures UI text with the real fonts, so line breaks and best fit match what is drawn.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary fonts;

    public FontTextMeasurer(FontLibrary fonts)
    {
        this.fonts = fonts;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => fonts.MeasureWidth(text, fontSize);

    public float LineHeight(float fontSize) => fonts.LineHeight(fontSize);
}

namespace Parkline.Platform.UI;

/// <summary>
/// One laid-out line of a text. <see cref="X"/> and <see cref="Y"/> place the top-left of the line
/// box from the top-left of the text's rectangle, in layout units, X right and Y down.
/// </summary>
public readonly record struct TextLine(string Text, float X, float Y, float Width);

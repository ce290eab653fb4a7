/*
 * Breaks the text into lines, places them in a rectangle and keeps the result in one cached
 * TextLayout. GetLayout rebuilds when the version, size or measurer differs; Build then picks a
 * font size, BreakLines splits at newlines, WrapParagraph or Emit adds the lines, and Align
 * positions them last because it needs the total height. The same TextLayout object is refilled
 * each time, so a caller that keeps it sees later results, including those of PreferredHeight and
 * PreferredWidth.
 */
using System.Numerics;

namespace Parkline.Platform.UI;

public sealed partial class Text
{
    private readonly TextLayout layout = new();
    private int version;
    /// <summary>
    /// Differs from the initial version 0, so the first GetLayout call builds.
    /// </summary>
    private int layoutVersion = -1;
    private Vector2 layoutSize = new(-1f, -1f);
    private ITextMeasurer? layoutMeasurer;

    /// <summary>The lines placed in the current rectangle with the world's text measurer.</summary>
    public TextLayout Layout => GetLayout(LayoutRect.Size, World.Ui.TextMeasurer);

    /// <summary>The lines placed in a rectangle of <paramref name="size"/> layout units; cached until something changes.</summary>
    public TextLayout GetLayout(Vector2 size, ITextMeasurer measurer)
    {
        if (layoutVersion == version && layoutSize == size && ReferenceEquals(layoutMeasurer, measurer))
            return layout;
        layoutVersion = version;
        layoutSize = size;
        layoutMeasurer = measurer;
        Build(size, measurer);
        return layout;
    }

    /// <summary>Bumped by every change of the text's content or settings.</summary>
    internal int Version => version;

    /// <summary>The height all lines need when broken at <paramref name="width"/> layout units.</summary>
    public float PreferredHeight(float width) => GetLayout(new Vector2(width, LayoutRect.Size.Y), World.Ui.TextMeasurer).Height;

    /// <summary>The width of the widest line without wrapping (at the text's own size).</summary>
    public float PreferredWidth()
    {
        var measurer = World.Ui.TextMeasurer;
        var wrapWas = wrap;
        // Written to the field, not through the Wrap property, so that measuring does not bump the
        // version.
        wrap = false;
        BreakLines(0f, fontSize, measurer);
        wrap = wrapWas;
        // The layout now holds unwrapped, unaligned lines, so the cache is invalidated to make the
        // next GetLayout rebuild it.
        layoutVersion = -1;
        return layout.Width;
    }

    private void Build(Vector2 size, ITextMeasurer measurer)
    {
        var chosen = fontSize;
        if (bestFit)
        {
            // The smallest size is the fallback when nothing fits. Sizes drop by 1 from the
            // maximum: 12.5 down to 10 tries 12.5, 11.5 and 10.5, then settles on 10.
            chosen = Math.Max(bestFitMinSize, 1f);
            for (var s = Math.Max(bestFitMaxSize, bestFitMinSize); s >= bestFitMinSize; s -= 1f)
            {
                BreakLines(size.X, s, measurer);
                if (Fits(size))
                {
                    chosen = s;
                    break;
                }
            }
        }

        // Runs again after the search because the last size tried may not be the chosen one, and
        // Align must see lines of the chosen size.
        BreakLines(size.X, chosen, measurer);
        Align(size);
    }

    /// <summary>
    /// The 0.01 absorbs rounding. Width is not tested when wrapping, since the lines were already
    /// broken to it.
    /// </summary>
    private bool Fits(Vector2 size) => layout.Height <= size.Y + 0.01f && (wrap || layout.Width <= size.X + 0.01f);

    private void BreakLines(float width, float size, ITextMeasurer measurer)
    {
        layout.LineList.Clear();
        layout.FontSize = size;
        layout.LineHeight = measurer.LineHeight(size) * lineSpacing;
        layout.Width = 0f;
        var start = 0;
        // Running one step past the last character closes the final line like a newline would:
        // "a\n" gives "a" and an empty line, and empty content gives one empty line.
        for (var i = 0; i <= content.Length; i++)
        {
            if (i < content.Length && content[i] != '\n')
                continue;
            // Leaves out the carriage return of a "\r\n" pair.
            var end = i > start && content[i - 1] == '\r' ? i - 1 : i;
            if (wrap && width > 0f)
                WrapParagraph(start, end, width, size, measurer);
            else
                Emit(start, end, size, measurer);
            start = i + 1;
        }
    }

    /// <summary>Greedy breaking: after spaces and around wide (CJK) characters, or anywhere in an over-long word.</summary>
    private void WrapParagraph(int start, int end, float width, float size, ITextMeasurer measurer)
    {
        var lineStart = start;
        var lineWidth = 0f;
        // The latest allowed break: the line ends at breakEnd and the next starts at breakStart.
        // They differ by one at a space, which is dropped; -1 means no break yet.
        var breakEnd = -1;
        var breakStart = -1;
        for (var i = start; i < end; i++)
        {
            var ch = content[i];
            var w = measurer.MeasureWidth(content.AsSpan(i, 1), size);
            if (EstimatingTextMeasurer.IsWide(ch) && i > lineStart)
            {
                breakEnd = i;
                breakStart = i;
            }

            // A space never forces a wrap, as Emit trims it at the line's end. Requiring i >
            // lineStart gives each line at least one character, even when that character is wider
            // than the rectangle. For "abc def" at width 50 with 10 per character, "e" would reach
            // 60, so "abc" is emitted and the next line starts at "d".
            if (lineWidth + w > width && i > lineStart && ch != ' ')
            {
                if (breakEnd > lineStart)
                {
                    Emit(lineStart, breakEnd, size, measurer);
                    lineStart = breakStart;
                }
                else
                {
                    Emit(lineStart, i, size, measurer);
                    lineStart = i;
                }

                // Measures what was carried over to the new line before character i, whose own
                // width is added below.
                lineWidth = measurer.MeasureWidth(content.AsSpan(lineStart, i - lineStart), size);
                breakEnd = -1;
            }

            lineWidth += w;
            if (ch == ' ')
            {
                breakEnd = i;
                breakStart = i + 1;
            }
            else if (EstimatingTextMeasurer.IsWide(ch))
            {
                breakEnd = i + 1;
                breakStart = i + 1;
            }
        }

        Emit(lineStart, end, size, measurer);
    }

    /// <summary>
    /// Adds one line without its trailing spaces, measured as a whole string and not as a sum of
    /// characters. X and Y stay 0 until Align sets them.
    /// </summary>
    private void Emit(int start, int end, float size, ITextMeasurer measurer)
    {
        while (end > start && content[end - 1] == ' ')
            end--;
        var text = content.Substring(start, end - start);
        var w = measurer.MeasureWidth(text, size);
        layout.Width = Math.Max(layout.Width, w);
        layout.LineList.Add(new TextLine(text, 0f, 0f, w));
    }

    private void Align(Vector2 size)
    {
        // Relies on the enum's numeric order, three columns to a row: value 5 gives column 2 and
        // row 1, the right edge at middle height.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        // Negative when centred or bottom text is taller than the rectangle: 120 centred in 100
        // starts at -10.
        var top = row switch
        {
            0 => 0f,
            1 => (size.Y - layout.Height) * 0.5f,
            _ => size.Y - layout.Height,
        };
        var lines = layout.LineList;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = column switch
            {
                0 => 0f,
                1 => (size.X - line.Width) * 0.5f,
                _ => size.X - line.Width,
            };
            lines[i] = line with { X = x, Y = top + (i * layout.LineHeight) };
        }
    }
}
